using Engine.Runtime;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The desktop clipboard. Failures answer false or null; the text itself is never logged.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (!Raylib.IsWindowReady()) return false;
        try
        {
            Raylib.SetClipboardText(text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Logger.Warning("cannot set the clipboard");
            return false;
        }
    }

    public unsafe string? GetText()
    {
        if (!Raylib.IsWindowReady()) return null;
        // null when the clipboard holds no text
        sbyte* text = Raylib.GetClipboardText();
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
