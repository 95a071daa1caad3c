using Engine.Runtime;
using Game.Battle;
using Game.Core.Pools;

namespace Game.Abilities.Buffs;

/// <summary>The pooled effect a buff shows on its unit: a child of the unit while it lasts, back under the effect parent after.</summary>
public static class BuffFx
{
    public static GameObject? Attach(string path, SoldierObj unit)
    {
        if (FightGameObjectPool.Instance is not { } pool || !EngineObject.IsValid(unit)) return null;
        return pool.CreateObject(path, unit.Transform);
    }

    /// <summary>Hands the effect back to the pool (which switches it off) and clears the holder's field.</summary>
    public static void Release(ref GameObject? effect)
    {
        var fx = effect;
        effect = null;
        if (!EngineObject.IsValid(fx)) return;
        fx!.SetActive(false);
        FightGameObjectPool.Instance?.CollectObject(fx);
        var parent = GameScene.Instance?.fxParent;
        fx!.Transform.SetParent(EngineObject.IsValid(parent) ? parent!.Transform : null, true);
    }
}
