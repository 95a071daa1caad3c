using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin top left, as input reports them) and rectangles' local units
/// (y up), and bounds of one rectangle relative to another.
/// </summary>
public static class UiGeometry
{
    /// <summary>Matrix from a transform's local units to screen pixels, through its root canvas.</summary>
    public static Matrix4x4 LocalToScreen(Transform t)
    {
        var m = Matrix4x4.Identity;
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled && c.IsRootCanvas)
                return m * c.RootToScreen();
            m *= p.LocalMatrix;
        }
        // not under a canvas: world space is taken as screen pixels with y up
        return m * Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, UiScreen.Height, 0f);
    }

    /// <summary>The point in the rectangle's local units under a screen point; false when the rectangle is degenerate.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(LocalToScreen(rect), out var inv)) return false;
        local = Vector2.Transform(screen, inv);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        ScreenPointToLocalPoint(rect, screen, out var local) && rect.Rect.Contains(local);

    /// <summary>Screen pixel of a point given in the transform's local units.</summary>
    public static Vector2 LocalPointToScreen(Transform t, Vector2 local) => Vector2.Transform(local, LocalToScreen(t));

    /// <summary>Screen pixel of the centre of a rectangle (where a click on it lands).</summary>
    public static Vector2 ScreenCenter(RectTransform rect) => LocalPointToScreen(rect, rect.Rect.Center);

    /// <summary>The rectangle's bounds on screen (pixels, origin top left).</summary>
    public static RectF ScreenRect(RectTransform rect) => new UiDrawContext(LocalToScreen(rect), 1f).ToScreenBounds(rect.Rect);

    /// <summary>Bounds of a rectangle and everything below it, in the local units of <paramref name="relativeTo"/>.</summary>
    public static RectBounds CalculateRelativeBounds(Transform relativeTo, Transform target)
    {
        var toLocal = Matrix4x4.Invert(relativeTo.WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        Span<Vector3> corners = stackalloc Vector3[4];
        Accumulate(target, toLocal, ref min, ref max, ref any, corners);
        if (!any) return new RectBounds(Vector3.Zero, Vector3.Zero);
        return new RectBounds((min + max) / 2f, max - min);
    }

    static void Accumulate(Transform t, in Matrix4x4 toLocal, ref Vector3 min, ref Vector3 max, ref bool any, Span<Vector3> corners)
    {
        if (t is RectTransform rt && t.GameObject.ActiveInHierarchy)
        {
            rt.GetWorldCorners(corners);
            for (int i = 0; i < 4; i++)
            {
                var p = Vector3.Transform(corners[i], toLocal);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            any = true;
        }
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.ActiveInHierarchy) Accumulate(t.GetChild(i), toLocal, ref min, ref max, ref any, corners);
    }
}
