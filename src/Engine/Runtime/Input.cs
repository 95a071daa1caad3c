using System.Numerics;

namespace Engine.Runtime;

public enum PointerButton { Left = 0, Right = 1, Middle = 2 }

public enum Key
{
    None = 0, Backspace, Delete, Enter, Escape, Left, Right, Up, Down, Home, End, Tab, Space,
    V, C, A, LeftControl, RightControl, F12,
}

/// <summary>
/// This frame's input, filled by the platform before anything else runs. Button presses and releases are kept in
/// the order they happened, so a click shorter than a frame still shows as a press followed by a release.
/// Positions are screen pixels with the origin at the top left.
/// </summary>
public static class Input
{
    static readonly bool[] held = new bool[3], down = new bool[3], up = new bool[3];
    static readonly List<PointerButtonEvent> buttonEvents = new();
    static readonly HashSet<Key> keysHeld = new(), keysDown = new();
    static readonly System.Text.StringBuilder typed = new();

    public static Vector2 MousePosition { get; private set; }
    public static float MouseWheel { get; private set; }
    public static string TypedText => typed.ToString();
    public static bool HasTypedText => typed.Length > 0;

    /// <summary>Whether the button is held at the end of this frame's input.</summary>
    public static bool GetMouseButton(PointerButton b) => held[(int)b];
    /// <summary>Whether the button went down this frame (it may be up again already).</summary>
    public static bool GetMouseButtonDown(PointerButton b) => down[(int)b];
    /// <summary>Whether the button came up this frame.</summary>
    public static bool GetMouseButtonUp(PointerButton b) => up[(int)b];
    public static bool GetKey(Key k) => keysHeld.Contains(k);
    /// <summary>Whether the key was pressed this frame, however briefly.</summary>
    public static bool GetKeyDown(Key k) => keysDown.Contains(k);

    /// <summary>This frame's presses and releases, oldest first.</summary>
    public static IReadOnlyList<PointerButtonEvent> ButtonEvents => buttonEvents;

    /// <summary>Starts the frame's input: the pointer where it is now and the wheel turned since the last frame.</summary>
    public static void BeginFrame(Vector2 mouse, float wheel)
    {
        MousePosition = mouse;
        MouseWheel = wheel;
        Array.Clear(down);
        Array.Clear(up);
        buttonEvents.Clear();
        keysDown.Clear();
        typed.Clear();
    }

    /// <summary>A press or release that happened at the position; one that changes nothing (a second press) is dropped.</summary>
    public static void AddButtonEvent(PointerButton b, bool isDown, Vector2 position)
    {
        int i = (int)b;
        if (held[i] == isDown) return;
        held[i] = isDown;
        if (isDown) down[i] = true;
        else up[i] = true;
        buttonEvents.Add(new PointerButtonEvent(b, isDown, position));
    }

    /// <summary>For a platform that can only read the button's state: a change since the last frame becomes an event here.</summary>
    public static void SetButtonState(PointerButton b, bool isDown) => AddButtonEvent(b, isDown, MousePosition);

    /// <summary>A frame from polled device state alone.</summary>
    public static void SetFrame(Vector2 mouse, float wheel, bool left, bool right, bool middle)
    {
        BeginFrame(mouse, wheel);
        SetButtonState(PointerButton.Left, left);
        SetButtonState(PointerButton.Right, right);
        SetButtonState(PointerButton.Middle, middle);
    }

    /// <summary>The key's state as the device reports it now; going down counts as a press.</summary>
    public static void SetKey(Key k, bool isDown)
    {
        if (isDown) { if (keysHeld.Add(k)) keysDown.Add(k); }
        else keysHeld.Remove(k);
    }

    /// <summary>A press taken from the device's queue of presses: it counts even when the key is up again by now.</summary>
    public static void PressKey(Key k) => keysDown.Add(k);

    public static void AddTypedChar(int codepoint) => typed.Append(char.ConvertFromUtf32(codepoint));

    internal static void Reset()
    {
        Array.Clear(held); Array.Clear(down); Array.Clear(up);
        buttonEvents.Clear();
        keysHeld.Clear(); keysDown.Clear(); typed.Clear();
        MousePosition = default; MouseWheel = 0;
    }
}
