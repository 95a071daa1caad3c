namespace Game.DevTools;

/// <summary>
/// Whether this run offers the developer tools: the GM windows with --dev, and the wave editor in place of the hub
/// with --wave-editor. Both are off unless the command line asks for them.
/// </summary>
public static class DevAccess
{
    public static bool Enabled { get; private set; }
    public static bool WaveEditor { get; private set; }

    public static void Configure(GameOptions options)
    {
        WaveEditor = options.WaveEditor;
        Enabled = options.Dev || options.WaveEditor;
    }
}
