using Game.Battle;
using Game.Battle.Units;
using Game.Data.Stats;

namespace Game.Abilities.TeamBuffs;

/// <summary>The giant eye's buff: every 5 s, per layer, 5 % more tempo and damage for good and a 5 % heal.</summary>
public sealed class ProUpTeamBuff : BaseTeamBuff
{
    public ProUpTeamBuff() : base(TeamBuffType.ProUpTeam) { }

    public override bool OnTrick(float Time) => Pulse(Time, 5f);

    public override void Effect(SoldierObj unit)
    {
        UnitSounds.Play(CureTeamBuff.Sound);
        float ratio = LayerNum * 0.05f;
        unit.AttackSpeedRatioUp(ratio);
        unit.BeCured(ratio, false);
        unit.DamageBuff(ratio);
    }
}
