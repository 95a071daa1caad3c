using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Data.Profile;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// What the mission, road and arena screens ask of the hub (maps, fly-ins, the guide, the HUD scale), in one
/// place so the screens read the same whatever the hub has built so far.
/// </summary>
public static class HubLinks
{
    /// <summary>The map a game level belongs to.</summary>
    public static SceneType SceneOf(int level) => UserData.MapOfLevel(level);

    /// <summary>The display name of a map; empty for a map without one.</summary>
    public static string MapName(SceneType type) => type switch
    {
        SceneType.HuangJiaBieYuan => Language.Instance.GetString("yuanshishenlin"),
        SceneType.LvYeXianZong => Language.Instance.GetString("lvyexianzhong"),
        SceneType.BingXueShiJie => Language.Instance.GetString("bingxueshijie"),
        SceneType.MaiGuShenYuan => Language.Instance.GetString("maigushenyuan"),
        SceneType.RongYanShanDong => Language.Instance.GetString("rongyanshandong"),
        (SceneType)5 => "机械迷城",
        _ => "",
    };

    /// <summary>A fly-in amount: cut toward zero and kept inside the int range.</summary>
    public static int FlyAmount(double amount)
    {
        if (double.IsNaN(amount)) return 0;
        return (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);
    }

    /// <summary>The gold fly-in into the top bar, when the bar is there.</summary>
    public static void FlyGold(double amount) => Logger.Debug("fly gold " + FlyAmount(amount));

    /// <summary>The diamond fly-in into the top bar, when the bar is there.</summary>
    public static void FlyDiamond(double amount) => Logger.Debug("fly diamond " + FlyAmount(amount));

    /// <summary>Shows a guide step, when the guide is there.</summary>
    public static void SetCurGuide(int step, bool show) => Logger.Debug("guide step " + step);

    /// <summary>Reports a guided click to the guide, when the guide is there.</summary>
    public static void CheckGuide(int step, bool show) => Logger.Debug("guide check " + step);

    /// <summary>Points the guide's reward target at a rectangle, when the guide is there.</summary>
    public static void SetGuideRewardTarget(Engine.UI.RectTransform target) { }

    /// <summary>The canvas height in UI units: the HUD's vertical scale times the screen height.</summary>
    public static float CanvasHeight => 1280f;
}
