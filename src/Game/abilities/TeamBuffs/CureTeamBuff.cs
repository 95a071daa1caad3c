using Game.Battle;
using Game.Battle.Units;
using Game.Data.Stats;

namespace Game.Abilities.TeamBuffs;

/// <summary>The healers' buff: every 3 s a heal of 3 % of maximum life per layer.</summary>
public sealed class CureTeamBuff : BaseTeamBuff
{
    public const string Sound = "ResumeHp";

    public CureTeamBuff() : base(TeamBuffType.CureTeam) { }

    public override bool OnTrick(float Time) => Pulse(Time, 3f);

    public override void Effect(SoldierObj unit)
    {
        // the healers among the healed raise their hands as the pulse goes out
        if (unit.AttackType == SoldierAttackType.Cure) unit.m_Animators?.PlayHeal();
        UnitSounds.Play(Sound);
        unit.BeCured(LayerNum * 0.03f, false);
    }
}
