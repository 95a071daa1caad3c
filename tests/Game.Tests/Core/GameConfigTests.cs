/*
 * Pins down fixed game rules in GameConfig: cards per box for each map, which heroes take part in
 * repay, and the enabled and special heroes.
 */
using Game.Config;
using Game.Data.Cards;
using Game.Battle;

namespace Game.Tests.Core;

public sealed class GameConfigTests
{
    /// <summary>
    /// None and the undefined value 6 both fall back to one card.
    /// </summary>
    [Theory]
    [InlineData(SceneType.HuangJiaBieYuan, 3)]
    [InlineData(SceneType.LvYeXianZong, 5)]
    [InlineData(SceneType.BingXueShiJie, 6)]
    [InlineData(SceneType.MaiGuShenYuan, 8)]
    [InlineData(SceneType.RongYanShanDong, 10)]
    [InlineData(SceneType.JiXieMiCheng, 14)]
    [InlineData(SceneType.None, 1)]
    [InlineData((SceneType)6, 1)]
    public void Box_card_count_by_map(SceneType map, int cards) => Assert.Equal(cards, GameConfig.BoxCardNum(map));

    [Fact]
    public void Every_hero_but_HaDiSi_takes_part_in_repay()
    {
        // The range runs past both ends of the valid types 1 to 10; type 5 is the one excluded.
        for (int t = -1; t <= 11; t++)
            Assert.Equal(t is >= 1 and <= 10 && t != 5, GameConfig.CheckIsRepayHero((HeroType)t));
    }

    [Fact]
    public void Enabled_hero_types_are_a_fresh_array_each_read()
    {
        var first = GameConfig.EnableHeroTypes;
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (HeroType)i), first);
        // Overwriting the returned array must not alter what the next read gives.
        first[0] = HeroType.None;
        Assert.Equal(HeroType.Tier, GameConfig.EnableHeroTypes[0]);
        Assert.Equal(HeroType.JiangZiYa, GameConfig.GetGuideHeroType);
        Assert.Equal(HeroType.QiTianDaSheng, GameConfig.SignOnRewardHero);
    }
}
