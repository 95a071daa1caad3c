using Game.Core;

namespace Game.Shell;

/// <summary>The hub's ready mode as the tip window's fight button asks for it.</summary>
public interface IReadyModeView
{
    static readonly Port<IReadyModeView> Port = new();

    void EnterReadyMode(bool enter);
}
