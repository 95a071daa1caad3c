using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The engine's keys and the keyboard keys they read.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Device)[] Keys =
    {
        (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space), (Key.V, KeyboardKey.V), (Key.C, KeyboardKey.C),
        (Key.A, KeyboardKey.A), (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.F12, KeyboardKey.F12),
    };

    /// <summary>The engine's key for a keyboard key; null for one the engine does not read.</summary>
    public static Key? Find(KeyboardKey device)
    {
        for (int i = 0; i < Keys.Length; i++)
            if (Keys[i].Device == device) return Keys[i].Key;
        return null;
    }

    /// <summary>Keys whose auto-repeat while held counts as fresh presses, as text editing expects.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
