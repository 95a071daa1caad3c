/*
 * Sets up an area whose Pulse purges the enemy list, then rolls the damage for each enemy in reach
 * separately.
 */
using Engine.Runtime;

namespace Game.Abilities.FightItems;

/// <summary>Burning field: every pulse burns each enemy within 5 by a rolled share of its life.</summary>
public sealed class YeHuoLiaoYuan : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/yehuoliaoyuan";
    public const string LowPath = LowFolder + "FX_yehuoliaoyuanDI_di_tx";
    public const float Radius = 5f, Lifetime = 5.9f;

    public YeHuoLiaoYuan(bool isHigh) : base(isHigh) { }

    public override void Effect() => Area(Path(HighPath, LowPath), Lifetime, Pulse);

    void Pulse()
    {
        Purge(_SoldierObjs2);
        // Backwards and with a bounds test, so units removed by a hit cannot push the index out of
        // range.
        for (int i = _SoldierObjs2.Count - 1; i >= 0; i--)
        {
            if (i >= _SoldierObjs2.Count) continue;
            var enemy = _SoldierObjs2[i];
            if (!InReach(enemy, Radius)) continue;
            int r = GameRandom.Range(0, 10);
            // A roll of 7 burns 0.2 in the high grade and 0.1 in the low; a roll of 8 swaps the
            // two.
            float ratio = IsHigh ? (r < 8 ? 0.2f : 0.1f) : (r < 8 ? 0.1f : 0.2f);
            enemy.Hit(enemy.GetRatioDamage(ratio), true, false);
        }
    }
}
