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

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.UpdateCall = CountFighting;
        soldierObj.AttackCall = CountAttack;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config337", "Config347");

    void CountFighting(float deltaTime)
    {
        if (FirstStop) return;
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
        GameStatusManager.Instance?.AddStatus(new TimeStopStatus(5f));
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (EngineObject.IsValid(u) && !u.isDeath) u.AddBuff(new BanRunSoldierBuff(5f));
        }
        self.AddBuff(new BanRunSoldierBuff(5f));
    }
}
