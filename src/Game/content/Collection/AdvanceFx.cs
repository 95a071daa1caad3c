using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Game.Content.UI;
using Game.Content.Units;

namespace Game.Content.Collection;

/// <summary>The advancement's effects: the burst of stars when the new star lands, and the glitter on the landed star.</summary>
public static class AdvanceFx
{
    /// <summary>Shown when a tier's clip ends: a glow over the card, stars flung out and sparks rising; the card keeps glittering.</summary>
    public static GameObject StarBurst(Transform parent, Vector2 cardSize)
    {
        var root = UiKit.Box(parent, "StarEffect", cardSize, Vector2.Zero, UiKit.Gold.WithAlpha(0.1f), raycast: false).Transform;
        CanvasFxKit.Glow(root, CanvasFxKit.Gold.WithAlpha(0.9f), cardSize.Y * 1.3f, 0.6f);
        CanvasFxKit.Burst(root, CanvasFxKit.Gold, 28, cardSize.X * 2f, 0.8f, 44f);
        CanvasFxKit.Rising(root, CanvasFxKit.Gold, cardSize * 0.9f, 30, 0.8f, 22f);
        var glitter = CanvasFxKit.Emitter(root, "Glitter");
        glitter.MaxParticles = 12;
        glitter.Looping = true;
        glitter.RateOverTime = 8f;
        glitter.Shape = EmitShape.Box;
        glitter.BoxSize = new Vector3(cardSize.X, cardSize.Y, 0f);
        glitter.StartLifetime = new MinMax(0.5f, 0.9f);
        glitter.StartSize = new MinMax(18f, 34f);
        glitter.StartRotation = new MinMax(0f, 90f);
        glitter.StartColor = CanvasFxKit.Gold;
        glitter.Texture = ParticleTexture.Star;
        glitter.SizeOverLife = new LifeCurve((0f, 0f), (0.4f, 1f), (1f, 0f));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>Twinkles about the new star, for as long as it shows.</summary>
    public static void Twinkle(Transform star, float size)
    {
        var p = CanvasFxKit.Emitter(star, "Twinkle");
        p.MaxParticles = 8;
        p.Looping = true;
        p.RateOverTime = 6f;
        p.Shape = EmitShape.Sphere;
        p.Radius = size * 0.5f;
        p.StartLifetime = new MinMax(0.4f, 0.7f);
        p.StartSize = new MinMax(size * 0.3f, size * 0.6f);
        p.StartRotation = new MinMax(0f, 90f);
        p.StartColor = Color.White;
        p.Texture = ParticleTexture.Star;
        p.SizeOverLife = new LifeCurve((0f, 0f), (0.4f, 1f), (1f, 0f));
    }
}
