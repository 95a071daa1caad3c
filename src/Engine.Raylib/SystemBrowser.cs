using System.ComponentModel;
using System.Diagnostics;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>
/// Opens web addresses in the desktop's browser. The address goes to the opener program as one argument, never
/// through a shell, and only absolute http(s) addresses are passed on.
/// </summary>
internal static class SystemBrowser
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Logger.Warning($"not a web address, not opened: {url}");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Logger.Warning($"cannot open the browser for {uri.AbsoluteUri}: {e.Message}");
        }
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
