using Engine.Runtime;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>Each step with a target on a landed screen, reached from its stored state: the hole's centre reaches the target.</summary>
[Collection("Engine")]
public sealed class GuideLayoutTests
{
    [Theory]
    [InlineData(1, 1, false, "FightBtn")]
    [InlineData(5, 5, false, "SoldierCardIcon")]
    [InlineData(8, 9, false, "FightPageIcon")]
    [InlineData(9, 9, false, "FightBtn")]
    [InlineData(10, 10, false, "SoldierCardIcon")]
    [InlineData(13, 14, false, "FightPageIcon")]
    [InlineData(31, 12, true, "MissionPageBtn")]
    [InlineData(9000, 20, true, "SignOnIcon")]
    [InlineData(9100, 43, true, "FightBuffIcon")]
    [InlineData(9200, 38, true, "LotteryPoolIcon")]
    [InlineData(7500, 25, true, "ShopBtn")]
    [InlineData(8002, 15, true, "HeroPageIcon")]
    [InlineData(3500, 50, true, "RongLuPageIcon")]
    [InlineData(9500, 45, true, "ArenaIcon")]
    [InlineData(6000, 10, true, "BuffsIcon")]
    [InlineData(8011, 6, true, "CardPageIcon2")]
    [InlineData(8004, 15, true, "HeroCard")]
    public void The_hole_s_centre_reaches_the_step_s_target(int step, int level, bool passed, string target)
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(level);
            if (passed) u.SavePassGuide();
            u.SaveGuideStep(passed ? 10000 : step);
            // the box step follows a fight that won a soldier box
            if (step == 8010) Game.Data.Boxes.BoxManager.Instance.AddBox(Game.Config.BoxShopType.Soldier);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(2);
        var rect = g.Guide.Find(target);
        Assert.NotNull(rect);
        Assert.Same(rect, g.Mask.Target);
        var hit = g.HitAtHole();
        Assert.NotNull(hit);
        Assert.True(IsWithin(hit!.Transform, rect!), $"{target}: the hole's centre reaches {hit.Name}");
    }

    [Fact]
    public void The_road_button_step_waits_for_its_appear_animation()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(2));
        Assert.False(g.Guide.TipsBg!.GameObject.ActiveSelf);
        Assert.False(g.Mask.HasHole);
        Assert.True(g.Host.StepUntil(() => g.Mask.HasHole, 300));
        g.WaitTyped();
        Assert.Same(g.Guide.Find("ZhengTuIcon"), g.Mask.Target);
        Assert.True(g.Guide.TipsBg.GameObject.ActiveSelf && g.Guide.Finger!.GameObject.ActiveSelf);
    }

    static bool IsWithin(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
