using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Core.Pools;

namespace Game.Abilities;

/// <summary>
/// The skills' effects from the fight pool. A path without a template shows nothing and costs nothing (no lookup
/// log), so a field built without the skills' content still fights without garbage.
/// </summary>
public static class SkillFx
{
    public static GameObject? Take(string path, Transform? parent)
    {
        if (FightGameObjectPool.Instance is not { } pool) return null;
        if (pool.FindUsable(path) == null && !Resources.HasTemplate(path)) return null;
        return pool.CreateObject(path, parent);
    }

    /// <summary>A hit burst at a point, collected after a second.</summary>
    public static void Hit(string path, Vector3 position)
    {
        if (FightGameObjectPool.Instance is not { } pool) return;
        if (pool.FindUsable(path) == null && !Resources.HasTemplate(path)) return;
        GameScene.Instance?.ShowHitFx(path, position);
    }

    public static Transform? EffectParent()
    {
        var fx = GameScene.Instance?.fxParent;
        return EngineObject.IsValid(fx) ? fx!.Transform : null;
    }
}
