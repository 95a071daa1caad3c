using Game.Core;

namespace Game.Guide;

/// <summary>The main page as the guide drives it: the road button's appearance and the mission panel (its ready mode is the fight's <see cref="Game.Battle.IMainPageView"/>).</summary>
public interface IGuideMainPage
{
    static readonly Port<IGuideMainPage> Port = new();

    void ShowZhengTuAnim(Action? call);

    /// <summary>The mission panel shown over the page.</summary>
    void ShowMissionPanel();
}
