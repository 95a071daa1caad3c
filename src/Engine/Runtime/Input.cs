using System.Numerics;

namespace Engine.Runtime;

public enum PointerButton { Left = 0, Right = 1, Middle = 2 }

public enum Key
{
    None = 0, Backspace, Delete, Enter, Escape, Left, Right, Up, Down, Home, End, Tab, Space,
    V, C, A, LeftControl, RightControl, F12,
}

/// <summary>
/// This frame's input, filled by the platform before anything else runs.
/// Positions are screen pixels with the origin at the top left.
/// </summary>
public static class Input
{
    static readonly bool[] held = new bool[3], down = new bool[3], up = new bool[3];
    static readonly HashSet<Key> keysHeld = new(), keysDown = new();
    static readonly System.Text.StringBuilder typed = new();

    public static Vector2 MousePosition { get; private set; }
    public static float MouseWheel { get; private set; }
    public static string TypedText => typed.ToString();
    public static bool HasTypedText => typed.Length > 0;

    public static bool GetMouseButton(PointerButton b) => held[(int)b];
    public static bool GetMouseButtonDown(PointerButton b) => down[(int)b];
    public static bool GetMouseButtonUp(PointerButton b) => up[(int)b];
    public static bool GetKey(Key k) => keysHeld.Contains(k);
    public static bool GetKeyDown(Key k) => keysDown.Contains(k);

    /// <summary>Called by the platform at the start of each frame with the current device state.</summary>
    public static void SetFrame(Vector2 mouse, float wheel, bool left, bool right, bool middle)
    {
        MousePosition = mouse;
        MouseWheel = wheel;
        Set(0, left); Set(1, right); Set(2, middle);
        keysDown.Clear();
        typed.Clear();
    }

    static void Set(int i, bool now)
    {
        down[i] = now && !held[i];
        up[i] = !now && held[i];
        held[i] = now;
    }

    public static void SetKey(Key k, bool isDown)
    {
        if (isDown) { if (keysHeld.Add(k)) keysDown.Add(k); }
        else keysHeld.Remove(k);
    }

    public static void AddTypedChar(int codepoint) => typed.Append(char.ConvertFromUtf32(codepoint));

    internal static void Reset()
    {
        Array.Clear(held); Array.Clear(down); Array.Clear(up);
        keysHeld.Clear(); keysDown.Clear(); typed.Clear();
        MousePosition = default; MouseWheel = 0;
    }
}
