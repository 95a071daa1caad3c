using Engine.UI;
using Game.Config;
using Game.Screens.Hub;
using Game.Shell;

namespace Game.Screens.Collection;

/// <summary>
/// The card screens' calls into the hub: page bar, main scene, main page and resource bar. Each goes through the
/// hub object's static instance, which may be absent (tests, a scene without the hub), and then does nothing.
/// </summary>
internal static class HubCalls
{
    public static void ShowRedPoint(PageEnum page, bool show) => PageController.Instance?.ShowRedPoint((int)page, show, 0);

    public static void SelectPage(PageEnum page, Action? followUp = null) => PageController.Instance?.SelectPage((int)page, true, followUp);

    /// <summary>While set, the page bar ignores every page change.</summary>
    public static bool PageBan
    {
        get => PageController.Instance?.Ban ?? false;
        set
        {
            if (PageController.Instance is { } bar) bar.Ban = value;
        }
    }

    public static void ReflashSoldiers() => MainScene.Instance?.ReflashSoldiers();

    public static void EnterReadyMode(bool enter) => MainScene.Instance?.EnterReadyMode(enter);

    public static void MissionOnClick() => MainPageController.Instance?.MissionOnClick();

    public static void ShowGetResouceEffect(bool gold, RectTransform target, double amount, int icons) =>
        ResourceUIManager.Instance?.ShowGetResouceEffect(gold, target, amount, icons);

    public static void GetPublicDiamond(int amount) => ResourceUIManager.Instance?.GetPublicDiamond(amount);

    public static void RefreshGold() => ResourceUIManager.Instance?.RefreshGold();

    public static void Tips(string text) => GameEntry.Instance?.ShowTips(text);

    /// <summary>The hub's fading toast line.</summary>
    public static void Toast(string text) => ShowTips.Instance?.Show(text);
}
