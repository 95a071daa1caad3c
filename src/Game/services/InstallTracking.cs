using Engine.Runtime;

namespace Game.Services;

/// <summary>The install-tracking service. A desktop has none: the calls keep their place and send nothing.</summary>
public static class InstallTracking
{
    sealed class State
    {
        public bool Started;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static bool Started => state.Get().Started;

    public static void Start(string appKey, string channel)
    {
        state.Get().Started = true;
        Logger.Debug($"install tracking on channel {channel} (nothing is sent on a desktop)");
    }

    /// <summary>The device id the service would register; there is none without the service.</summary>
    public static string GetDeviceId() => "";

    public static void RegisterAccount(string deviceId) { }

    /// <summary>A custom event (the login days, the fights); logged, never sent.</summary>
    public static void SetEvent(string eventName) => Logger.Info($"install tracking event {eventName} (not sent)");
}
