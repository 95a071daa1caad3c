using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>Frenzy zone: own units coming in attack faster for 10 s.</summary>
public sealed class KuangRe : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/FX_kuangre";
    public const string LowPath = LowFolder + "FX_kuangre_low";
    public const float Lifetime = 10.9f, BuffTime = 10f;

    public KuangRe(bool isHigh) : base(isHigh) { }

    public override void Effect() => Zone(Path(HighPath, LowPath), Lifetime, TeamType.Team1, Enter, null);

    void Enter(SoldierObj unit)
    {
        var buff = new AttackSpeedSoldierBuff(BuffTime);
        // the grades' numbers are the design's, the high grade the smaller
        buff.SetUpRatio(IsHigh ? 0.15f : 0.5f);
        unit.AddBuff(buff);
    }
}
