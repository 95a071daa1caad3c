using Engine.Runtime;
using Game.Battle;
using Game.Core.Pools;

namespace Game.Abilities;

/// <summary>A hero's beam taken from the fight pool at the shoot point, under the effect parent.</summary>
public static class BeamFx
{
    public static GameObject? Place(string path, SoldierObj owner)
    {
        var pool = FightGameObjectPool.Instance;
        if (pool == null) return null;
        var fxParent = GameScene.Instance?.fxParent;
        var beam = pool.CreateObject(path, EngineObject.IsValid(fxParent) ? fxParent!.Transform : null);
        if (beam == null) return null;
        var from = EngineObject.IsValid(owner.shootPosition) ? owner.shootPosition!.Transform : owner.Transform;
        beam.Transform.Position = from.Position;
        beam.Transform.Rotation = from.Rotation;
        return beam;
    }
}
