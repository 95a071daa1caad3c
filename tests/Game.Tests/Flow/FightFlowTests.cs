/*
 * Plays entire fights frame by frame in the booted game and checks what they leave in the profile
 * and on the map. A fight starts from the hub button or from GameController.Fight, then
 * PlayToResult steps until a result window exists and hands back the states it saw. Fight-item
 * choices are cancelled on the way, so a running fight needs no further input. The hub is checked
 * only after ReturnButtonClick and a few more steps.
 */
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Data.Soldiers;

namespace Game.Tests.Flow;

/// <summary>Whole fights in the booted game: from the fight button through the map's states to the result and back.</summary>
public sealed class FightFlowTests
{
    /// <summary>
    /// PlayToResult leaves these states out of its list, so an expected list must be filtered by
    /// the same array before the two are compared.
    /// </summary>
    static readonly SceneStateType[] Choices =
        { SceneStateType.ChooseFightItem_One, SceneStateType.ChooseFightItem_Two, SceneStateType.ChooseFightItem_Three, SceneStateType.RanDomChooseFightItem };

    /// <summary>Steps until the result shows; the states seen on the way, in order.</summary>
    List<SceneStateType> PlayToResult(FlowSandbox s, int maxSeconds)
    {
        var seen = new List<SceneStateType>();
        bool done = s.StepUntil(() =>
        {
            var st = s.State;
            // a fight-item choice is passed up, as a player in a hurry would; the choices are tested with the HUD
            if (Choices.Contains(st))
            {
                // The choice state can be current before its window is active; nothing is clicked
                // then, and the next poll tries again.
                if (Game.Battle.GameSceneUI.Instance?.FightChooseWindow is { } choice && choice.GameObject.ActiveSelf) choice.OnCancelClick();
                return false;
            }
            // A state is polled over many frames, so it is added only when it differs from the
            // last one: A, A, B, A gives A, B, A, which keeps a type that comes twice in the map's
            // list.
            if (st != SceneStateType.None && (seen.Count == 0 || seen[^1] != st)) seen.Add(st);
            return s.Result != null;
        }, 60 * maxSeconds);
        Assert.True(done, "no result; states " + string.Join(",", seen));
        return seen;
    }

    [Fact]
    public void The_first_level_is_played_from_the_fight_button_to_a_result_kept_over_a_restart()
    {
        using var s = new FlowSandbox();
        s.Hub.Click(Game.Tests.Hub.HubSandbox.MainPage + "/BottomRoot/FightBtn");
        Assert.True(s.InFight);
        PlayToResult(s, 240);
        // Either outcome is accepted: a win moves level 1 to 2, a loss keeps level 1 and counts
        // one failure. The flag then tells which pair of numbers must survive the restart.
        bool won = s.User.GetGameLevel() == 2;
        Assert.True(won || s.User.GetFailTimes() == 1);
        s.Result!.ReturnButtonClick();
        s.Step(3);
        Assert.False(s.InFight);
        Assert.Null(s.Result);

        s.Hub.Restart();
        Assert.Equal(won ? 2 : 1, s.User.GetGameLevel());
        Assert.Equal(won ? 0 : 1, s.User.GetFailTimes());
        Assert.NotEmpty(s.Hub.Scene.SoldierObjs);
        Assert.NotEmpty(s.Scene.Soldier2Collect[0]);
        Assert.Same(s.Hub.Scene.SoldierObjs, s.Hub.Scene.SoldierObjs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(21)]
    [InlineData(51)]
    [InlineData(101)]
    [InlineData(181)]
    public void Each_map_at_its_first_level_runs_its_states_in_order_and_wins_once(int level)
    {
        using var s = new FlowSandbox();
        foreach (var card in SoldierDataManager.Instance.GetAllSelectedDatas()) SoldierDataManager.Instance.UpdateLevel((Game.Config.SoldierType)card.ID, level);
        // a fresh profile's few squads would fall to the later maps' numbers: the flow, not the balance, is tested
        s.OneHitEnemies();
        s.SetLevel(level);
        // Read after SetLevel, which lets the map follow the level, and before the fight.
        var expected = s.Machine._SceneStateLists.Where(t => !Choices.Contains(t)).ToList();
        var wins = 0;
        // A win adds 1 and any other end adds 100, so a total of 1 proves a single win and nothing
        // else; a win followed by a loss would give 101.
        Game.Core.Events.GameNotifyCenter.Instance.GameEndNotification += t => wins += t == Game.Core.Events.GameEndNotifyType.Win ? 1 : 100;
        GameController.Fight();
        var seen = PlayToResult(s, 600);
        Assert.Equal(expected, seen);
        Assert.Equal(1, wins);
        Assert.Equal(level + 1, s.User.GetGameLevel());
    }

    [Fact]
    public void Winning_level_20_loads_the_second_map_once_and_it_stays_after_a_restart()
    {
        using var s = new FlowSandbox();
        s.OneHitEnemies();
        s.SetLevel(20);
        var first = SceneController.Instance!._SceneContenter;
        int loads = 0;
        // Subscribed after SetLevel(20), so a load made by that call is not counted, only those
        // from the fight on.
        SceneController.Instance.SceneUpdateNotify += _ => loads++;
        GameController.Fight();
        PlayToResult(s, 240);
        s.Result!.ReturnButtonClick();
        s.Step(3);
        Assert.Equal(1, loads);
        Assert.Equal(SceneType.LvYeXianZong, SceneController.Instance.CurSceneType);
        Assert.False(first!.Exists);
        // The hub must take its army root from the new map, since the old map's objects are gone.
        Assert.Same(SceneController.Instance._SceneContenter!.TeamContentRoot_One, s.Hub.Scene.TeamContentRoot);
        s.Hub.Restart();
        Assert.Equal(SceneType.LvYeXianZong, SceneController.Instance!.CurSceneType);
    }
}
