using Engine.Runtime;
using Game.Battle;

namespace Game.Tests.Flow;

/// <summary>Fights one after another from the hub leave nothing behind them.</summary>
public sealed class RepeatedFightTests
{
    int FightAndReturn(FlowSandbox s)
    {
        GameController.Fight();
        Assert.True(s.StepUntil(() => s.Result != null, 60 * 240), "no result");
        // the next fight's enemies, and the effects made for them, are drawn alike each time
        GameRandom.Seed(3);
        s.Result!.ReturnButtonClick();
        s.Step(3);
        Assert.False(s.InFight);
        s.SetLevel(5);
        s.Step(60);
        int live = 0;
        foreach (var root in SceneManager.AllRoots()) live += Count(root.Transform);
        return live;
    }

    static int Count(Transform t)
    {
        if (!t.GameObject.Exists) return 0;
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    [Fact]
    public void The_hub_holds_as_many_objects_after_the_third_fight_as_after_the_first()
    {
        using var s = new FlowSandbox(level: 5);
        s.OneHitEnemies();
        int first = FightAndReturn(s);
        FightAndReturn(s);
        Assert.Equal(first, FightAndReturn(s));
    }
}
