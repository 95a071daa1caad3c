using Engine.Runtime;

namespace Engine.UI;

/// <summary>A sprite (or a plain colour without one) in the rectangle, optionally partly filled or greyed.</summary>
public class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: 0 left or bottom, 1 right or top; for radial fills 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>0..1; only drawn when the type is Filled.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = MathUtil.Clamp01(value); }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The grey look of disabled and locked things.</summary>
    public bool Grey { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        rt.SizeDelta = Sprite.NativeSize;
    }

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        if (RectTransform is not { } rt) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var local = rt.Rect;
        if (Sprite != null && PreserveAspect) local = FitAspect(local, Sprite.Width, Sprite.Height);
        var rect = ctx.ToScreenRect(local, out float rotation);
        bool filled = Type == ImageType.Filled && FillMethod != FillMethod.None;
        if (filled && fillAmount <= 0f) return;
        bool plain = Sprite == null && !filled;
        frame.Add(new DrawCommand
        {
            Kind = plain ? DrawKind.Rect : DrawKind.Sprite,
            Rect = rect,
            Color = plain && Grey ? color.Greyed() : color,
            Sprite = Sprite,
            Fill = filled ? FillMethod : FillMethod.None,
            FillAmount = filled ? fillAmount : 1f,
            FillOrigin = FillOrigin,
            Grey = Grey,
            Rotation = rotation,
        });
    }

    static RectF FitAspect(RectF r, int w, int h)
    {
        if (w <= 0 || h <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = w / (float)h;
        if (r.Width / r.Height > aspect)
        {
            float nw = r.Height * aspect;
            return new RectF(r.X + (r.Width - nw) / 2, r.Y, nw, r.Height);
        }
        float nh = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - nh) / 2, r.Width, nh);
    }
}
