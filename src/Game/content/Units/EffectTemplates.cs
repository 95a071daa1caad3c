using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Data.Cards;
using Game.Data.Stats;
using static Game.Content.Units.FxKit;

namespace Game.Content.Units;

/// <summary>
/// The attack effects of every soldier type and hero by attack type (a swing arc, an arrow, a cannonball, a beam),
/// their hit bursts, the cannon's muzzle flash, the obstacles' break effects and the units' collapse.
/// </summary>
public static class EffectTemplates
{
    public const string CollapsePath = UnitDeathFx.Path;
    public const string CannonFlashPath = "FX/Attack/47/Shoothit";

    /// <summary>The obstacle break effects (relative to the break folder) the maps use.</summary>
    public static readonly string[] BreakEffects = { "posui_mutong", "posui_shitou", "posui_bingkuai" };

    static readonly Color Steel = new(0.92f, 0.94f, 1f);
    static readonly Color Fire = new(1f, 0.55f, 0.15f);
    static readonly Color Arcane = new(0.55f, 0.85f, 1f);
    static readonly Color Holy = new(1f, 0.92f, 0.45f);
    static readonly Color Dust = new(0.55f, 0.5f, 0.45f);

    public static void Register()
    {
        var soldiers = SoldierProManager.Instance;
        RegisterFolder("FX/Attack/", 55, t => (soldiers.GetAttackEffectType((SoldierType)t), soldiers.GetJob((SoldierType)t)));
        var heroes = HeroProManager.Instance;
        RegisterFolder("FX/HeroAttack/", 10, t => (heroes.GetAttackEffectType((HeroType)t), heroes.GetJob((HeroType)t)));
        UnitResources.Register(CannonFlashPath, () => Burst("Shoothit", Fire, 0.5f, 0.2f));
        UnitResources.Register(CollapsePath, () => Burst("collapse", Dust, 0.9f, 0.5f, MeshShape.Cylinder, 0.15f));
        foreach (var name in BreakEffects)
            UnitResources.Register(Battle.ZhangAiObj.BrokenEffectFolder + name, () => Shards(name));
    }

    // a type whose row is broken attacks as a plain warrior
    static void RegisterFolder(string folder, int types, Func<int, (SoldierAttackType Type, SoldierJobType Job)> read)
    {
        for (int t = 1; t <= types; t++)
        {
            var (type, job) = (SoldierAttackType.Normal, SoldierJobType.ZhanShi);
            try { (type, job) = read(t); }
            catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { }
            RegisterPair(folder, t, type, job);
        }
    }

    static void RegisterPair(string folder, int t, SoldierAttackType type, SoldierJobType job)
    {
        string root = folder + t.ToString(CultureInfo.InvariantCulture) + "/";
        var color = type switch
        {
            SoldierAttackType.Parabola => Fire,
            SoldierAttackType.NoShootAndHit => Arcane,
            SoldierAttackType.Cure => Holy,
            SoldierAttackType.ShootAndHit => job is SoldierJobType.FaShi or SoldierJobType.FuZhu ? Arcane : Steel,
            _ => Steel,
        };
        Func<GameObject> shot = type switch
        {
            SoldierAttackType.ShootAndHit => () => Projectile("dandao", color, job is SoldierJobType.SheShou ? MeshShape.Cube : MeshShape.Sphere,
                job is SoldierJobType.SheShou ? new Vector3(0.05f, 0.05f, 0.6f) : new Vector3(0.28f, 0.28f, 0.28f)),
            SoldierAttackType.Parabola => () => Projectile("dandao", new Color(0.2f, 0.2f, 0.22f), MeshShape.Sphere, new Vector3(0.35f, 0.35f, 0.35f)),
            SoldierAttackType.NoShootAndHit => () => Beam(color),
            _ => () => Swing(color),
        };
        UnitResources.Register(root + "dandao", shot);
        float size = type == SoldierAttackType.Parabola ? 1.4f : 0.7f;
        UnitResources.Register(root + "hit", () => Burst("hit", color, size, 0.3f));
    }

    /// <summary>A melee swing: a flat blade arc sweeping in front of the attacker.</summary>
    static GameObject Swing(Color color)
    {
        var go = Root("swing", out var body);
        Mesh(body, "Arc", MeshShape.Cube, new Vector3(0, 0, 0.55f), new Vector3(0.5f, 0.03f, 0.08f), color);
        Motion(go, FxMotion.Kind.Sweep, 0.25f);
        return go;
    }

    /// <summary>A flying shot: an arrow, a bolt or a cannonball, carried by its projectile mover.</summary>
    static GameObject Projectile(string name, Color color, MeshShape shape, Vector3 scale)
    {
        var go = Root(name, out var body);
        Mesh(body, "Shot", shape, Vector3.Zero, scale, color);
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A beam stretched from the attacker to its target along its local z.</summary>
    static GameObject Beam(Color color)
    {
        var go = new GameObject("beam");
        var dandao = new GameObject("DanDao").Transform;
        dandao.SetParent(go.Transform, false);
        Mesh(dandao, "Ray", MeshShape.Cube, new Vector3(0, 0, 0.5f), new Vector3(0.12f, 0.12f, 1f), color);
        go.AddComponent<ShootController>().DanDao = dandao;
        return go;
    }

    static GameObject Shards(string name)
    {
        var go = Root(name, out var body);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            Mesh(body, "Shard" + i, MeshShape.Cube, new Vector3(MathF.Cos(a) * 0.5f, 0.3f + i % 2 * 0.3f, MathF.Sin(a) * 0.5f),
                new Vector3(0.25f, 0.25f, 0.25f), Dust);
        }
        Motion(go, FxMotion.Kind.Burst, 0.6f, 2.2f);
        return go;
    }
}
