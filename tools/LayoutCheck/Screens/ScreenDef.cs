using Engine.Runtime;

namespace LayoutCheck.Screens;

/// <summary>
/// One screen the check opens: a page of the hub, a panel on it, or a window. Opening answers the screen's root, or
/// throws <see cref="NotShownException"/> when the player cannot have it shown. It is looked at after
/// <paramref name="Settle"/> frames, once its opening has played.
/// </summary>
public sealed record ScreenDef(string Name, Func<Session, Transform> Open, int Settle = ScreenDef.DefaultSettle)
{
    /// <summary>Frames a screen gets to finish opening: its animations, its lazy parts, its first countdown tick.</summary>
    public const int DefaultSettle = 60;
}

/// <summary>The screen could not be shown; the message says why.</summary>
public sealed class NotShownException(string message) : Exception(message);
