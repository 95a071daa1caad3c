using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>Something a canvas draws in its rectangle: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets the pointer pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle; null when its object was made without a rect transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Multiplied into the colour by the selectable that drives this graphic (pressed, disabled).</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour as drawn: colour, tint and the alpha of the enclosing canvas groups.</summary>
    private protected Color DrawColor(in UiDrawContext ctx)
    {
        var c = Color * Tint;
        return c with { A = c.A * ctx.Alpha };
    }

    /// <summary>Adds this graphic's commands to the frame.</summary>
    internal abstract void Emit(DrawList frame, in UiDrawContext ctx);

    /// <summary>Whether a point in local units hits this graphic.</summary>
    internal virtual bool HitTest(Vector2 local) => RectTransform is { } rt && rt.Rect.Contains(local);
}
