/*
 * Gathers the living enemies, records their places and hands these out in reverse order. With no
 * living enemy it does nothing.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>Mirror swap: the living enemies trade places end for end, each with a flash where it lands.</summary>
public sealed class YiXingHuanYing : BaseFightItem
{
    public const string HitFx = "FX/daoju_skil/efx_dj_3_yixinghuangying";

    public YiXingHuanYing(bool isHigh) : base(isHigh) { }

    public override void Effect()
    {
        var living = new List<SoldierObj>();
        foreach (var unit in _SoldierObjs2)
            if (EngineObject.IsValid(unit) && !unit.isDeath) living.Add(unit);
        // The places are copied before anyone moves; otherwise the second half would read
        // positions already overwritten.
        var places = new Vector3[living.Count];
        for (int k = 0; k < living.Count; k++) places[k] = living[k].Transform.Position;
        var scene = GameScene.Instance;
        for (int k = 0; k < living.Count; k++)
        {
            // Of three enemies, the first and third trade places and the middle one keeps its own.
            living[k].Transform.Position = places[living.Count - 1 - k];
            scene?.ShowHitFx(HitFx, living[k].Transform.Position);
        }
    }
}
