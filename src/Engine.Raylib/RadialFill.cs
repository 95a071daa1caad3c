using System.Numerics;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>
/// The outline of a radial 360° fill: the rectangle's centre, then points along its border from the origin side,
/// clockwise, through the filled fraction. Drawn as a triangle fan it is the filled pie.
/// </summary>
public static class RadialFill
{
    /// <summary>Centre, start, up to four corners and the end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="points"/> (at least <see cref="MaxPoints"/> long) and returns its count.</summary>
    /// <param name="origin">0 bottom, 1 right, 2 top, 3 left.</param>
    public static int Build(RectF rect, float amount, int origin, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var c = rect.Center;
        float hw = rect.Width / 2, hh = rect.Height / 2;
        // screen y points down, so growing angles turn clockwise on screen
        float start = (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        float sweep = amount * 360f;
        int n = 0;
        points[n++] = c;
        points[n++] = OnBorder(c, hw, hh, start);
        if (sweep <= 0f) return n;

        // corners in clockwise order starting from the bottom-right one
        Span<float> cornerAngles = stackalloc float[4];
        float a = MathF.Atan2(hh, hw) * MathUtil.Rad2Deg;
        cornerAngles[0] = a; cornerAngles[1] = 180f - a; cornerAngles[2] = 180f + a; cornerAngles[3] = 360f - a;
        for (int k = 0; k < 8 && n < MaxPoints - 1; k++)
        {
            float corner = cornerAngles[k & 3] + (k >= 4 ? 360f : 0f);
            float rel = corner - start;
            if (rel <= 0f || rel >= sweep) continue;
            points[n++] = OnBorder(c, hw, hh, corner);
        }
        points[n++] = OnBorder(c, hw, hh, start + sweep);
        return n;
    }

    static Vector2 OnBorder(Vector2 c, float hw, float hh, float degrees)
    {
        float r = degrees * MathUtil.Deg2Rad;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}
