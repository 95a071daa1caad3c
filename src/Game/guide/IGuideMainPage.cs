using Game.Core;

namespace Game.Guide;

/// <summary>The main page as the guide drives it: its ready mode, the road button's appearance and the mission panel's root.</summary>
public interface IGuideMainPage
{
    static readonly Port<IGuideMainPage> Port = new();

    bool InReady { get; }

    void ShowZhengTuAnim(Action? call);

    /// <summary>The mission panel shown over the page.</summary>
    void ShowMissionPanel();
}
