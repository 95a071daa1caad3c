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
    /// <summary>One engine's input for the frame, held by its scope.</summary>
    internal sealed class State
    {
        public readonly bool[] Held = new bool[3], Down = new bool[3], Up = new bool[3];
        public readonly List<PointerButtonEvent> ButtonEvents = new();
        public readonly HashSet<Key> KeysHeld = new(), KeysDown = new();
        public readonly System.Text.StringBuilder Typed = new();
        public Vector2 MousePosition;
        public float MouseWheel;
    }

    static State S => RuntimeScope.Current.InputState;

    public static Vector2 MousePosition => S.MousePosition;
    public static float MouseWheel => S.MouseWheel;
    public static string TypedText => S.Typed.ToString();
    public static bool HasTypedText => S.Typed.Length > 0;

    /// <summary>Whether the button is held at the end of this frame's input.</summary>
    public static bool GetMouseButton(PointerButton b) => S.Held[(int)b];
    /// <summary>Whether the button went down this frame (it may be up again already).</summary>
    public static bool GetMouseButtonDown(PointerButton b) => S.Down[(int)b];
    /// <summary>Whether the button came up this frame.</summary>
    public static bool GetMouseButtonUp(PointerButton b) => S.Up[(int)b];
    public static bool GetKey(Key k) => S.KeysHeld.Contains(k);
    /// <summary>Whether the key was pressed this frame, however briefly.</summary>
    public static bool GetKeyDown(Key k) => S.KeysDown.Contains(k);

    /// <summary>This frame's presses and releases, oldest first.</summary>
    public static IReadOnlyList<PointerButtonEvent> ButtonEvents => S.ButtonEvents;

    /// <summary>Starts the frame's input: the pointer where it is now and the wheel turned since the last frame.</summary>
    public static void BeginFrame(Vector2 mouse, float wheel)
    {
        var s = S;
        s.MousePosition = mouse;
        s.MouseWheel = wheel;
        Array.Clear(s.Down);
        Array.Clear(s.Up);
        s.ButtonEvents.Clear();
        s.KeysDown.Clear();
        s.Typed.Clear();
    }

    /// <summary>A press or release that happened at the position; one that changes nothing (a second press) is dropped.</summary>
    public static void AddButtonEvent(PointerButton b, bool isDown, Vector2 position)
    {
        var s = S;
        int i = (int)b;
        if (s.Held[i] == isDown) return;
        s.Held[i] = isDown;
        if (isDown) s.Down[i] = true;
        else s.Up[i] = true;
        s.ButtonEvents.Add(new PointerButtonEvent(b, isDown, position));
    }

    /// <summary>For a platform that can only read the button's state: a change since the last frame becomes an event here.</summary>
    public static void SetButtonState(PointerButton b, bool isDown) => AddButtonEvent(b, isDown, S.MousePosition);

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
        var s = S;
        if (isDown) { if (s.KeysHeld.Add(k)) s.KeysDown.Add(k); }
        else s.KeysHeld.Remove(k);
    }

    /// <summary>A press taken from the device's queue of presses: it counts even when the key is up again by now.</summary>
    public static void PressKey(Key k) => S.KeysDown.Add(k);

    public static void AddTypedChar(int codepoint) => S.Typed.Append(char.ConvertFromUtf32(codepoint));
}
