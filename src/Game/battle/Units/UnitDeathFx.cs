using Engine.Runtime;
using Game.Core.Pools;

namespace Game.Battle.Units;

/// <summary>
/// What a dying unit leaves where it fell: the collapse effect, and a stand-in of its model in its side's colour
/// that plays the fall and sink the unit itself no longer can (it is gone at the end of the frame), then goes back
/// to the fight pool. When the pool has no stand-in of that model free, the unit's own model becomes one: it is
/// left behind as the unit goes and joins the pool, so a death never builds a model.
/// </summary>
public static class UnitDeathFx
{
    public const string Path = "FX/Die/collapse";
    const float Life = 0.6f;

    public static void Show(SoldierObj unit)
    {
        if (FightGameObjectPool.Instance is not { } pool) return;
        var scene = GameScene.Instance;
        var parent = scene != null && EngineObject.IsValid(scene.fxParent) ? scene.fxParent!.Transform : null;
        var fx = pool.CreateObject(Path, parent);
        if (fx != null)
        {
            fx.Transform.Position = unit.Transform.Position;
            BattleTimers.CollectLater(fx, Life);
        }
        StandIn(unit, pool, parent);
    }

    static void StandIn(SoldierObj unit, GameObjectPool pool, Transform? parent)
    {
        if (unit.ModelPath.Length == 0 || !EngineObject.IsValid(unit.mode)) return;
        var model = unit.mode!.Transform;
        var standIn = pool.FindUsable(unit.ModelPath);
        if (standIn == null)
        {
            unit.GameObject.GetComponent<UnitFlash>()?.StopFlash();
            model.SetParent(parent ?? pool.Transform, worldPositionStays: true);
            pool.Add(unit.ModelPath, model.GameObject);
            standIn = model.GameObject;
        }
        else
        {
            var t = standIn.Transform;
            if (parent != null) t.SetParent(parent, false);
            t.Position = model.Position;
            t.Rotation = model.Rotation;
            t.LocalScale = model.LossyScale;
            standIn.SetActive(true);
            UnitTint.Apply(t, unit.TeamPartName, unit.teamType == TeamType.Team2 ? 2 : 1);
        }
        if (standIn.GetComponent<UnitAnimator>() is { } animator) animator.PlayDeathStandIn();
        else pool.CollectObject(standIn);
    }
}
