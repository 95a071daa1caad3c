using Engine.Runtime;

namespace Game.DevTools;

/// <summary>
/// Whether this run offers the developer tools: the GM windows with --dev, and the wave editor in place of the hub
/// with --wave-editor. Both are off unless the command line asks for them.
/// </summary>
public static class DevAccess
{
    sealed class State { public bool Enabled, WaveEditor; }

    static readonly Scoped<State> state = new(static () => new State());

    public static bool Enabled => state.Get().Enabled;
    public static bool WaveEditor => state.Get().WaveEditor;

    public static void Configure(bool dev, bool waveEditor)
    {
        var s = state.Get();
        s.WaveEditor = waveEditor;
        s.Enabled = dev || waveEditor;
    }
}
