using Engine.Runtime;
using Engine.Tweening;
using Game.Battle.States;
using Game.Core.Events;

namespace Game.Tests.Flow;

/// <summary>The state machine with scripted states: answers by position, nesting, late callbacks, one end.</summary>
[Collection("Engine")]
public sealed class SceneStateMachineTests : IDisposable
{
    readonly EngineRuntime runtime;
    readonly FakeMachine machine;
    readonly List<GameEndNotifyType> ends = new();

    public SceneStateMachineTests()
    {
        runtime = EngineRuntime.Start(new HeadlessPlatform());
        Tweens.Install(runtime);
        machine = new GameObject("Machine").AddComponent<FakeMachine>();
        GameNotifyCenter.Instance.GameEndNotification += ends.Add;
    }

    public void Dispose() => runtime.Shutdown();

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
            Log.Add("enter " + (int)SceneSate);
            OnEnter?.Invoke(controller);
        }

        public override void LeaveSceneState() => Log.Add("leave " + (int)SceneSate);

        public override SceneStateEndType CheckSceneStateEnd()
        {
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
            if (type is SceneStateType.None or SceneStateType.End) return new NoneSceneState();
            var state = new FakeState(type, Log);
            Made.Add(state);
            Setup?.Invoke(state);
            return state;
        }
    }

    FakeState Current => Assert.IsType<FakeState>(machine._CurSceneSate);

    void Lists(params int[] entries) => machine._SceneStateLists = Array.ConvertAll(entries, e => (SceneStateType)e);

    void Answer(SceneStateEndType answer)
    {
        Current.Answer = answer;
        runtime.Step(1f / 60);
    }

    static readonly int[] PartList = { 1, 2, 3, 4, 6, 7, 8, 9, 11 };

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
        Lists(PartList);
        machine.EnterBeginState();
        for (int i = 0; i < position; i++) Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(PartList[position], (int)Current.SceneSate);
        Answer(answer);
        Assert.Equal(next, (int)machine._CurSceneSate!.SceneSate);
        Assert.Equal(end is { } e ? new[] { e } : Array.Empty<GameEndNotifyType>(), ends);
        // parked: nothing more is said however long it waits
        runtime.Step(1f / 60);
        Assert.Equal(end is null ? 0 : 1, ends.Count);
    }

    [Fact]
    public void A_repeated_type_moves_forward_from_its_own_entry_and_the_last_win_ends_once()
    {
        Lists(2, 4, 2, 6);
        machine.EnterBeginState();
        Answer(SceneStateEndType.FightWin);
        Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(SceneStateType.AttackBoCi_One, Current.SceneSate);
        Answer(SceneStateEndType.FightWin);
        Assert.Equal(SceneStateType.AttackBoCi_Two, Current.SceneSate);
        Answer(SceneStateEndType.FightWin);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
        Assert.Equal(new[] { GameEndNotifyType.Win }, ends);
        Assert.Equal(new[] { "enter 2", "leave 2", "enter 4", "leave 4", "enter 2", "leave 2", "enter 6", "leave 6" }, machine.Log);
    }

    [Fact]
    public void A_state_that_moves_on_in_its_enter_leaves_the_later_state_current()
    {
        Lists(1, 2, 3);
        machine.Setup = st =>
        {
            if (st.SceneSate == SceneStateType.ChooseFightItem_One) st.OnEnter = c => c.EnterNextState(SceneStateType.ChooseFightItem_One);
        };
        machine.EnterBeginState();
        Assert.Equal(SceneStateType.AttackBoCi_One, Current.SceneSate);
        Assert.Equal(new[] { "enter 1", "leave 1", "enter 2" }, machine.Log);
        Answer(SceneStateEndType.ActionComplete);
        Assert.Equal(SceneStateType.AttackZhangAi, Current.SceneSate);
    }

    [Fact]
    public void A_late_callback_of_a_left_state_and_an_answer_from_a_replaced_state_are_dropped()
    {
        Lists(1, 2, 3, 4);
        machine.EnterBeginState();
        var first = Current;
        Answer(SceneStateEndType.ActionComplete);
        machine.EnterNextState(SceneStateType.ChooseFightItem_One);
        Assert.Equal(SceneStateType.AttackBoCi_One, Current.SceneSate);

        // the check itself changes the state (a window's callback): its answer says nothing more
        var second = Current;
        second.OnCheck = () => machine.ChangeToState(SceneStateType.AttackZhangAi);
        Answer(SceneStateEndType.FightLose);
        Assert.Equal(SceneStateType.AttackZhangAi, Current.SceneSate);
        Assert.Empty(ends);
        Assert.False(first.IsCurrent);

        // the fight is left: a choice that ends now finds None current
        machine.ChangeToState(SceneStateType.None);
        machine.EnterNextState(SceneStateType.AttackZhangAi);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
    }

    [Fact]
    public void Next_from_the_last_entry_parks_in_None_and_an_unknown_entry_waits_there()
    {
        Lists(1);
        machine.EnterBeginState();
        machine.EnterNextState(SceneStateType.ChooseFightItem_One);
        Assert.IsType<NoneSceneState>(machine._CurSceneSate);
        Assert.Empty(ends);

        var real = new GameObject("Real").AddComponent<SceneStateController>();
        real._SceneStateLists = new[] { (SceneStateType)42, SceneStateType.AttackBoCi_One };
        real.EnterBeginState();
        Assert.Equal(SceneStateType.None, real._CurSceneSate!.SceneSate);
        for (int i = 0; i < 10; i++) runtime.Step(1f / 60);
        Assert.Equal(SceneStateType.None, real._CurSceneSate!.SceneSate);
        real._SceneStateLists = Array.Empty<SceneStateType>();
        real.EnterBeginState();
        Assert.IsType<NoneSceneState>(real._CurSceneSate);
        Assert.Equal(0, real.CheckStateIndex(SceneStateType.AttackBoCi_Three));
    }
}
