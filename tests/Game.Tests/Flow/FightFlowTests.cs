using Game.Battle;
using Game.Battle.States;
using Game.Core.Events;

namespace Game.Tests.Flow;

/// <summary>Whole fights in the booted game: start, waves, marches, the end and the way back.</summary>
[Collection("Engine")]
public sealed class FightFlowTests : IDisposable
{
    readonly FlowSandbox s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void A_first_level_fight_is_won_and_returns_to_the_hub()
    {
        s.OneHitEnemies();
        var states = new List<SceneStateType>();
        s.Hub.Page.OnClickPlayGame();
        Assert.True(s.InFight);
        Assert.True(s.StepUntil(() =>
        {
            if (states.Count == 0 || states[^1] != s.State) states.Add(s.State);
            return s.Result != null;
        }, 60 * 120), string.Join(",", states));
        Assert.Equal(2, s.User.GetGameLevel());
        s.Result!.ReturnButtonClick();
        s.Step(3);
        Assert.False(s.InFight);
        Assert.Null(s.Result);
    }
}
