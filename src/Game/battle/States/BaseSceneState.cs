namespace Game.Battle.States;

/// <summary>
/// One step of a fight. Made new when entered and dropped when left; callbacks that arrive later (delays, windows,
/// camera moves) ask <see cref="IsCurrent"/> first, so a left state never acts.
/// </summary>
public abstract class BaseSceneState
{
    public SceneStateType SceneSate;

    protected SceneStateController? Controller { get; private set; }

    protected BaseSceneState(SceneStateType type) => SceneSate = type;

    /// <summary>Still the machine's current state.</summary>
    public bool IsCurrent => Controller != null && Controller._CurSceneSate == this;

    public virtual void EnterSceneState(SceneStateController controller) => Controller = controller;

    public virtual void LeaveSceneState() { }

    public virtual SceneStateEndType CheckSceneStateEnd() => SceneStateEndType.None;
}
