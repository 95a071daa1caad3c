using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>
/// The one press lock of all animated buttons, kept in the game entry's <see cref="IButtonFeedback.isButtonDown"/> (or
/// here while no game entry exists). It remembers which button took it, so that button can let it go when its press ends
/// without the usual release (the button is disabled or destroyed, or a drag took the press over).
/// </summary>
internal static class PressLock
{
    sealed class State
    {
        public bool fallback;
        public ButtonAnimation? owner;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static bool IsTaken => IButtonFeedback.Port.View is { } g ? g.isButtonDown : state.Get().fallback;

    public static ButtonAnimation? Owner => state.Get().owner;

    public static void Take(ButtonAnimation button)
    {
        Set(true);
        state.Get().owner = button;
    }

    public static void Release()
    {
        Set(false);
        state.Get().owner = null;
    }

    public static void ReleaseIfHeldBy(ButtonAnimation button)
    {
        if (state.Get().owner == button) Release();
    }

    static void Set(bool taken)
    {
        if (IButtonFeedback.Port.View is { } g) g.isButtonDown = taken;
        else state.Get().fallback = taken;
    }
}
