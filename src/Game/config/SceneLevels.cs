namespace Game.Config;

/// <summary>Which map a game level plays on, and where each map's levels begin.</summary>
public static class SceneLevels
{
    /// <summary>The last level before each of maps 0 to 3; map 4 and anything else begin after 180.</summary>
    static readonly int[] beginLevels = { 0, 20, 50, 100 };

    public static SceneType GetSceneType(int level) => level switch
    {
        <= 20 => SceneType.HuangJiaBieYuan,
        <= 50 => SceneType.LvYeXianZong,
        <= 100 => SceneType.BingXueShiJie,
        <= 180 => SceneType.MaiGuShenYuan,
        _ => SceneType.RongYanShanDong,
    };

    public static int GetBeginLevel(SceneType type) =>
        type is >= SceneType.HuangJiaBieYuan and <= SceneType.MaiGuShenYuan ? beginLevels[(int)type] : 180;
}
