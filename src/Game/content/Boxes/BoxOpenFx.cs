using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Units;

namespace Game.Content.Boxes;

/// <summary>
/// The box opening's effects, each hidden until the window switches it on and played again each time: the box's
/// burst of light and its glow (its first two children, restarted for every reveal), and a card's flip sparkle.
/// </summary>
public static class BoxOpenFx
{
    static readonly Color Gold = CanvasFxKit.Gold;

    /// <summary>Light bursting out of the opened box: streaks and twinkles flung outward.</summary>
    public static GameObject Burst(Transform parent, string name, float size, Vector2 at)
    {
        var root = Node(parent, name, at);
        var streaks = CanvasFxKit.Burst(root, Gold, 20, size * 2.4f, 0.6f, size * 0.09f, ParticleTexture.Spark);
        streaks.Stretch = 0.12f;
        CanvasFxKit.Burst(root, Color.White, 16, size * 1.4f, 0.8f, size * 0.12f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The box's glow: a warm swell of light with twinkles drifting up from it.</summary>
    public static GameObject Glow(Transform parent, string name, float size, Vector2 at)
    {
        var root = Node(parent, name, at);
        CanvasFxKit.Glow(root, Gold.WithAlpha(0.9f), size * 1.6f, 0.7f);
        var drift = CanvasFxKit.Rising(root, Gold, new Vector2(size, size * 0.5f), 14, 0.9f, size * 0.08f);
        drift.Texture = ParticleTexture.Star;
        drift.Stretch = 0f;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A revealed card's flip: a quick flash of light over it and twinkles thrown out past its edges.</summary>
    public static GameObject Flip(Transform parent, Vector2 cardSize)
    {
        var root = Node(parent, "FanPaiFx", Vector2.Zero);
        var glow = CanvasFxKit.Glow(root, Gold.WithAlpha(0.45f), cardSize.Y * 1.5f, 0.35f);
        glow.Additive = 1f;
        var edge = CanvasFxKit.Burst(root, Gold, 24, cardSize.X * 1.6f, 0.6f, cardSize.X * 0.1f);
        edge.Shape = EmitShape.Box;
        edge.BoxSize = new Vector3(cardSize.X, cardSize.Y, 0f);
        edge.Axis = Vector3.UnitY;
        edge.Gravity = -cardSize.Y;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    static RectTransform Node(Transform parent, string name, Vector2 at)
    {
        var rt = UiFactory.Create(name, parent);
        rt.AnchoredPosition = at;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }
}
