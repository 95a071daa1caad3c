/*
 * Opens a zone whose enter, exit and end callbacks switch the damage protection of own units on
 * and off.
 */
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>Shield zone: own units inside take no damage; its end lifts every own unit's protection.</summary>
public sealed class JingTangShengYu : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/FX_jtsy_hudun_tx";
    public const string LowPath = LowFolder + "FX_jtsy_hudun_ruo_tx";
    public const float Lifetime = 3.5f;

    public JingTangShengYu(bool isHigh) : base(isHigh) { }

    public override void Effect() =>
        Zone(Path(HighPath, LowPath), Lifetime, TeamType.Team1, Enter, u => u.SetHurtDown(0), Reset);

    void Enter(SoldierObj unit)
    {
        // The high grade protects without a roll; in the low grade a roll of 3 still protects and
        // a 4 does not.
        if (IsHigh || GameRandom.Range(0, 10) <= 3) unit.SetHurtDown(1);
    }

    void Reset()
    {
        foreach (var unit in _SoldierObjs1)
            if (EngineObject.IsValid(unit) && !unit.isDeath) unit.SetHurtDown(0);
    }
}
