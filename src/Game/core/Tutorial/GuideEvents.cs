using Engine.UI;

namespace Game.Core.Tutorial;

/// <summary>One report to the tutorial: what happened, the id it happened to (a card, a page), and the controls it showed.</summary>
public readonly record struct GuideReport(GuideAction Action, int Id, RectTransform? Target, RectTransform? Other);

/// <summary>The tutorial as the layers below it see it: it hears each report before <see cref="GuideEvents.Report"/> returns.</summary>
public interface IGuideListener
{
    static readonly Port<IGuideListener> Port = new();

    void Heard(GuideReport report);
}

/// <summary>Where screens, the fight and the data tell the tutorial what the player did; with no tutorial running a report does nothing.</summary>
public static class GuideEvents
{
    public static void Report(GuideAction action, int id = 0, RectTransform? target = null, RectTransform? other = null) =>
        IGuideListener.Port.View?.Heard(new GuideReport(action, id, target, other));
}
