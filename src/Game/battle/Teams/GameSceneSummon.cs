using Engine.Runtime;
using Game.Abilities;
using Game.Core.Events;

namespace Game.Battle.Teams;

/// <summary>
/// One side's shield summons: at most one shield per wave, made when a shield carrier asks and refilled by every
/// further one; its group's hits go to it while it stands. Shields still standing go when the fight ends.
/// </summary>
public class GameSceneSummon : Behaviour
{
    public const int Waves = 3;

    public string DunPath = "Summon/DunSummon";
    public DunSummon?[] DunLists = new DunSummon?[Waves];

    protected override void Awake() => GameNotifyCenter.Instance.GameStateNotification += EndNotify;

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= EndNotify;
    }

    /// <summary>Every unit of the side may summon. Shields left by a fight that had no end (the next-level button) go first.</summary>
    public virtual void CreateSummon(List<SoldierObj> soldierObjs)
    {
        ClearShields();
        for (int i = 0; i < soldierObjs.Count; i++) soldierObjs[i].Summoned();
    }

    public void CreateDun(SoldierObj owner, int wave, List<SoldierObj> followers)
    {
        if ((uint)wave >= Waves)
        {
            Logger.Warning($"{GetType().Name}: no shield for wave {wave}");
            return;
        }
        if (DunLists[wave] is { } standing)
        {
            standing.OverSummon();
            return;
        }
        if (!Resources.HasTemplate(DunPath)) return;
        var go = Resources.LoadTemplate(DunPath)!.Instantiate();
        var dun = go.GetComponent<DunSummon>();
        if (dun == null)
        {
            Logger.Error($"{GetType().Name}: {DunPath} carries no DunSummon");
            EngineObject.Destroy(go);
            return;
        }
        DunLists[wave] = dun;
        dun.Init(owner, followers);
        // looked up at hit time, so a shield gone with the fight's end takes nothing more
        ReplaceHitEvent redirect = (_, damage) =>
        {
            var shield = DunLists[wave];
            if (shield == null || shield.Death) return false;
            shield.GetHit(damage);
            return true;
        };
        foreach (var follower in followers) follower.ReplaceHitCall = redirect;
    }

    public void EndNotify(GameStateNotifyType notifyType)
    {
        if (notifyType == GameStateNotifyType.EndFight) ClearShields();
    }

    void ClearShields()
    {
        foreach (var dun in DunLists)
            if (dun != null && !dun.Death && EngineObject.IsValid(dun)) EngineObject.Destroy(dun.GameObject);
        DunLists = new DunSummon?[Waves];
    }
}
