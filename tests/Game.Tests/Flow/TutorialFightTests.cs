using Game.Battle;
using Game.Battle.States;
using Game.Shell;

namespace Game.Tests.Flow;

/// <summary>A stored level 0: the first map reaches the battle, the machine and the hub, and the tutorial fight runs.</summary>
public sealed class TutorialFightTests
{
    [Fact]
    public void At_level_0_the_start_fights_at_once_and_the_end_tells_its_story_and_returns_one_level_up()
    {
        using var s = new FlowSandbox();
        s.User.SetGameLevel(0);
        s.OneHitEnemies();
        s.Hub.Restart();
        // the battle scene and the state machine took the map before the hub started the fight on it
        Assert.True(GameEntry.Instance!.InFight);
        Assert.Same(SceneController.Instance!._SceneContenter, s.Machine.Contenter);
        Assert.NotEmpty(s.Scene.Soldier2Collect[0]);
        Assert.Same(s.Hub.Scene.SoldierObjs, s.Scene.soldierObjs1);
        s.OneHitEnemies();
        int pagesRead = 0;
        Assert.True(s.StepUntil(() =>
        {
            // read the story as a player would, a page at a time
            if (Engine.Framework.UIManager.GetWindows(Engine.Framework.UIType.PopUp).OfType<Game.Guide.FightGuideWindow>().FirstOrDefault() is { CanClick: true } story)
            {
                story.OnContinueClick();
                pagesRead++;
            }
            return !GameEntry.Instance.InFight;
        }, 60 * 240), s.State.ToString());
        Assert.Equal(1, s.User.GetGameLevel());
        Assert.Null(s.Result);
        Assert.True(pagesRead > 0, "the story was told");
        Assert.IsType<NoneSceneState>(s.Machine._CurSceneSate);
    }
}
