using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Core.Events;

namespace Game.Abilities.Statuses;

/// <summary>
/// The battle scene's statuses: one per type, a repeat merged into the one held, ticked every frame whatever the
/// battle state, undone and dropped when their time is up or the fight is left.
/// </summary>
public sealed class GameStatusManager : Behaviour
{
    static readonly Scoped<GameStatusManager> instance = new();

    public static GameStatusManager? Instance { get => instance.Value; private set => instance.Value = value; }

    public List<BaseStatus> StatusList = new(4);
    public int StatusNum;

    protected override void Awake()
    {
        Instance = this;
        GameNotifyCenter.Instance.GameStateNotification += OnGameState;
    }

    protected override void OnDestroy()
    {
        GameNotifyCenter.Instance.GameStateNotification -= OnGameState;
        if (Instance == this) Instance = null;
    }

    protected override void Update() => CheckBuffs(Time.DeltaTime);

    public void AddStatus(BaseStatus status)
    {
        var held = GetStatusInStatusType(status.StatusType);
        if (held != null)
        {
            held.OverLayStatus(status);
            return;
        }
        StatusList.Add(status);
        PlaceAtField();
        status.EffectStatus(Transform);
        StatusNum = StatusList.Count;
    }

    /// <summary>The field's centre is where the fighting is: the middle of every living unit of both sides.</summary>
    void PlaceAtField()
    {
        if (GameScene.Instance is not { } scene) return;
        var sum = Vector3.Zero;
        int n = Sum(scene.soldierObjs1, ref sum) + Sum(scene.soldierObjs2, ref sum);
        if (n > 0) Transform.Position = new Vector3(sum.X / n, 0, sum.Z / n);
    }

    static int Sum(List<SoldierObj> list, ref Vector3 sum)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!EngineObject.IsValid(list[i]) || list[i].isDeath) continue;
            sum += list[i].Transform.Position;
            n++;
        }
        return n;
    }

    public bool IsAdd(SkillStatusType type) => GetStatusInStatusType(type) != null;

    public BaseStatus? GetStatusInStatusType(SkillStatusType type)
    {
        for (int i = 0; i < StatusList.Count; i++)
            if (StatusList[i].StatusType == type) return StatusList[i];
        return null;
    }

    /// <summary>Ticks newest first, so a removal never skips the next status.</summary>
    public void CheckBuffs(float time)
    {
        for (int i = StatusList.Count - 1; i >= 0; i--)
        {
            var status = StatusList[i];
            status.OnTrack(time);
            if (!status.IsFinish) continue;
            status.DisEffectStatus(Transform);
            StatusList.RemoveAt(i);
            StatusNum = StatusList.Count;
        }
    }

    /// <summary>Undoes and drops every status, so none holds an effect of a pool about to be cleared.</summary>
    public void CleanStatus()
    {
        for (int i = StatusList.Count - 1; i >= 0; i--) StatusList[i].DisEffectStatus(Transform);
        StatusList.Clear();
        StatusNum = 0;
    }

    void OnGameState(GameStateNotifyType type)
    {
        // a next level starts straight from the fight it leaves, without an end notification
        if (type is GameStateNotifyType.EndFight or GameStateNotifyType.StartFight or GameStateNotifyType.FastStartFight) CleanStatus();
    }
}
