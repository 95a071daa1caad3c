using System.Numerics;
using Engine.Runtime;
using Game.Core.Events;

namespace Game.Battle.States;

/// <summary>
/// Runs the map's state sequence: one state object at a time, polled every frame, moved on by its answer (the
/// next entry, the game-end Win after the last wave, Lose at once). The machine keeps the current entry's index,
/// so a type repeated in the list moves forward instead of looping back.
/// </summary>
public class SceneStateController : Behaviour
{
    static readonly Scoped<SceneStateController> instance = new();

    public static SceneStateController? Instance { get => instance.Value; private set => instance.Value = value; }

    public SceneStateType[] _SceneStateLists = Array.Empty<SceneStateType>();
    public BaseSceneState? _CurSceneSate;
    public SceneContenter? Contenter;
    public Transform? PlayerBeginPoint;
    public Transform? DoorPoint;
    public Transform[] FightMovePoints = Array.Empty<Transform>();
    public ZhangAiObj[] ZhangAiObjs = Array.Empty<ZhangAiObj>();
    public Transform? AttackZhangAiPoint;
    public Vector3 BeginCameraPoint;
    public Vector3 SaveCameraPoint;
    public Quaternion SaveCameraQt = Quaternion.Identity;
    public float saveCameraFiewOfView = 60f;

    int curIndex;
    SceneController? subscribed;

    protected override void Awake() => Instance = this;

    // the map loader is made after this controller, so the subscription waits for the start (before its first load)
    protected override void Start()
    {
        subscribed = SceneController.Instance;
        if (subscribed != null) subscribed.SceneUpdateNotify += SceneChangeCall;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.SceneUpdateNotify -= SceneChangeCall;
        if (Instance == this) Instance = null;
    }

    /// <summary>A new map: its list and points; the current state is not touched.</summary>
    public void SceneChangeCall(SceneContenter container)
    {
        Contenter = container;
        _SceneStateLists = container.SceneStatesLists;
        DoorPoint = container.DoorPoint;
        PlayerBeginPoint = container.TeamContentRoot_One;
        FightMovePoints = container.FightMovePoint;
        ZhangAiObjs = container.ZhangAiObjs;
        AttackZhangAiPoint = container.AttackZhangAiCameraPoint;
    }

    /// <summary>Saves the fight view and enters the first entry.</summary>
    public void EnterBeginState()
    {
        if (CameraController.Instance is { } cameras && cameras.OpCamera != null)
        {
            // the camera's glide to the fight view ends in this very frame, after the routines: its end pose counts
            var op = cameras.FightUp ?? cameras.OpCamera;
            SaveCameraPoint = BeginCameraPoint = op.Transform.Position;
            SaveCameraQt = op.Transform.Rotation;
            saveCameraFiewOfView = op.FieldOfView;
        }
        if (_SceneStateLists.Length == 0) ChangeTo(SceneStateType.None, 0);
        else ChangeTo(_SceneStateLists[0], 0);
    }

    /// <summary>Leaves the current state, then makes the new one current before entering it (nested changes work).</summary>
    public void ChangeToState(SceneStateType type) => ChangeTo(type, Math.Max(0, Array.IndexOf(_SceneStateLists, type)));

    void ChangeTo(SceneStateType type, int index)
    {
        _CurSceneSate?.LeaveSceneState();
        var state = GetSceneStateType(type);
        curIndex = index;
        _CurSceneSate = state;
        if (type is not (SceneStateType.None or SceneStateType.End) && state.SceneSate == SceneStateType.None)
            Logger.Warning($"SceneStateController: no state for entry {(int)type}; the fight waits in None");
        state.EnterSceneState(this);
    }

    /// <summary>The caller's state finished in a callback: on to the next entry, if it is still current.</summary>
    public void EnterNextState(SceneStateType type)
    {
        if (_CurSceneSate == null || _CurSceneSate.SceneSate != type) return;
        MoveOn();
    }

    void MoveOn()
    {
        int next = curIndex + 1;
        if (next >= _SceneStateLists.Length) ChangeTo(SceneStateType.None, curIndex);
        else ChangeTo(_SceneStateLists[next], next);
    }

    protected override void Update()
    {
        var state = _CurSceneSate;
        if (state == null) return;
        var answer = state.CheckSceneStateEnd();
        // a check that itself replaced the state (a window's callback, a nested change) has nothing left to say
        if (_CurSceneSate != state) return;
        switch (answer)
        {
            case SceneStateEndType.ActionComplete:
                MoveOn();
                break;
            case SceneStateEndType.FightWin:
                if (curIndex + 1 < _SceneStateLists.Length) MoveOn();
                else
                {
                    ChangeTo(SceneStateType.None, curIndex);
                    GameNotifyCenter.Instance.PostGameEndNotification(GameEndNotifyType.Win);
                }
                break;
            case SceneStateEndType.FightLose:
                ChangeTo(SceneStateType.None, curIndex);
                GameNotifyCenter.Instance.PostGameEndNotification(GameEndNotifyType.Lose);
                break;
        }
    }

    /// <summary>The state factory: End and unknown values make the None state.</summary>
    public virtual BaseSceneState GetSceneStateType(SceneStateType type) => type switch
    {
        SceneStateType.ChooseFightItem_One => new ChooseFightItemOneSceneState(),
        SceneStateType.AttackBoCi_One => new AttackBoCiFirstSceneState(),
        SceneStateType.AttackZhangAi => new AttackZhangAiSceneState(),
        SceneStateType.MovToBoCi_Two => new MoveToTwoAttackSceneState(),
        SceneStateType.ChooseFightItem_Two => new ChooseFightItemTwoSceneState(),
        SceneStateType.AttackBoCi_Two => new AttackBoCiSecondSceneState(),
        SceneStateType.MoveToDoor => new MoveToDoorSceneState(),
        SceneStateType.MoveZhangAi => new OpenDoorSceneState(),
        SceneStateType.MoveToBoCi_Three => new MoveToThreeAttackSceneState(),
        SceneStateType.ChooseFightItem_Three => new ChooseFightItemThreeSceneState(),
        SceneStateType.AttackBoCi_Three => new AttackBoCiThirdSceneState(),
        SceneStateType.RanDomChooseFightItem => new RandomChooseFightItemSceneState(),
        _ => new NoneSceneState(),
    };

    /// <summary>Position of a type in the list; 0 when absent or without a list.</summary>
    public int CheckStateIndex(SceneStateType type) => Math.Max(0, Array.IndexOf(_SceneStateLists, type));

    /// <summary>Leaves the current state, which stays current.</summary>
    public void CleanState() => _CurSceneSate?.LeaveSceneState();
}
