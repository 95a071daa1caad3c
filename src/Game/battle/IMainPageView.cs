using Game.Core;

namespace Game.Battle;

/// <summary>The main page as the squads see it: whether it is in ready mode, when their job markers show.</summary>
public interface IMainPageView
{
    static readonly Port<IMainPageView> Port = new();

    bool InReady { get; }
}
