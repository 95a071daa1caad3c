using Game.Battle;
using Game.Config;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// What the mission, road and arena screens ask of the hub: maps, fly-ins, the guide and the HUD scale, each
/// through the hub's instance when it is there.
/// </summary>
public static class HubLinks
{
    public static SceneType SceneOf(int level) => SceneController.GetSceneType(level);

    public static string MapName(SceneType type) => SceneController.GetMapName(type);

    /// <summary>A fly-in amount: cut toward zero and kept inside the int range.</summary>
    public static int FlyAmount(double amount)
    {
        if (double.IsNaN(amount)) return 0;
        return (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);
    }

    public static void FlyGold(double amount) => ResourceUIManager.Instance?.GetPublicGold(FlyAmount(amount));

    public static void FlyDiamond(double amount) => ResourceUIManager.Instance?.GetPublicDiamond(FlyAmount(amount));

    /// <summary>The canvas height in UI units: the HUD's vertical scale times the screen height; 0 without a HUD.</summary>
    public static float CanvasHeight(float screenHeight) => GameSceneUI.Instance is { } hud ? hud.YScale * screenHeight : 0f;
}
