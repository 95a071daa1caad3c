using Game.Guide;
using Game.Screens.Hub;

namespace Game.Tests.Guide;

/// <summary>The first-time tutorial from an empty data folder, tapped where the finger points.</summary>
[Collection("Engine")]
public sealed class GuideFlowTests
{
    [Fact]
    public void The_welcome_completes_on_a_tap_advances_on_the_next_and_opens_the_hole_on_the_fight_button_once_typed()
    {
        using var g = new GuideSandbox();
        Assert.True(g.Shown);
        Assert.Equal(GuideSet.WelCome, g.Guide.ShownStep);
        Assert.True(g.Guide.EndBtn!.ActiveSelf);
        Assert.False(g.Guide.Finger!.GameObject.ActiveInHierarchy);

        g.TapAnywhere();                                   // typing: the tap only completes the text
        Assert.Equal(0, g.Stored);
        Assert.True(g.Guide.CanClick);
        Assert.True(g.Guide.ContinueText!.ActiveSelf);
        Assert.StartsWith("欢迎你", g.Guide.TipsText!.Content);

        g.TapAnywhere();
        Assert.Equal(1, g.Stored);
        Assert.Equal(GuideSet.GuideFirstAttack, g.Guide.ShownStep);
        Assert.False(g.Mask.HasHole);                      // typed first, with no hole and no finger
        Assert.False(g.Guide.Finger.GameObject.ActiveInHierarchy);
        g.WaitTyped();
        Assert.Equal("点击【战斗】，向敌人发起进攻！", g.Guide.TipsText.Content);
        Assert.True(g.Mask.HasHole && g.Mask.ShowBg);
        Assert.Same(MainPageController.Instance!.FightBtn, g.Mask.Target);
        Assert.True(g.Guide.Finger.GameObject.ActiveInHierarchy);
        Assert.Equal(g.Mask.Target!.GameObject, g.HitAtHole());

        g.TapHole();                                       // the fight button reports the stored step
        Assert.Equal([2, 3], g.Funnel().Where(s => s is 2 or 3).ToList());
    }

    [Fact]
    public void Taps_outside_the_hole_are_swallowed_and_inside_they_reach_the_control()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(9));
        g.WaitTyped();
        Assert.Equal(GuideSet.SecondFight, g.Guide.ShownStep);
        var outside = g.HoleCenter() with { Y = 40 };
        Assert.Equal(g.Mask.GameObject, GuideSandbox.HitAt(outside));
        g.ClearFunnel();
        g.Tap(outside);
        Assert.Empty(g.Funnel());
        g.TapHole();
        Assert.Equal([14], g.Funnel());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(9, 9)]
    [InlineData(16, 16)]
    public void A_restart_resumes_at_the_stored_step(int stored, int shown)
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(stored));
        Assert.True(g.Shown);
        Assert.Equal((GuideSet)shown, g.Guide.ShownStep);
    }

    [Fact]
    public void A_restart_during_the_card_steps_resumes_at_the_stored_one()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(6));
        g.Guide.CheckGuide(GuideSet.ZhaDanUp, false);      // shows 7, keeps 6
        Assert.Equal(GuideSet.UpZhaDanClick, g.Guide.ShownStep);
        g.Restart();
        Assert.Equal(GuideSet.ZhaDanUp, g.Guide.ShownStep);
    }

    [Fact]
    public void The_two_closing_taps_pass_the_tutorial_and_remove_the_overlay()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(16));
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.Equal(18, g.Stored);
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.True(g.User.PassGuide());
        Assert.Equal(10000, g.Stored);
        Assert.False(g.Shown);
        Assert.Contains(28, g.Funnel());
    }
}
