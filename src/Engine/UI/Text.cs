using System.Numerics;
using Engine.Runtime;
using Engine.UI.Fonts;

namespace Engine.UI;

/// <summary>
/// A text in the rectangle, with colour tags, line breaks, alignment, wrapping or overflow and best fit.
/// The layout is cached and redone only when the text, its settings, the font or the rectangle's size change.
/// </summary>
public class Text : Graphic
{
    readonly TextLayout layout = new();
    readonly TextLayout measure = new();
    string content = "";
    FontFace? font;

    // what the cached layout was made from
    string? laidText;
    bool laidRich;
    TextSettings laidSettings;
    Vector2 laidSize = new(float.NaN);
    FontFace? laidFont;
    string? measuredText;
    bool measuredRich;
    (int Size, float Spacing, FontFace? Font) measuredWith;
    float preferredWidth = float.NaN;
    float preferredHeight = float.NaN, preferredHeightLimit = float.NaN;

    public string Content { get => content; set => content = value ?? ""; }
    public int FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; set; } = 1f;
    public bool SupportRichText { get; set; } = true;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The font; the library's default unless set.</summary>
    public FontFace Font { get => font ?? FontLibrary.Default; set => font = value; }

    /// <summary>Width of the widest line at the font size without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            PrepareMeasure();
            if (float.IsNaN(preferredWidth)) preferredWidth = measure.Measure(Font, FontSize, LineSpacing, float.PositiveInfinity).Width;
            return preferredWidth;
        }
    }

    /// <summary>Height of all lines at the font size, wrapped to the current width when wrapping is on.</summary>
    public float PreferredHeight
    {
        get
        {
            PrepareMeasure();
            float limit = HorizontalOverflow == HorizontalWrapMode.Wrap && RectTransform is { } rt ? rt.Size.X : float.PositiveInfinity;
            if (float.IsNaN(preferredHeight) || limit != preferredHeightLimit)
            {
                preferredHeight = measure.Measure(Font, FontSize, LineSpacing, limit).Height;
                preferredHeightLimit = limit;
            }
            return preferredHeight;
        }
    }

    /// <summary>The size the text is drawn at after best fit.</summary>
    public float DrawnFontSize { get { EnsureLayout(); return layout.FontSize; } }

    /// <summary>Lines drawn after wrapping and truncation.</summary>
    public int LineCount { get { EnsureLayout(); return layout.LineCount; } }

    /// <summary>Lines cut off because the rectangle is too low for them (truncation).</summary>
    public int DroppedLineCount { get { EnsureLayout(); return layout.DroppedLines; } }

    internal TextLayout Layout { get { EnsureLayout(); return layout; } }

    /// <summary>Parses for measuring when the text changed; forgets cached sizes when anything they depend on changed.</summary>
    void PrepareMeasure()
    {
        var with = (FontSize, LineSpacing, Font);
        if (ReferenceEquals(measuredText, content) && measuredRich == SupportRichText && with == measuredWith) return;
        if (!ReferenceEquals(measuredText, content) || measuredRich != SupportRichText) measure.SetText(content, SupportRichText);
        measuredText = content;
        measuredRich = SupportRichText;
        measuredWith = with;
        preferredWidth = preferredHeight = preferredHeightLimit = float.NaN;
    }

    void EnsureLayout()
    {
        var size = RectTransform?.Size ?? Vector2.Zero;
        var settings = new TextSettings(FontSize, Alignment, LineSpacing, HorizontalOverflow, VerticalOverflow,
            ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize);
        var face = Font;
        bool textChanged = !ReferenceEquals(laidText, content) || laidRich != SupportRichText;
        if (!textChanged && settings == laidSettings && size == laidSize && ReferenceEquals(face, laidFont)) return;
        if (textChanged) layout.SetText(content, SupportRichText);
        layout.Layout(face, settings, size.X, size.Y);
        laidText = content;
        laidRich = SupportRichText;
        laidSettings = settings;
        laidSize = size;
        laidFont = face;
    }

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        if (RectTransform is not { } rt || content.Length == 0) return;
        var baseColor = DrawColor(ctx);
        if (baseColor.A <= 0f) return;
        EnsureLayout();
        var r = rt.Rect;
        float px = layout.FontSize * ctx.ScaleY;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = baseColor;
            if (run.Color >= 0)
            {
                var tag = layout.Colors[run.Color] * Tint;
                color = tag with { A = tag.A * baseColor.A };
            }
            var topLeft = ctx.ToScreenPoint(new Vector2(r.X + run.X, r.YMax - run.Top));
            frame.Add(new DrawCommand
            {
                Kind = DrawKind.Text,
                Text = run.Text,
                Rect = new RectF(topLeft.X, topLeft.Y, run.Width * ctx.ScaleX, px),
                FontSize = px,
                Color = color,
            });
        }
    }
}
