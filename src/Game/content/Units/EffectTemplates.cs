using System.Globalization;
using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Stats;
using static Game.Content.Units.FxKit;

namespace Game.Content.Units;

/// <summary>
/// The attack effects of every soldier type and hero by attack type (a slash trail, an arrow, a bolt, a cannonball
/// with its smoke, a beam), their hits (sparks, glows, explosions), the cannon's muzzle flash, the obstacles' break
/// effects and the units' death puff. Colours follow the race, or the element a type's name gives it.
/// </summary>
public static class EffectTemplates
{
    public const string CollapsePath = UnitDeathFx.Path;
    public const string CannonFlashPath = "FX/Attack/47/Shoothit";

    /// <summary>The obstacle break effects (relative to the break folder) the maps use.</summary>
    public static readonly string[] BreakEffects = { "posui_mutong", "posui_shitou", "posui_bingkuai" };

    static readonly Color Steel = new(0.92f, 0.95f, 1f);
    static readonly Color Fire = new(1f, 0.55f, 0.15f);
    static readonly Color Holy = new(1f, 0.88f, 0.4f);
    static readonly Color Heal = new(0.45f, 1f, 0.55f);
    static readonly Color Smoke = new(0.32f, 0.3f, 0.3f, 0.75f);
    static readonly Color Dust = new(0.72f, 0.64f, 0.5f, 0.6f);
    static readonly Color Wood = new(0.7f, 0.52f, 0.3f);

    /// <summary>The race's colour for slashes and shots: people, nature, demons, beasts, machines.</summary>
    static readonly Color[] RaceColors =
    {
        Steel, new(0.55f, 1f, 0.4f), new(0.85f, 0.35f, 1f), new(1f, 0.7f, 0.25f), new(0.35f, 0.9f, 1f),
    };

    /// <summary>Types whose name gives their shots an element of their own (frost, fire, lightning, blood ...).</summary>
    static readonly IReadOnlyDictionary<int, Color> SoldierElements = new Dictionary<int, Color>
    {
        [5] = Fire, [9] = Holy, [10] = new(0.35f, 0.9f, 1f), [11] = new(0.6f, 0.9f, 1f), [15] = new(0.5f, 1f, 0.35f),
        [16] = new(0.45f, 1f, 0.3f), [19] = new(0.75f, 1f, 0.8f), [21] = new(1f, 0.55f, 0.85f), [25] = new(0.7f, 0.3f, 1f),
        [26] = new(0.75f, 0.6f, 1f), [27] = new(0.9f, 0.3f, 0.9f), [30] = new(0.6f, 1f, 0.5f), [33] = new(1f, 0.2f, 0.25f),
        [34] = new(1f, 0.6f, 0.2f), [39] = new(0.3f, 1f, 0.85f), [42] = new(1f, 0.45f, 0.2f), [44] = new(0.55f, 0.95f, 0.3f),
        [50] = new(0.4f, 0.95f, 1f), [52] = new(1f, 0.25f, 0.2f), [53] = new(0.75f, 0.85f, 1f), [55] = new(0.85f, 0.45f, 1f),
    };

    static readonly Color[] HeroColors =
    {
        Steel, Fire, new(0.3f, 0.7f, 1f), Holy, new(0.6f, 0.3f, 0.9f), new(0.62f, 0.85f, 0.5f), new(0.45f, 0.95f, 0.75f),
        Holy, new(0.55f, 0.35f, 0.9f), new(0.5f, 1f, 0.65f),
    };

    /// <summary>A projectile's look, beyond its colour.</summary>
    enum Shot { Arrow, Javelin, Laser, Orb }

    public static void Register()
    {
        var soldiers = SoldierProManager.Instance;
        for (int t = 1; t <= 55; t++)
        {
            var (type, job, race) = (SoldierAttackType.Normal, SoldierJobType.ZhanShi, 0);
            // a type whose row is broken attacks as a plain warrior
            try { (type, job, race) = (soldiers.GetAttackEffectType((SoldierType)t), soldiers.GetJob((SoldierType)t), (int)soldiers.GetRace((SoldierType)t)); }
            catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { }
            var color = SoldierElements.TryGetValue(t, out var element) ? element : RaceColors[Math.Clamp(race, 0, RaceColors.Length - 1)];
            var shot = t switch { 41 => Shot.Javelin, 52 => Shot.Laser, _ => job == SoldierJobType.SheShou ? Shot.Arrow : Shot.Orb };
            RegisterPair("FX/Attack/", t, type, shot, color, SoldierSwing(t, job));
        }
        var heroes = HeroProManager.Instance;
        for (int t = 1; t <= 10; t++)
        {
            var (type, job) = (SoldierAttackType.Normal, SoldierJobType.ZhanShi);
            try { (type, job) = (heroes.GetAttackEffectType((HeroType)t), heroes.GetJob((HeroType)t)); }
            catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { }
            RegisterPair("FX/HeroAttack/", t, type, job == SoldierJobType.SheShou ? Shot.Arrow : Shot.Orb, HeroColors[t - 1], 160f);
        }
        EffectCatalog.World(CannonFlashPath, MuzzleFlash);
        EffectCatalog.World(CollapsePath, DeathPuff);
        EffectCatalog.World(Battle.GameScene.CureFxPath, () => HealBurst("zhiliao"));
        foreach (var name in BreakEffects)
            EffectCatalog.World(Battle.ZhangAiObj.BrokenEffectFolder + name, () => Break(name), 6f);
        InPlaceEffects.Register();
    }

    /// <summary>The arc of a melee stroke: a spear's thrust is narrow, a shield's bash short, a blade's slash wide.</summary>
    static float SoldierSwing(int type, SoldierJobType job) => job == SoldierJobType.TanKe ? 100f : type is 3 or 13 or 28 or 36 or 37 or 51 ? 70f : 150f;

    static void RegisterPair(string folder, int t, SoldierAttackType type, Shot shot, Color color, float swing)
    {
        string root = folder + t.ToString(CultureInfo.InvariantCulture) + "/";
        Func<GameObject> fly = type switch
        {
            SoldierAttackType.ShootAndHit => shot switch
            {
                Shot.Arrow => () => Arrow(color, 0.55f),
                Shot.Javelin => () => Arrow(color, 0.9f),
                Shot.Laser => () => Laser(color),
                _ => () => Bolt(color),
            },
            SoldierAttackType.Parabola => Cannonball,
            SoldierAttackType.NoShootAndHit => () => Beam(color),
            SoldierAttackType.Cure => () => HealBurst("dandao"),
            _ => () => Slash(color, swing),
        };
        Func<GameObject> hit = type switch
        {
            SoldierAttackType.Parabola => Explosion,
            SoldierAttackType.Cure => () => HealBurst("hit"),
            SoldierAttackType.ShootAndHit when shot == Shot.Orb => () => MagicHit(color),
            SoldierAttackType.NoShootAndHit => () => MagicHit(color),
            _ => () => SparkHit(color),
        };
        EffectCatalog.World(root + "dandao", fly);
        EffectCatalog.World(root + "hit", hit, type == SoldierAttackType.Parabola ? 5f : 2.5f);
    }

    /// <summary>A melee stroke: the blade's tip sweeps its arc in front of the attacker and leaves a fading streak.</summary>
    static GameObject Slash(Color color, float degrees)
    {
        var go = Root("swing", out var body);
        var tip = new Vector3(0, 0.4f, 1.1f);
        Trail(body, color.WithAlpha(0.9f), 26f, 0.75f, 0.24f, at: tip).Additive = 0.4f;
        Trail(body, Hot(color, 0.8f), 26f, 0.32f, 0.18f, ParticleTexture.Spark, tip).Additive = 0.5f;
        Motion(go, 0.22f, degrees);
        return go;
    }

    /// <summary>An arrow or a javelin: a shaft with a head, a faint streak behind it.</summary>
    static GameObject Arrow(Color color, float length)
    {
        var go = Root("dandao", out var body);
        Mesh(body, "Shaft", MeshShape.Cube, Vector3.Zero, new Vector3(0.09f, 0.09f, length), Wood);
        var head = Mesh(body, "Head", MeshShape.Cone, new Vector3(0, 0, length * 0.5f + 0.1f), new Vector3(0.2f, 0.24f, 0.2f), new Color(0.85f, 0.88f, 0.95f));
        head.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Mesh(body, "Fletch", MeshShape.Cube, new Vector3(0, 0, -length * 0.42f), new Vector3(0.26f, 0.03f, 0.18f), Hot(color, 0.3f));
        Trail(body, Hot(color, 0.5f).WithAlpha(0.7f), 14f, 0.22f, 0.18f, at: new Vector3(0, 0, -length * 0.5f)).Additive = 0.5f;
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A laser bolt: a hot streak with a red glow and a short trail.</summary>
    static GameObject Laser(Color color)
    {
        var go = Root("dandao", out var body);
        Mesh(body, "Beam", MeshShape.Cube, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.9f), Hot(color, 0.6f));
        Glow(body, color, 0.9f, 20f, 0.2f);
        Trail(body, color, 16f, 0.3f, 0.15f, ParticleTexture.Spark, new Vector3(0, 0, -0.45f)).Additive = 0.5f;
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A magic bolt: a glowing orb shedding twinkles.</summary>
    static GameObject Bolt(Color color)
    {
        var go = Root("dandao", out var body);
        Glow(body, color, 0.95f, 24f, 0.18f).Additive = 0.6f;
        Glow(body, Hot(color, 0.8f), 0.42f, 16f, 0.12f);
        Trail(body, color, 10f, 0.36f, 0.3f, ParticleTexture.Star).StartSpeed = new MinMax(0f, 0.4f);
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A cannonball trailing smoke.</summary>
    static GameObject Cannonball()
    {
        var go = Root("dandao", out var body);
        Mesh(body, "Ball", MeshShape.Sphere, Vector3.Zero, new Vector3(0.42f), new Color(0.16f, 0.16f, 0.18f));
        var smoke = Trail(body, Smoke.WithAlpha(0.6f), 5f, 0.45f, 0.6f, ParticleTexture.Smoke);
        smoke.Additive = 0.2f;
        smoke.SizeOverLife = LifeCurve.Linear(0.6f, 1.8f);
        smoke.Gravity = -0.6f;
        Trail(body, Fire, 8f, 0.28f, 0.12f, ParticleTexture.Spark);
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A beam stretched from the attacker to its target along its local z, glowing along its length.</summary>
    static GameObject Beam(Color color)
    {
        var go = new GameObject("beam");
        var dandao = new GameObject("DanDao").Transform;
        dandao.SetParent(go.Transform, false);
        Mesh(dandao, "Ray", MeshShape.Cube, new Vector3(0, 0, 0.5f), new Vector3(0.1f, 0.1f, 1f), Hot(color, 0.7f));
        var along = Emitter(dandao, "Along", new Vector3(0, 0, 0.5f));
        along.MaxParticles = 48;
        along.Looping = true;
        along.RateOverTime = 80f;
        along.Bursts = new[] { new ParticleBurst(0f, 12) };
        along.Shape = EmitShape.Box;
        along.BoxSize = new Vector3(0.05f, 0.05f, 1f);
        along.StartLifetime = new MinMax(0.12f, 0.25f);
        along.StartSize = new MinMax(0.35f, 0.6f);
        along.StartColor = new ColorRange(color, Hot(color));
        along.ColorOverLife = LifeGradient.FadeOut(0.3f);
        go.AddComponent<ShootController>().DanDao = dandao;
        return go;
    }

    /// <summary>A blade or arrow striking home: a spray of sparks and a small flash.</summary>
    static GameObject SparkHit(Color color)
    {
        var go = new GameObject("hit");
        Flash(go.Transform, Hot(color, 0.4f), 1.4f, 0.18f).Additive = 0.5f;
        Sparks(go.Transform, Hot(color, 0.2f), 10, 5f, 0.35f, 0.24f);
        return go;
    }

    /// <summary>Magic landing: a glow, a ring of light and twinkles.</summary>
    static GameObject MagicHit(Color color)
    {
        var go = new GameObject("hit");
        Flash(go.Transform, color, 1.8f, 0.32f).Additive = 0.5f;
        var ring = GroundRing(go.Transform, color, 10, 0.1f, 3.5f, 0.3f, 0.4f);
        ring.Space = SimulationSpace.Local;
        Sparkles(go.Transform, color, 0.4f, 0.45f, 0.5f, burst: 6);
        return go;
    }

    /// <summary>A shell landing: a flash, fire, a dust ring, thick smoke and flying debris.</summary>
    static GameObject Explosion()
    {
        var go = new GameObject("hit");
        Flash(go.Transform, new Color(1f, 0.85f, 0.5f), 2.6f, 0.22f);
        var fire = Sparks(go.Transform, Fire, 14, 3.5f, 0.35f, 0.5f);
        fire.Texture = ParticleTexture.Glow;
        fire.Stretch = 0f;
        fire.Gravity = -1f;
        fire.Drag = 4f;
        fire.SizeOverLife = LifeCurve.Linear(1f, 0.2f);
        Smoke(go.Transform, Smoke, 9, 1.1f, 0.85f, 1.2f, 0.75f, new Vector3(0, 0.3f, 0));
        GroundRing(go.Transform, Dust, 12, 0.3f, 4f, 0.5f, 0.7f, ParticleTexture.Smoke).Additive = 0.3f;
        Debris(go.Transform, new Color(0.35f, 0.3f, 0.26f), 10, 7f, 0.8f);
        return go;
    }

    /// <summary>The cannon's muzzle: a flash, sparks and a puff pushed forward along the barrel.</summary>
    static GameObject MuzzleFlash()
    {
        var go = new GameObject("Shoothit");
        Flash(go.Transform, new Color(1f, 0.8f, 0.4f), 1.2f, 0.12f);
        var puff = Smoke(go.Transform, Smoke.WithAlpha(0.55f), 6, 0.6f, 0.6f, 0.5f, 0.6f);
        puff.Shape = EmitShape.Cone;
        puff.Axis = Vector3.UnitZ;
        puff.Angle = 20f;
        puff.StartSpeed = new MinMax(1.5f, 3f);
        var sparks = Sparks(go.Transform, Fire, 6, 6f, 0.2f);
        sparks.Shape = EmitShape.Cone;
        sparks.Axis = Vector3.UnitZ;
        return go;
    }

    /// <summary>Where a unit falls: a ring of dust kicked up from the ground.</summary>
    static GameObject DeathPuff()
    {
        var go = new GameObject("collapse");
        var dust = GroundRing(go.Transform, Dust, 10, 0.3f, 2.2f, 0.55f, 0.55f, ParticleTexture.Smoke);
        dust.Additive = 0.2f;
        dust.Gravity = -0.8f;
        dust.SizeOverLife = LifeCurve.Linear(0.6f, 1.5f);
        Smoke(go.Transform, Dust.WithAlpha(0.45f), 4, 0.7f, 0.55f, 0.8f, 0.6f, new Vector3(0, 0.3f, 0));
        return go;
    }

    /// <summary>Healing: a soft green glow with twinkles rising.</summary>
    static GameObject HealBurst(string name)
    {
        var go = new GameObject(name);
        Flash(go.Transform, Heal, 1.3f, 0.4f, new Vector3(0, 0.5f, 0));
        Sparkles(go.Transform, Heal, 0.5f, 0.3f, 0.7f, burst: 10, at: new Vector3(0, 0.4f, 0));
        return go;
    }

    /// <summary>An obstacle shattering: chips of its material flying out and a cloud of dust.</summary>
    static GameObject Break(string name)
    {
        var color = name switch
        {
            "posui_mutong" => Wood,
            "posui_bingkuai" => new Color(0.75f, 0.9f, 1f),
            _ => new Color(0.6f, 0.6f, 0.62f),
        };
        var go = new GameObject(name);
        Debris(go.Transform, color, 18, 8f, 1.2f, 0.35f, new Vector3(0, 0.6f, 0));
        Smoke(go.Transform, Dust, 8, 1.4f, 1.1f, 0.8f, 0.7f, new Vector3(0, 0.5f, 0));
        Flash(go.Transform, Hot(color, 0.5f), 2f, 0.2f, new Vector3(0, 0.6f, 0));
        return go;
    }
}
