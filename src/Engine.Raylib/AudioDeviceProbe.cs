namespace Engine.RaylibBackend;

/// <summary>
/// Whether the machine has something to play sound on, asked before the sound library is started: without a
/// device that library prints a page of errors on every start, and the game is silent anyway.
/// </summary>
public static class AudioDeviceProbe
{
    public static bool HasDevice() => !OperatingSystem.IsLinux()
        || HasDevice("/proc/asound/cards", "/dev/snd", Environment.GetEnvironmentVariable);

    /// <summary>
    /// On Linux: a sound server (PulseAudio or PipeWire) that can be reached, or a sound card the kernel lists,
    /// with a playback device node.
    /// </summary>
    public static bool HasDevice(string cardList, string deviceFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            bool listed = File.Exists(cardList)
                && File.ReadLines(cardList).Any(l => l.TrimStart().Length > 0 && char.IsAsciiDigit(l.TrimStart()[0]));
            return listed && Directory.Exists(deviceFolder)
                && Directory.EnumerateFileSystemEntries(deviceFolder, "pcm*").Any(p => p.EndsWith('p'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
