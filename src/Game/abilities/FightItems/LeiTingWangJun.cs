/*
 * Shows the strike effect at once and deals the damage later, in Strike. The delayed call is
 * scheduled even when no effect object could be taken.
 */
using Engine.Runtime;
using Game.Battle;
using Game.Shell;

namespace Game.Abilities.FightItems;

/// <summary>Lightning: a second after the strike lands, enemies within 3.5 are struck down on a roll.</summary>
public sealed class LeiTingWangJun : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/FX_wptx_shandian_tx";
    public const string LowPath = LowFolder + "FX_wptx_shandian_ruo_tx";
    public const string HitFx = "FX/daoju_skil/efx_dj_6_leitingwanjun_shouji";
    public const float Radius = 3.5f, Delay = 1f, Lifetime = 2f;

    public LeiTingWangJun(bool isHigh) : base(isHigh) { }

    public override void Effect()
    {
        if (Take(Path(HighPath, LowPath)) is { } fx) Collect(fx, Lifetime);
        GameScene.Instance?.DoDelay(Delay, Strike);
    }

    void Strike()
    {
        // The fight may have ended during the delay.
        if (!FightRuns) return;
        GameEntry.Instance?.HeavyVibrate();
        // Rolls 0 to 7 hit in the high grade, only 0 and 1 in the low.
        int below = IsHigh ? 8 : 2;
        var scene = GameScene.Instance;
        // Walking backwards, with the bounds test inside, keeps the index valid if a hit removes
        // one or more units from the list.
        for (int i = _SoldierObjs2.Count - 1; i >= 0; i--)
        {
            if (i >= _SoldierObjs2.Count) continue;
            var enemy = _SoldierObjs2[i];
            if (!EngineObject.IsValid(enemy) || enemy.isDeath || !InReach(enemy, Radius)) continue;
            if (GameRandom.Range(0, 10) >= below) continue;
            var at = enemy.hitPosition != null ? enemy.hitPosition.Transform.Position : enemy.Transform.Position;
            scene?.ShowHitFx(HitFx, at);
            enemy.Hit(enemy.GetRatioDamage(2f), true, false);
        }
    }
}
