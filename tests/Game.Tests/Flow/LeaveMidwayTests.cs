/*
 * Leaves fights at chosen moments and checks that no pending move, banner or walk still acts on
 * the hub. Each test starts level 1, steps to the moment it wants, calls ExitGameFight(false) and
 * hands over to AssertHubStill. That helper records unit and camera positions right after the exit
 * and compares them many frames later.
 */
using System.Numerics;
using Game.Battle;
using Game.Battle.States;

namespace Game.Tests.Flow;

/// <summary>Leaving a fight while its opening or a march is under way: nothing of it acts afterwards.</summary>
public sealed class LeaveMidwayTests
{
    /// <summary>The game at level 1, where every enemy falls at one blow.</summary>
    static FlowSandbox FirstLevelAtOneBlow()
    {
        var s = new FlowSandbox();
        s.OneHitEnemies();
        s.SetLevel(1);
        return s;
    }

    void AssertHubStill(FlowSandbox s)
    {
        var cameras = s.Cameras;
        // ToArray fixes the positions now; a lazy Select would read them again at the comparison
        // and match even if the units had moved.
        var units = s.Hub.Scene.SoldierObjs.Select(u => u.Transform.Position).ToArray();
        var camera = cameras.OpCamera.Transform.Position;
        // Long enough for delayed steps of the left fight to show themselves, such as a state
        // change, a camera move or a result window.
        s.Step(400);
        Assert.IsType<NoneSceneState>(s.Machine._CurSceneSate);
        Assert.Equal(units, s.Hub.Scene.SoldierObjs.Select(u => u.Transform.Position));
        Assert.Equal(camera, cameras.OpCamera.Transform.Position);
        Assert.False(cameras.CanChange);
        Assert.False(cameras.NeedMove);
        Assert.Null(s.Result);
    }

    [Fact]
    public void Leaving_during_the_opening_starts_no_state_and_the_fight_view_move_allows_no_pan()
    {
        using var s = FirstLevelAtOneBlow();
        GameController.Fight();
        s.Step(20);
        s.Controller.ExitGameFight(false);
        AssertHubStill(s);
    }

    [Fact]
    public void Leaving_during_the_kick_off_banner_starts_no_wave()
    {
        using var s = FirstLevelAtOneBlow();
        GameController.Fight();
        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One, 300));
        // The state is current from its first frame, and these frames lead into its banner, before
        // the wave is under way.
        s.Step(40);
        s.Controller.ExitGameFight(false);
        AssertHubStill(s);
        Assert.All(s.Hub.Scene.SoldierObjs, u => Assert.False(u.NeedFollow));
    }

    [Fact]
    public void Leaving_during_a_march_glide_stops_the_camera_and_the_walk()
    {
        using var s = FirstLevelAtOneBlow();
        GameController.Fight();
        // Any move state will do here, so the exit comes early in the march, while the camera
        // glides.
        Assert.True(s.StepUntil(() => s.Machine._CurSceneSate is BaseMoveSceneState, 60 * 120));
        s.Step(20);
        s.Controller.ExitGameFight(false);
        AssertHubStill(s);
    }

    [Fact]
    public void Leaving_while_the_army_walks_holds_every_new_hub_unit()
    {
        using var s = FirstLevelAtOneBlow();
        GameController.Fight();
        // Sign must be true as well, which picks the later part of the move state, when the army
        // walks.
        Assert.True(s.StepUntil(() => s.Machine._CurSceneSate is BaseMoveSceneState { Sign: true }, 60 * 120));
        s.Step(10);
        s.Controller.ExitGameFight(false);
        AssertHubStill(s);
        Assert.All(s.Hub.Scene.SoldierObjs, u => Assert.False(u.NeedFollow));
    }
}
