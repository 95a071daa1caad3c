/*
 * Follows the hero's first skill button through a whole fight, from the cooldown it opens with to
 * the stored record that a skill was fired. The hero is chosen and the soldiers refreshed before
 * play is pressed, and the item choice is cancelled so that wave one can begin.
 */
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Data.Heroes;
using Game.Tests.Flow;

namespace Game.Tests.Hud;

/// <summary>The hero's skill buttons in a booted fight: the opening cooldown, the first-skill finger and its record.</summary>
public sealed class HeroSkillFlowTests
{
    [Fact]
    public void The_first_skill_shows_its_cooldown_at_the_start_fires_in_wave_one_and_stores_that_a_skill_was_fired()
    {
        using var s = new FlowSandbox(17);
        s.User.SetPassFightItemGuide();
        HeroDataManager.Instance.SetCurSelectHero((HeroType)6);
        s.Hub.Scene.ReflashSoldiers();
        s.Step(2);
        s.Hub.Page.OnClickPlayGame();
        var hud = GameSceneUI.Instance!;
        var button = hud.SkillItems[0];
        Assert.True(button.GameObject.ActiveSelf);
        // Read straight after the click, before any step has run the opening cooldown down from 3
        // seconds.
        Assert.Equal("3.0", button.CoolTimeText!.Content);
        Assert.True(s.StepUntil(() => s.State != SceneStateType.None, 300));
        hud.FightChooseWindow!.OnCancelClick();
        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One, 60 * 40));
        // Being in wave one is not enough: the cooldown must be over and the button's gate open
        // before a cast is accepted.
        Assert.True(s.StepUntil(() => !button.CoolRoot!.ActiveSelf && button.UseBanCall?.Invoke() == true, 60 * 5));
        Assert.True(hud.GuideSkillFinger!.ActiveSelf);
        Assert.True(button.DeploySkill());
        Assert.False(hud.GuideSkillFinger.ActiveSelf);
        Assert.True(s.User.PassGuideDeployHeroSkill());
        Assert.True(button.CoolRoot!.ActiveSelf);
    }
}
