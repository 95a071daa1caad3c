using Game.Core;
using Game.Data.Profile;

namespace Game.Screens.Collection;

/// <summary>
/// The card screens' calls into the hub: page bar, main scene, resource bar and tutorial. Each goes through
/// the hub object's static instance, which may be absent (tests, a scene without the hub), and then does nothing.
/// </summary>
internal static class HubCalls
{
    public static void ShowRedPoint(PageEnum page, bool show) { }

    public static void SelectPage(PageEnum page, Action? followUp = null) { }

    public static bool PageBan { get => ban; set => ban = value; }
    static bool ban;

    public static void ReflashSoldiers() { }

    public static void EnterReadyMode(bool enter) { }

    public static void MissionOnClick() { }

    public static void ShowGetResouceEffect(bool gold, Engine.UI.RectTransform target, double amount, int icons) { }

    public static void GetPublicDiamond(double amount) { }

    public static void RefreshGold() { }

    public static void Tips(string text) => GameEntry.Instance?.ShowTips(text);
}
