using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>Thorn zone: an enemy coming in is hurt and bleeds long; one going out bleeds a little longer.</summary>
public sealed class JingJiDidai : BaseFightItem
{
    public const string TemplatePath = "FX/daoju_skil/efx_dj_5_jingjididai";
    public const float Lifetime = 10f, LongBleed = 100f, ShortBleed = 3f;

    public JingJiDidai(bool isHigh) : base(isHigh) { }

    float BleedRatio => IsHigh ? 0.05f : 0.03f;

    // the zone ends by itself, so it never stays on the field for the rest of the fight
    public override void Effect() => Zone(TemplatePath, Lifetime, TeamType.Team2, Enter, Exit);

    void Enter(SoldierObj enemy)
    {
        enemy.Hit(enemy.GetRatioDamage(IsHigh ? 0.15f : 0.05f), true, false);
        if (!enemy.isDeath) Bleed(enemy, LongBleed);
    }

    void Exit(SoldierObj enemy) => Bleed(enemy, ShortBleed);

    void Bleed(SoldierObj enemy, float time)
    {
        var buff = new BloodSoldierBuff(time);
        buff.SetBloodRatio(BleedRatio);
        enemy.AddBuff(buff);
    }
}
