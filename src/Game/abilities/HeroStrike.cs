using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>What the hero skills share when they land: a shown, non-critical hit with the skill's burst, and the reach tests.</summary>
public static class HeroStrike
{
    public static void Hit(SoldierObj unit, double damage, string fxPath)
    {
        unit.Hit(damage, true, false);
        var at = EngineObject.IsValid(unit.hitPosition) ? unit.hitPosition!.Transform.Position : unit.Transform.Position;
        SkillFx.Hit(fxPath, at);
    }

    /// <summary>Every living unit of the attacker's list in the rectangle ahead of it takes the damage.</summary>
    public static void HitRect(SoldierObj attacker, float width, float length, double damage, string fxPath)
    {
        var scene = GameScene.Instance;
        if (scene == null) return;
        var found = scene.GetSoldierInRects(width, length, attacker.Transform, attacker.attackSoldierObjs);
        for (int i = 0; i < found.Count; i++)
            if (Alive(found[i])) Hit(found[i], damage, fxPath);
    }

    /// <summary>
    /// Every living unit of the attacker's list within the reach (the reach itself in or out) and, when a cone is
    /// given, strictly inside it; the list is walked from its end, since a hit may take a unit out of it.
    /// </summary>
    public static void HitNear(SoldierObj attacker, float reach, bool reachIncluded, float? cone, double damage, string fxPath)
    {
        var list = attacker.attackSoldierObjs;
        if (list == null) return;
        var t = attacker.Transform;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var u = list[i];
            if (!Alive(u)) continue;
            var p = u.Transform.Position;
            float d = Vector3.Distance(t.Position, p);
            if (reachIncluded ? d > reach : d >= reach) continue;
            if (cone is { } degrees && !InCone(t, p, degrees)) continue;
            Hit(u, damage, fxPath);
        }
    }

    /// <summary>The attacker's target when it stands within the reach; none otherwise.</summary>
    public static SoldierObj? TargetWithin(SoldierObj owner, float reach)
    {
        var target = owner.FindAttackTarget();
        if (target == null || Vector3.Distance(owner.Transform.Position, target.Transform.Position) > reach) return null;
        return target;
    }

    /// <summary>Strictly under <paramref name="degrees"/> between the direction to the unit and the facing, on the ground.</summary>
    public static bool InCone(Transform from, Vector3 point, float degrees)
    {
        var d = point - from.Position;
        d.Y = 0;
        var f = from.Forward;
        f.Y = 0;
        if (d.LengthSquared() < 1e-12f || f.LengthSquared() < 1e-12f) return false;
        float cos = Vector3.Dot(Vector3.Normalize(d), Vector3.Normalize(f));
        float angle = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg;
        return angle < degrees;
    }

    public static bool Alive(SoldierObj? unit) => EngineObject.IsValid(unit) && !unit!.isDeath;

    public static void Face(SoldierObj owner, Vector3 point)
    {
        var p = new Vector3(point.X, owner.Transform.Position.Y, point.Z);
        if (Vector3.DistanceSquared(p, owner.Transform.Position) > 1e-8f) owner.Transform.LookAt(p);
    }

    public static void Bans(SoldierObj owner, bool on)
    {
        owner.SkillBanAttack(on);
        owner.SkillBanRun(on);
    }
}
