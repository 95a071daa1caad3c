using Engine.Runtime;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

/// <summary>A breakable obstacle of a map: only ever a target; it shatters once when its life runs out.</summary>
public class ZhangAiObj : SoldierObj
{
    public const string BrokenEffectFolder = "Effect/posui/prefabs/";

    public string BrokenEffectPath = "";
    public string BrokenAudio = "";

    protected override void Update() { }

    /// <summary>Only life goes down; no god mode, shields, tips, counters or rebirths.</summary>
    public override void Hit(double damage, bool ShowTips, bool isCrit)
    {
        life -= damage;
        if (life > 0 || isDeath) return;
        isDeath = true;
        GameObject.SetActive(false);
        if (FightGameObjectPool.Instance is { } pool && !string.IsNullOrEmpty(BrokenEffectPath))
        {
            var fx = pool.CreateObject(BrokenEffectFolder + BrokenEffectPath, null);
            if (fx != null)
            {
                fx.Transform.Position = Transform.Position;
                fx.Transform.Rotation = System.Numerics.Quaternion.Identity;
                BattleTimers.CollectLater(fx, 3f);
            }
        }
        UnitSounds.Play(BrokenAudio);
    }

    /// <summary>Whole again when the map resets.</summary>
    public void ResetSelf()
    {
        isDeath = false;
        life = DefaultMaxLife;
    }
}
