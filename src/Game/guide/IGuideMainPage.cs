using Game.Core;

namespace Game.Guide;

/// <summary>The main page as the guide drives it: its ready mode, the road button's appearance and the mission panel.</summary>
public interface IGuideMainPage
{
    static readonly Port<IGuideMainPage> Port = new();

    bool InReady { get; }

    void ShowZhengTuAnim(Action? call);

    /// <summary>The mission panel shown on its day list.</summary>
    void OpenMissionPanel();

    /// <summary>Whether the mission panel still builds its rows or pops in, so its bounds are not yet its own.</summary>
    bool MissionPanelSettling();
}
