/*
 * Checks the timed fight buffs, double gold and fight speed, as the HUD shows and applies them.
 * InFight boots a level 47 fight, lets a test prepare the sandbox before play is pressed, and
 * cancels the item choice. Time.TimeScale is static and shared by the tests, so its value is
 * checked or put back at the end.
 */
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Data.CountDowns;
using Game.Screens.Hub.Rewards;
using Game.Tests.Flow;

namespace Game.Tests.Hud;

/// <summary>The fight-buff badges and the buff window opened from the HUD during a fight.</summary>
public sealed class FightBuffHudTests
{
    static GameSceneUI Hud => GameSceneUI.Instance!;

    static FlowSandbox InFight(Action<FlowSandbox>? before = null)
    {
        var s = new FlowSandbox(47);
        s.User.SetPassFightItemGuide();
        // Runs ahead of the play click, so a countdown added here is already going when the fight
        // starts.
        before?.Invoke(s);
        s.Hub.Page.OnClickPlayGame();
        Assert.True(s.StepUntil(() => s.State != SceneStateType.None, 300));
        Hud.FightChooseWindow!.OnCancelClick();
        return s;
    }

    [Fact]
    public void Double_gold_bought_from_the_hud_doubles_the_rate_once_per_opening_and_not_when_it_already_ran()
    {
        using var s = InFight();
        double rate = s.Scene.PerGold;
        Assert.False(Hud.DoubleGoldRoot!.ActiveSelf);
        Hud.OnShowFightBuffClick();
        ((FightBuffWindow)Hud._FightBuffWindow!).FIghtGoldClick();
        Assert.Equal(rate * 2, s.Scene.PerGold);
        Assert.True(Hud.DoubleGoldRoot.ActiveSelf);
        Assert.Null(Hud._FightBuffWindow);
        Hud.OnShowFightBuffClick();
        ((FightBuffWindow)Hud._FightBuffWindow!).FIghtGoldClick();
        // The second purchase leaves the rate at twice the starting value, not four times.
        Assert.Equal(rate * 2, s.Scene.PerGold);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_speed_ups_end_sets_normal_speed_unless_the_fight_is_paused(bool paused, float after)
    {
        using var s = InFight(f => CountDownTimerManager.Instance.AddCountDownTimer(nameof(FightBuffType.FightSpeed), 600));
        Assert.True(Hud.FightSpeedRoot!.ActiveSelf);
        Assert.Equal(2f, Time.TimeScale);
        s.Step(2);
        Assert.Equal("00:10:00", Hud.FightSpeedCountDown!.Content[..8]);
        if (paused) Time.TimeScale = 0f;
        // 601 seconds pass the 600-second countdown; a paused fight must then stay at 0 and not
        // jump to 1.
        s.Hub.Host.AdvanceClock(TimeSpan.FromSeconds(601));
        s.Step(2);
        Assert.Equal(after, Time.TimeScale);
        Assert.False(Hud.FightSpeedRoot.ActiveSelf);
        Time.TimeScale = 1f;
    }
}
