namespace Game.Config;

/// <summary>The maps, in the order the game levels reach them; JiXieMiCheng is never reached by level.</summary>
public enum SceneType
{
    None = -1,
    HuangJiaBieYuan = 0,
    LvYeXianZong = 1,
    BingXueShiJie = 2,
    MaiGuShenYuan = 3,
    RongYanShanDong = 4,
    JiXieMiCheng = 5,
}
