/*
 * Tests the moves of SceneStateController with states whose answers the test dictates, so no real
 * fight is needed. Bench starts an engine and puts a FakeMachine on it, which overrides the state
 * factory to hand out FakeState objects. A test sets the list, enters the first state, then gives
 * one answer per step and looks at the current state, the log of enters and leaves, and the posted
 * ends. The last test also runs a plain SceneStateController to see how it treats odd lists.
 */
using Engine.Runtime;
using Game.Battle.States;
using Game.Core.Events;
using Game.Tests.Host;

namespace Game.Tests.Flow;

/// <summary>The state machine with scripted states: answers by position, nesting, late callbacks, one end.</summary>
public sealed class SceneStateMachineTests
{
    /// <summary>A scripted machine on an engine of its own, with the fight's ends it posts.</summary>
    sealed class Bench : IDisposable
    {
        public readonly EngineRuntime Runtime;
        public readonly FakeMachine Machine;
        public readonly List<GameEndNotifyType> Ends = new();

        public Bench()
        {
            // The engine comes first, because the machine is a component on an object made in it.
            Runtime = new HostBuilder().StartEngine();
            Machine = new GameObject("Machine").AddComponent<FakeMachine>();
            GameNotifyCenter.Instance.GameEndNotification += Ends.Add;
        }

        /// <summary>
        /// IsType demands the exact type, so this also fails the test when the machine is parked in
        /// NoneSceneState.
        /// </summary>
        public FakeState Current => Assert.IsType<FakeState>(Machine._CurSceneSate);

        /// <summary>
        /// The cast checks nothing, so tests can write lists as bare numbers.
        /// </summary>
        public void Lists(params int[] entries) => Machine._SceneStateLists = Array.ConvertAll(entries, e => (SceneStateType)e);

        /// <summary>
        /// The answer is stored on the state that is current now and is read by the machine in the
        /// single step that follows.
        /// </summary>
        public void Answer(SceneStateEndType answer)
        {
            Current.Answer = answer;
            Step();
        }

        public void Step() => Runtime.Step(1f / 60);

        public void Dispose() => Runtime.Shutdown();
    }

    /// <summary>A scripted state: answers what its test sets, records its enter and leave.</summary>
    sealed class FakeState : BaseSceneState
    {
        public readonly List<string> Log;
        public SceneStateEndType Answer;
        public Action<SceneStateController>? OnEnter;
        public Action? OnCheck;

        public FakeState(SceneStateType type, List<string> log) : base(type) => Log = log;

        public override void EnterSceneState(SceneStateController controller)
        {
            base.EnterSceneState(controller);
            // Logged before OnEnter, so that a move made inside the enter appears after it: enter
            // 1, leave 1, enter 2.
            Log.Add("enter " + (int)SceneSate);
            OnEnter?.Invoke(controller);
        }

        public override void LeaveSceneState() => Log.Add("leave " + (int)SceneSate);

        public override SceneStateEndType CheckSceneStateEnd()
        {
            // Runs before the answer is returned, so a test can replace the state in the middle of
            // its own check.
            OnCheck?.Invoke();
            return Answer;
        }
    }

    sealed class FakeMachine : SceneStateController
    {
        public readonly List<string> Log = new();
        public readonly List<FakeState> Made = new();
        public Action<FakeState>? Setup;

        public override BaseSceneState GetSceneStateType(SceneStateType type)
        {
            // None and End get the real idle state, which writes no log lines; parking therefore
            // shows only as the last state's leave.
            if (type is SceneStateType.None or SceneStateType.End) return new NoneSceneState();
            var state = new FakeState(type, Log);
            Made.Add(state);
            // Called before the machine enters the state, so that hooks set here are in place for
            // its enter.
            Setup?.Invoke(state);
            return state;
        }
    }

    /// <summary>
    /// Position and type differ: position 1 holds type 2 and position 8, the last, holds type 11.
    /// </summary>
    static readonly int[] PartList = { 1, 2, 3, 4, 6, 7, 8, 9, 11 };

    /// <summary>
    /// Columns are position, answer, expected type and expected end. At position 1 both a completed
    /// action and a win lead on to type 3. A loss ends the fight at any of the tested positions, a
    /// win only at the last. A completed action at the last position parks without an end, and None
    /// stays at type 4.
    /// </summary>
    [Theory]
    [InlineData(1, SceneStateEndType.ActionComplete, 3, null)]
    [InlineData(1, SceneStateEndType.FightWin, 3, null)]
    [InlineData(4, SceneStateEndType.FightLose, 0, GameEndNotifyType.Lose)]
    [InlineData(8, SceneStateEndType.FightWin, 0, GameEndNotifyType.Win)]
    [InlineData(8, SceneStateEndType.ActionComplete, 0, null)]
    [InlineData(8, SceneStateEndType.FightLose, 0, GameEndNotifyType.Lose)]
    [InlineData(3, SceneStateEndType.None, 4, null)]
    public void An_answer_at_a_position_moves_to_the_next_entry_or_ends(int position, SceneStateEndType answer, int next, GameEndNotifyType? end)
    {
        using var bench = new Bench();
        var machine = bench.Machine;
        bench.Lists(PartList);
        machine.EnterBeginState();
        // Starting from entry 0, this many completed actions bring the machine to the wanted
        // position.
        for (int i = 0; i < position; i++) bench.Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(PartList[position], (int)bench.Current.SceneSate);
        bench.Answer(answer);
        Assert.Equal(next, (int)machine._CurSceneSate!.SceneSate);
        Assert.Equal(end is { } e ? new[] { e } : Array.Empty<GameEndNotifyType>(), bench.Ends);
        // parked: nothing more is said however long it waits
        bench.Step();
        Assert.Equal(end is null ? 0 : 1, bench.Ends.Count);
    }

    [Fact]
    public void A_repeated_type_moves_forward_from_its_own_entry_and_the_last_win_ends_once()
    {
        using var bench = new Bench();
        var machine = bench.Machine;
        // Type 2 stands at positions 0 and 2. Looking up the next entry by type alone would find
        // the first one and run 2, 4, 2, 4 forever; the machine must go from the second 2 to 6.
        bench.Lists(2, 4, 2, 6);
        machine.EnterBeginState();
        bench.Answer(SceneStateEndType.FightWin);
        bench.Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(SceneStateType.AttackBoCi_One, bench.Current.SceneSate);
        bench.Answer(SceneStateEndType.FightWin);
        Assert.Equal(SceneStateType.AttackBoCi_Two, bench.Current.SceneSate);
        bench.Answer(SceneStateEndType.FightWin);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
        Assert.Equal(new[] { GameEndNotifyType.Win }, bench.Ends);
        Assert.Equal(new[] { "enter 2", "leave 2", "enter 4", "leave 4", "enter 2", "leave 2", "enter 6", "leave 6" }, machine.Log);
    }

    [Fact]
    public void A_state_that_moves_on_in_its_enter_leaves_the_later_state_current()
    {
        using var bench = new Bench();
        var machine = bench.Machine;
        bench.Lists(1, 2, 3);
        // Must be set before EnterBeginState, since the first state is created and entered there.
        machine.Setup = st =>
        {
            if (st.SceneSate == SceneStateType.ChooseFightItem_One) st.OnEnter = c => c.EnterNextState(SceneStateType.ChooseFightItem_One);
        };
        machine.EnterBeginState();
        // The move to type 2 happens while the enter of type 1 is still running; when that call
        // returns, the machine must not make type 1 current again.
        Assert.Equal(SceneStateType.AttackBoCi_One, bench.Current.SceneSate);
        Assert.Equal(new[] { "enter 1", "leave 1", "enter 2" }, machine.Log);
        // One more answer shows that the position moved along with the state: the next entry is
        // type 3, not type 2 again.
        bench.Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(SceneStateType.AttackZhangAi, bench.Current.SceneSate);
    }

    [Fact]
    public void A_late_callback_of_a_left_state_and_an_answer_from_a_replaced_state_are_dropped()
    {
        using var bench = new Bench();
        var machine = bench.Machine;
        bench.Lists(1, 2, 3, 4);
        machine.EnterBeginState();
        var first = bench.Current;
        bench.Answer(SceneStateEndType.ActionComplete);
        // The argument names the state that asks to move on. Type 1 has been left, so the call is
        // dropped and type 2 stays current.
        machine.EnterNextState(SceneStateType.ChooseFightItem_One);
        Assert.Equal(SceneStateType.AttackBoCi_One, bench.Current.SceneSate);

        // the check itself changes the state (a window's callback): its answer says nothing more
        var second = bench.Current;
        // The check switches to type 3 and then still returns a loss on behalf of type 2. Acting
        // on that answer would end a fight whose current state never lost.
        second.OnCheck = () => machine.ChangeToState(SceneStateType.AttackZhangAi);
        bench.Answer(SceneStateEndType.FightLose);
        Assert.Equal(SceneStateType.AttackZhangAi, bench.Current.SceneSate);
        Assert.Empty(bench.Ends);
        Assert.False(first.IsCurrent);

        // the fight is left: a choice that bench.Ends now finds None current
        machine.ChangeToState(SceneStateType.None);
        // With None current the late call from type 3 matches nothing, so it must not start type 4
        // after the fight was left.
        machine.EnterNextState(SceneStateType.AttackZhangAi);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
    }

    [Fact]
    public void Next_from_the_last_entry_parks_in_None_and_an_unknown_entry_waits_there()
    {
        using var bench = new Bench();
        var machine = bench.Machine;
        bench.Lists(1);
        machine.EnterBeginState();
        // Moving past the end by a direct call only parks the machine; no win is posted, since no
        // state answered with one.
        machine.EnterNextState(SceneStateType.ChooseFightItem_One);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
        Assert.Empty(bench.Ends);

        var real = new GameObject("Real").AddComponent<SceneStateController>();
        // The machine's own factory meets a number it has no state for. It must wait in None and
        // not skip ahead to the valid entry behind it, even after several steps.
        real._SceneStateLists = new[] { (SceneStateType)42, SceneStateType.AttackBoCi_One };
        real.EnterBeginState();
        Assert.Equal(SceneStateType.None, real._CurSceneSate!.SceneSate);
        for (int i = 0; i < 10; i++) bench.Step();
        Assert.Equal(SceneStateType.None, real._CurSceneSate!.SceneSate);
        real._SceneStateLists = Array.Empty<SceneStateType>();
        real.EnterBeginState();
        Assert.IsType<NoneSceneState>(real._CurSceneSate);
        // A type that is not in the list, here an empty one, gives index 0 and not a negative
        // number.
        Assert.Equal(0, real.CheckStateIndex(SceneStateType.AttackBoCi_Three));
    }
}
