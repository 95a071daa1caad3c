using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Abilities.Statuses;
using Game.Battle;

namespace Game.Abilities;

/// <summary>After 3 s of fighting, then at every third attack, the clock soldier stops time: 5 s roots on its enemies and itself.</summary>
public partial class StopMoveSkill : BaseSkill
{
    public bool FirstStop;
    public float totaltime;
    public int Attacktime;
    // made with the skill, so the first stop of a fight makes nothing
    readonly TimeStopStatus timeStop = new(StopTime);

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.UpdateCall = CountFighting;
        soldierObj.AttackCall = CountAttack;
        BanRunSoldierBuff.Prewarm(RootsAhead);
    }

    // roots for a large wave and the soldier itself, made at set-up rather than in the first stop
    const int RootsAhead = 128;

    public override string GetSkillDesc() => SkillText.Desc("Config337", "Config347");

    void CountFighting(float deltaTime)
    {
        if (FirstStop) return;
        if (totaltime == 0f) RoomForRoots();
        totaltime += deltaTime;
        if (totaltime <= 3f) return;
        FirstStop = true;
        StopAllEnemys();
    }

    void CountAttack(SoldierObj self)
    {
        Attacktime++;
        if (Attacktime < 3) return;
        Attacktime = 0;
        StopAllEnemys();
    }

    public void StopAllEnemys()
    {
        var self = Owner;
        var list = self?.attackSoldierObjs;
        if (self == null || list == null) return;
        if (GameStatusManager.Instance is { } statuses)
        {
            // a stop while one holds only lengthens it, as the merge would, without a new status
            if (statuses.GetStatusInStatusType(SkillStatusType.TimeStop) is { } held) held.LeftTime = MathF.Max(held.LeftTime, StopTime);
            else
            {
                // the manager dropped it when it ran out, so the skill's one status goes on again
                timeStop.MaxTime = timeStop.LeftTime = StopTime;
                statuses.AddStatus(timeStop);
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (EngineObject.IsValid(u) && !u.isDeath) u.AddBuff(BanRunSoldierBuff.Get(StopTime));
        }
        self.AddBuff(BanRunSoldierBuff.Get(StopTime));
    }

    const float StopTime = 5f;

    // on the first fighting frame, not in the middle of the first stop, the pool gets a root for every unit of the
    // fight, as each holds one at most
    static void RoomForRoots()
    {
        if (GameScene.Instance is { } scene) BanRunSoldierBuff.Prewarm(scene.soldierObjs1.Count + scene.soldierObjs2.Count + 1);
    }
}
