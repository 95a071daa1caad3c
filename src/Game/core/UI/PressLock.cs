using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>
/// The one press lock of all animated buttons, kept in <see cref="GameEntry.isButtonDown"/> (or here while no
/// GameEntry exists). It remembers which button took it, so that button can let it go when its press ends
/// without the usual release (the button is disabled or destroyed, or a drag took the press over).
/// </summary>
internal static class PressLock
{
    static bool fallback;
    static ButtonAnimation? owner;

    static PressLock() => EngineRuntime.RegisterStaticReset(static () => { fallback = false; owner = null; });

    public static bool IsTaken => GameEntry.Instance is { } g ? g.isButtonDown : fallback;

    public static ButtonAnimation? Owner => owner;

    public static void Take(ButtonAnimation button)
    {
        Set(true);
        owner = button;
    }

    public static void Release()
    {
        Set(false);
        owner = null;
    }

    public static void ReleaseIfHeldBy(ButtonAnimation button)
    {
        if (owner == button) Release();
    }

    static void Set(bool taken)
    {
        if (GameEntry.Instance is { } g) g.isButtonDown = taken;
        else fallback = taken;
    }
}
