using System.Runtime.InteropServices;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>
/// Hands the drawing sent so far to the GL driver to carry out, without waiting for it: a software rasteriser then
/// works on its own threads while the game goes on. Raylib exposes no flush, so it is taken from the GL library
/// the window's context was made by; where none is found, the swap starts the work as before.
/// </summary>
internal static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> flush = Find();

    public static void Start()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var address))
            return (delegate* unmanaged<void>)address;
        Logger.Info($"no glFlush in {library}: a frame is rasterised when it is shown");
        return null;
    }
}
