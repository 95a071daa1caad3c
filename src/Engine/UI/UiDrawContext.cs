using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>Where one graphic lands on screen: its local-to-screen matrix and the alpha of its canvas groups.</summary>
internal readonly struct UiDrawContext
{
    public UiDrawContext(in Matrix4x4 toScreen, float alpha)
    {
        ToScreen = toScreen;
        Alpha = alpha;
    }

    /// <summary>Maps local units (y up) to screen pixels (origin top left).</summary>
    public Matrix4x4 ToScreen { get; }
    public float Alpha { get; }

    /// <summary>Screen pixels per local unit along x.</summary>
    public float ScaleX => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    /// <summary>Screen pixels per local unit along y.</summary>
    public float ScaleY => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>The local rectangle on screen, unrotated about its centre, and its clockwise rotation in degrees.</summary>
    public RectF ToScreenRect(RectF local, out float rotation)
    {
        var c = ToScreenPoint(local.Center);
        float w = local.Width * ScaleX, h = local.Height * ScaleY;
        rotation = MathF.Atan2(ToScreen.M12, ToScreen.M11) * MathUtil.Rad2Deg;
        if (MathF.Abs(rotation) < 1e-3f) rotation = 0;
        return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
    }

    /// <summary>Axis-aligned screen bounds of a local rectangle, whatever the rotation.</summary>
    public RectF ToScreenBounds(RectF local)
    {
        var a = ToScreenPoint(new Vector2(local.X, local.Y));
        var b = ToScreenPoint(new Vector2(local.X, local.YMax));
        var c = ToScreenPoint(new Vector2(local.XMax, local.YMax));
        var d = ToScreenPoint(new Vector2(local.XMax, local.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }
}
