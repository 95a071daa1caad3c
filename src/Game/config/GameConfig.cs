namespace Game.Config;

/// <summary>The few rules fixed in code rather than in the design tables.</summary>
public static class GameConfig
{
    /// <summary>The hero of the tutorial's line-up.</summary>
    public static HeroType GetGuideHeroType => HeroType.JiangZiYa;

    /// <summary>The hero card the sign-in reward gives.</summary>
    public static HeroType SignOnRewardHero => HeroType.QiTianDaSheng;

    /// <summary>The hero types of the collection, 1 to 10; a new array on every read.</summary>
    public static HeroType[] EnableHeroTypes
    {
        get
        {
            var types = new HeroType[10];
            for (int i = 0; i < types.Length; i++) types[i] = (HeroType)(i + 1);
            return types;
        }
    }

    /// <summary>Cards in one soldier box on a map.</summary>
    public static int BoxCardNum(SceneType sceneType) => sceneType switch
    {
        SceneType.HuangJiaBieYuan => 3,
        SceneType.LvYeXianZong => 5,
        SceneType.BingXueShiJie => 6,
        SceneType.MaiGuShenYuan => 8,
        SceneType.RongYanShanDong => 10,
        SceneType.JiXieMiCheng => 14,
        _ => 1,
    };

    /// <summary>Whether a hero belongs to the repay feature: every hero but HaDiSi.</summary>
    public static bool CheckIsRepayHero(HeroType heroType) =>
        heroType >= HeroType.Tier && heroType <= HeroType.NvWa && heroType != HeroType.HaDiSi;
}
