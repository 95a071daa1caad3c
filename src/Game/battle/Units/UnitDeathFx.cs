using Engine.Runtime;
using Game.Core.Pools;

namespace Game.Battle.Units;

/// <summary>The short collapse effect a dying unit leaves where it fell.</summary>
public static class UnitDeathFx
{
    public const string Path = "FX/Die/collapse";
    const float Life = 0.6f;

    public static void Show(SoldierObj unit)
    {
        if (FightGameObjectPool.Instance is not { } pool) return;
        var parent = GameScene.Instance?.fxParent;
        var fx = pool.CreateObject(Path, EngineObject.IsValid(parent) ? parent!.Transform : null);
        if (fx == null) return;
        fx.Transform.Position = unit.Transform.Position;
        BattleTimers.CollectLater(fx, Life);
    }
}
