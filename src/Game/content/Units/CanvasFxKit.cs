using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Engine.UI;

namespace Game.Content.Units;

/// <summary>
/// Particle effects on a canvas (the windows' celebrations, the coins flying to their counter), in canvas units:
/// bursts of twinkles, glows, rising sparkles over an area and trails. Each replays when its object is switched on.
/// </summary>
public static class CanvasFxKit
{
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);

    /// <summary>A node on the canvas carrying an emitter and the view that draws it in the canvas's order.</summary>
    public static ParticleSystem Emitter(Transform parent, string name, Vector2 at = default)
    {
        var rt = UiFactory.Create(name, parent);
        rt.AnchoredPosition = at;
        rt.SizeDelta = Vector2.Zero;
        var p = rt.GameObject.AddComponent<ParticleSystem>();
        p.StartSpeed = 0f;
        rt.GameObject.AddComponent<UiParticleView>();
        return p;
    }

    /// <summary>Twinkles thrown out from a point, slowing and fading.</summary>
    public static ParticleSystem Burst(Transform parent, Color color, int count, float speed, float life, float size,
        ParticleTexture texture = ParticleTexture.Star, Vector2 at = default)
    {
        var p = Emitter(parent, "Burst", at);
        p.MaxParticles = count;
        p.Duration = life;
        p.Bursts = new[] { new ParticleBurst(0f, count) };
        p.Shape = EmitShape.Sphere;
        p.Radius = size * 0.5f;
        p.StartSpeed = new MinMax(speed * 0.4f, speed);
        p.Drag = 3f;
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartRotation = new MinMax(0f, 90f);
        p.RotationSpeed = new MinMax(-90f, 90f);
        p.StartColor = new ColorRange(FxKit.Hot(color, 0.6f), color);
        p.Texture = texture;
        p.SizeOverLife = new LifeCurve((0f, 0.3f), (0.2f, 1f), (1f, 0.2f));
        p.ColorOverLife = LifeGradient.FadeOut(0.4f);
        return p;
    }

    /// <summary>One soft glow that swells and fades.</summary>
    public static ParticleSystem Glow(Transform parent, Color color, float size, float life, Vector2 at = default)
    {
        var p = Emitter(parent, "Glow", at);
        p.MaxParticles = 1;
        p.Duration = life;
        p.Bursts = new[] { new ParticleBurst(0f, 1) };
        p.StartLifetime = life;
        p.StartSize = size;
        p.StartColor = color;
        p.SizeOverLife = new LifeCurve((0f, 0.5f), (0.3f, 1f), (1f, 1.1f));
        p.ColorOverLife = LifeGradient.FadeOut(0.3f);
        return p;
    }

    /// <summary>Sparkles born all over an area and rising out of it: a level gained.</summary>
    public static ParticleSystem Rising(Transform parent, Color color, Vector2 area, int count, float life, float size, Vector2 at = default)
    {
        var p = Emitter(parent, "Rising", at);
        p.MaxParticles = count;
        p.Duration = life * 0.5f;
        p.RateOverTime = count / (life * 0.5f);
        p.Shape = EmitShape.Box;
        p.BoxSize = new Vector3(area.X, area.Y, 0f);
        p.StartSpeed = new MinMax(area.Y * 0.4f, area.Y * 0.9f);
        p.StartLifetime = new MinMax(life * 0.5f, life * 0.5f);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartColor = new ColorRange(FxKit.Hot(color, 0.6f), color);
        p.Texture = ParticleTexture.Spark;
        p.Stretch = 0.08f;
        p.ColorOverLife = LifeGradient.InOut(0.15f, 0.5f);
        return p;
    }

    /// <summary>Twinkles left behind something flying across the canvas.</summary>
    public static ParticleSystem Trail(Transform parent, Color color, float perUnit, float size, float life)
    {
        var p = Emitter(parent, "Trail");
        p.MaxParticles = 24;
        p.Looping = true;
        p.RateOverDistance = perUnit;
        p.Space = SimulationSpace.World;
        p.StartLifetime = new MinMax(life * 0.6f, life);
        p.StartSize = new MinMax(size * 0.6f, size);
        p.StartRotation = new MinMax(0f, 90f);
        p.StartColor = new ColorRange(FxKit.Hot(color, 0.6f), color);
        p.Texture = ParticleTexture.Star;
        p.SizeOverLife = LifeCurve.Linear(1f, 0.2f);
        p.ColorOverLife = LifeGradient.FadeOut();
        return p;
    }
}
