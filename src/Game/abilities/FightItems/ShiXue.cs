using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>Bloodlust zone: own units coming in are invulnerable and stronger for 3 s.</summary>
public sealed class ShiXue : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/FX_shixue";
    public const string LowPath = LowFolder + "FX_shixue_low";
    public const float Lifetime = 3f, BuffTime = 3f;

    public ShiXue(bool isHigh) : base(isHigh) { }

    public override void Effect() => Zone(Path(HighPath, LowPath), Lifetime, TeamType.Team1, Enter, null);

    void Enter(SoldierObj unit)
    {
        var buff = new GodSoldierBuff(BuffTime);
        // the grades' numbers are the design's, the high grade the smaller
        buff.SetBuffRatio(IsHigh ? 0.15f : 0.5f);
        unit.AddBuff(buff);
    }
}
