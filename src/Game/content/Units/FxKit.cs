using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Game.Battle.Units;

namespace Game.Content.Units;

/// <summary>
/// The pieces the effect templates are built of: a root with a body, coloured primitives, the drawn motion, and
/// particle emitters in a few families (flashes, sparks, smoke, debris, trails, sparkles, rings, auras). Every
/// emitter replays when its effect is handed out of the pool, and ends well within the time its pool keeps it.
/// </summary>
public static class FxKit
{
    // a cycle no effect outlives: the opening burst of a steady emitter fires once
    const float Forever = 1e6f;

    public static GameObject Root(string name, out Transform body)
    {
        var go = new GameObject(name);
        body = new GameObject("Body").Transform;
        body.SetParent(go.Transform, false);
        return go;
    }

    public static MeshRenderer Mesh(Transform parent, string name, MeshShape shape, Vector3 pos, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    /// <summary>Adds a stroke's swing: its body sweeps <paramref name="sweepDegrees"/> in <paramref name="length"/> seconds.</summary>
    public static FxMotion Motion(GameObject go, float length, float sweepDegrees)
    {
        var m = go.AddComponent<FxMotion>();
        m.Length = length;
        m.SweepDegrees = sweepDegrees;
        return m;
    }

    /// <summary>A flat disc of diameter 1 facing up, round enough for a field several units wide.</summary>
    public static readonly MeshData RoundDisc = new MeshBuilder().Ring(0f, 0.5f, 48).Build("FxDisc");

    /// <summary>A round patch on the ground, <paramref name="radius"/> wide, a little above it so it is not lost in it.</summary>
    public static MeshRenderer GroundDisc(Transform parent, string name, float radius, Color color, float height = 0.04f)
    {
        var r = Mesh(parent, name, MeshShape.Cylinder, new Vector3(0, height, 0), new Vector3(radius * 2, 1f, radius * 2), color);
        r.Mesh = RoundDisc;
        return r;
    }

    /// <summary>The colour pushed toward white: the hot core of a glow.</summary>
    public static Color Hot(Color c, float toWhite = 0.55f) => Color.Lerp(c, Color.White, toWhite) with { A = c.A };

    /// <summary>A child object carrying an emitter that plays once, each time its effect is switched on.</summary>
    public static ParticleSystem Emitter(Transform parent, string name, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var p = go.AddComponent<ParticleSystem>();
        p.StartSpeed = 0f;
        return p;
    }

    static ParticleBurst[] Once(int count) => new[] { new ParticleBurst(0f, count) };

    /// <summary>A flash: one glow that swells and fades where it is placed.</summary>
    public static ParticleSystem Flash(Transform parent, Color color, float size, float life, Vector3 at = default)
    {
        var p = Emitter(parent, "Flash", at);
        p.MaxParticles = 2;
        p.Duration = life;
        p.Bursts = new[] { new ParticleBurst(0f, 1), new ParticleBurst(0f, 1) };
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.7f, size);
        p.StartColor = new ColorRange(Hot(color, 0.7f), color);
        p.SizeOverLife = new LifeCurve((0f, 0.4f), (0.25f, 1f), (1f, 1.2f));
        p.ColorOverLife = LifeGradient.FadeOut(0.2f);
        return p;
    }

    /// <summary>Hot sparks flying out and falling, drawn as streaks along their flight.</summary>
    public static ParticleSystem Sparks(Transform parent, Color color, int count, float speed, float life, float size = 0.2f, Vector3 at = default)
    {
        var p = Emitter(parent, "Sparks", at);
        p.MaxParticles = count;
        p.Duration = life;
        p.Bursts = Once(count);
        p.Shape = EmitShape.Sphere;
        p.Radius = 0.1f;
        p.StartSpeed = new MinMax(speed * 0.45f, speed);
        p.StartLifetime = new MinMax(life * 0.5f, life);
        p.StartSize = new MinMax(size * 0.7f, size);
        p.StartColor = new ColorRange(Hot(color, 0.8f), color);
        p.Gravity = speed * 1.6f;
        p.Drag = 2f;
        p.Texture = ParticleTexture.Spark;
        p.Additive = 0.5f;
        p.Stretch = 0.06f;
        p.Space = SimulationSpace.World;
        p.ColorOverLife = LifeGradient.FadeOut(0.5f);
        p.SizeOverLife = LifeCurve.Linear(1f, 0.5f);
        return p;
    }

    /// <summary>Puffs of smoke or dust that rise, swell and thin out; <paramref name="cover"/> is how much they hide (0 to 1).</summary>
    public static ParticleSystem Smoke(Transform parent, Color color, int count, float size, float life, float rise, float cover = 0.7f, Vector3 at = default)
    {
        var p = Emitter(parent, "Smoke", at);
        p.MaxParticles = count;
        p.Duration = life;
        p.Bursts = Once(count);
        p.Shape = EmitShape.Sphere;
        p.Radius = size * 0.4f;
        p.StartSpeed = new MinMax(0.2f, 0.9f);
        p.Gravity = -rise;
        p.Drag = 2.5f;
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartRotation = new MinMax(0f, 360f);
        p.RotationSpeed = new MinMax(-60f, 60f);
        p.StartColor = new ColorRange(color, Color.Lerp(color, Color.White, 0.2f) with { A = color.A });
        p.Texture = ParticleTexture.Smoke;
        p.Additive = 1f - cover;
        p.Space = SimulationSpace.World;
        p.SizeOverLife = new LifeCurve((0f, 0.5f), (0.3f, 1f), (1f, 1.7f));
        p.ColorOverLife = LifeGradient.InOut(0.1f, 0.4f);
        return p;
    }

    /// <summary>Chips thrown up and falling back, tumbling.</summary>
    public static ParticleSystem Debris(Transform parent, Color color, int count, float speed, float life, float size = 0.18f, Vector3 at = default)
    {
        var p = Emitter(parent, "Debris", at);
        p.MaxParticles = count;
        p.Duration = life;
        p.Bursts = Once(count);
        p.Shape = EmitShape.Cone;
        p.Angle = 55f;
        p.Radius = 0.25f;
        p.StartSpeed = new MinMax(speed * 0.5f, speed);
        p.Gravity = 16f;
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartRotation = new MinMax(0f, 360f);
        p.RotationSpeed = new MinMax(-540f, 540f);
        p.StartColor = new ColorRange(color, Color.Lerp(color, Color.Black, 0.35f) with { A = color.A });
        p.Texture = ParticleTexture.Shard;
        p.Additive = 0f;
        p.Space = SimulationSpace.World;
        p.ColorOverLife = LifeGradient.FadeOut(0.7f);
        return p;
    }

    /// <summary>A trail left in the world behind something that flies or swings: nothing while it stands.</summary>
    public static ParticleSystem Trail(Transform parent, Color color, float perUnit, float size, float life,
        ParticleTexture texture = ParticleTexture.Glow, Vector3 at = default)
    {
        var p = Emitter(parent, "Trail", at);
        p.MaxParticles = Math.Max(8, (int)(perUnit * 14f * life) + 8);
        p.Looping = true;
        p.RateOverDistance = perUnit;
        p.StartLifetime = new MinMax(life * 0.7f, life);
        p.StartSize = new MinMax(size * 0.8f, size);
        p.StartColor = color;
        p.Texture = texture;
        p.Space = SimulationSpace.World;
        p.SizeOverLife = LifeCurve.Linear(1f, 0.3f);
        p.ColorOverLife = LifeGradient.FadeOut();
        return p;
    }

    /// <summary>Twinkles rising gently from a spread; looping at <paramref name="rate"/> per second, or one burst.</summary>
    public static ParticleSystem Sparkles(Transform parent, Color color, float radius, float size, float life, float rate = 0f, int burst = 0, Vector3 at = default)
    {
        var p = Emitter(parent, "Sparkles", at);
        p.MaxParticles = Math.Max(4, (int)(rate * life) + burst + 4);
        p.Looping = rate > 0f;
        p.Duration = rate > 0f ? Forever : life;
        p.RateOverTime = rate;
        if (burst > 0) p.Bursts = Once(burst);
        p.Shape = EmitShape.Sphere;
        p.Radius = radius;
        p.StartSpeed = new MinMax(0.05f, 0.3f);
        p.Gravity = -0.8f;
        p.Drag = 1f;
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartRotation = new MinMax(0f, 90f);
        p.StartColor = new ColorRange(Hot(color, 0.6f), color);
        p.Texture = ParticleTexture.Star;
        p.SizeOverLife = new LifeCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f));
        return p;
    }

    /// <summary>A ring of particles spreading flat over the ground from a circle of <paramref name="radius"/>.</summary>
    public static ParticleSystem GroundRing(Transform parent, Color color, int count, float radius, float speed, float life, float size,
        ParticleTexture texture = ParticleTexture.Glow, Vector3 at = default)
    {
        var p = Emitter(parent, "Ring", at);
        p.MaxParticles = count;
        p.Duration = life;
        p.Bursts = Once(count);
        p.Shape = EmitShape.Cone;
        p.Angle = 90f;
        p.Radius = radius;
        p.FromSurface = true;
        p.StartSpeed = new MinMax(speed * 0.85f, speed);
        p.Drag = 2f;
        p.StartLifetime = new MinMax(life * 0.8f, life);
        p.StartSize = new MinMax(size * 0.8f, size);
        p.StartColor = color;
        p.Texture = texture;
        p.Space = SimulationSpace.World;
        p.ColorOverLife = LifeGradient.FadeOut(0.3f);
        return p;
    }

    /// <summary>
    /// A squad's level gained, under it on the field, hidden until its owner switches it on: a golden ring rising off
    /// the ground, sparks shooting up and twinkles left drifting.
    /// </summary>
    public static GameObject LevelUp(Transform parent, float radius)
    {
        var go = new GameObject("ShengJiEffect");
        go.Transform.SetParent(parent, false);
        var gold = new Color(1f, 0.85f, 0.3f);
        var ring = Emitter(go.Transform, "Ring", new Vector3(0, 0.1f, 0));
        ring.MaxParticles = 32;
        ring.Duration = 0.3f;
        ring.Bursts = new[] { new ParticleBurst(0f, 16), new ParticleBurst(0.15f, 16) };
        ring.Shape = EmitShape.Cone;
        ring.Angle = 0f;
        ring.Radius = radius;
        ring.FromSurface = true;
        ring.StartSpeed = new MinMax(1.5f, 2.5f);
        ring.StartLifetime = new MinMax(0.5f, 0.7f);
        ring.StartSize = new MinMax(0.35f, 0.5f);
        ring.StartColor = new ColorRange(gold, Hot(gold));
        ring.ColorOverLife = LifeGradient.FadeOut(0.4f);
        var up = Sparks(go.Transform, gold, 14, 6f, 0.6f, 0.22f, new Vector3(0, 0.2f, 0));
        up.Shape = EmitShape.Cone;
        up.Angle = 15f;
        up.Radius = radius * 0.6f;
        up.Gravity = 2f;
        Sparkles(go.Transform, gold, radius, 0.4f, 1.2f, burst: 12, at: new Vector3(0, 0.8f, 0));
        go.SetActive(false);
        return go;
    }

    /// <summary>Dust kicked up at a unit's feet as it runs; standing or placed anew it raises none.</summary>
    public static ParticleSystem MarchDust(Transform unit)
    {
        var p = Emitter(unit, "Dust", new Vector3(0, 0.1f, -0.2f));
        p.MaxParticles = 12;
        p.Looping = true;
        p.RateOverDistance = 2.2f;
        p.TeleportDistance = 2f;
        p.Shape = EmitShape.Cone;
        p.Angle = 40f;
        p.Radius = 0.2f;
        p.StartSpeed = new MinMax(0.2f, 0.6f);
        p.Gravity = -0.3f;
        p.Drag = 2f;
        p.StartLifetime = new MinMax(0.4f, 0.65f);
        p.StartSize = new MinMax(0.35f, 0.6f);
        p.StartRotation = new MinMax(0f, 360f);
        p.StartColor = new Color(0.78f, 0.7f, 0.56f, 0.45f);
        p.Texture = ParticleTexture.Smoke;
        p.Additive = 0.2f;
        p.Space = SimulationSpace.World;
        p.SizeOverLife = LifeCurve.Linear(0.6f, 1.5f);
        p.ColorOverLife = LifeGradient.InOut(0.15f, 0.4f);
        return p;
    }

    /// <summary>A steady glow that rides on its object for as long as it is on.</summary>
    public static ParticleSystem Glow(Transform parent, Color color, float size, float rate = 12f, float life = 0.35f, Vector3 at = default)
    {
        var p = Emitter(parent, "Glow", at);
        p.MaxParticles = (int)(rate * life) + 4;
        p.Looping = true;
        p.Duration = Forever;
        p.RateOverTime = rate;
        p.Bursts = Once(2);
        p.StartLifetime = new MinMax(life * 0.8f, life);
        p.StartSize = new MinMax(size * 0.85f, size);
        p.StartColor = new ColorRange(Hot(color, 0.5f), color);
        p.ColorOverLife = LifeGradient.InOut(0.2f, 0.6f);
        return p;
    }
}
