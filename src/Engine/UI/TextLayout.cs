using System.Text;
using Engine.Runtime;
using Engine.UI.Fonts;

namespace Engine.UI;

/// <summary>
/// Lays out a text: parses colour tags, picks the size (best fit), breaks lines (at spaces, between CJK
/// characters, inside words that are too long, at "\n"), aligns them and splits them into colour runs.
/// </summary>
internal sealed class TextLayout
{
    readonly StringBuilder plain = new();
    readonly List<int> colorOf = new();
    readonly List<float> advance = new();
    readonly List<(int Start, int End, float Width)> lines = new();
    readonly List<float> lineX = new();
    float blockTop;

    public List<Color> Colors { get; } = new();
    public List<TextRun> Runs { get; } = new();
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public int LineCount { get; private set; }

    /// <summary>Lines the last layout broke but did not keep: truncated by the rectangle's height.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Widest line of the last layout in local units.</summary>
    public float Width { get; private set; }

    /// <summary>Total height of the lines kept by the last layout.</summary>
    public float Height { get; private set; }

    public string PlainText => plain.ToString();

    public void SetText(string text, bool rich)
    {
        source = text;
        RichText.Parse(text, rich, plain, colorOf, Colors);
    }

    // the text as given: a run that is all of it, untouched by tags, is shown as this very string
    string source = "";

    /// <summary>Lays out the parsed text in a rectangle of the given size.</summary>
    public void Layout(FontFace font, in TextSettings s, float width, float height)
    {
        float size = s.FontSize;
        bool wrap = s.HorizontalOverflow == HorizontalWrapMode.Wrap;
        if (s.BestFit) size = BestFit(font, s, width, height, wrap);
        float limit = wrap ? width : float.PositiveInfinity;
        Break(font, size, limit);
        FontSize = size;
        LineHeight = size * font.LineHeightFactor * s.LineSpacing;
        int keep = lines.Count;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate && LineHeight > 0)
            keep = Math.Clamp((int)((height + 0.01f) / LineHeight), Math.Min(1, lines.Count), lines.Count);
        LineCount = keep;
        DroppedLines = lines.Count - keep;
        Height = keep * LineHeight;
        BuildRuns(s.Alignment, width, height, keep);
    }

    /// <summary>Width of the widest line and the height of all lines at a size and width limit.</summary>
    public (float Width, float Height) Measure(FontFace font, float size, float lineSpacing, float widthLimit)
    {
        Break(font, size, widthLimit);
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.Width);
        return (w, lines.Count * size * font.LineHeightFactor * lineSpacing);
    }

    float BestFit(FontFace font, in TextSettings s, float width, float height, bool wrap)
    {
        int lo = Math.Max(1, s.MinSize), hi = Math.Max(lo, s.MaxSize), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (w, h) = Measure(font, mid, s.LineSpacing, wrap ? width : float.PositiveInfinity);
            bool fits = h <= height + 0.01f && (wrap || w <= width + 0.01f) && (!wrap || WidestGlyphFits(width));
            if (fits) { best = mid; lo = mid + 1; } else hi = mid - 1;
        }
        return best;
    }

    bool WidestGlyphFits(float width)
    {
        for (int i = 0; i < advance.Count; i++) if (advance[i] > width + 0.01f) return false;
        return true;
    }

    void Break(FontFace font, float size, float limit)
    {
        lines.Clear();
        advance.Clear();
        int n = plain.Length;
        for (int i = 0; i < n; i++)
        {
            char c = plain[i];
            // a pair is one character; a lone half is drawn as a character of its own, as the window draws it
            if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(plain[i - 1])) { advance.Add(0); continue; }
            int cp = char.IsHighSurrogate(c) && i + 1 < n && char.IsLowSurrogate(plain[i + 1]) ? char.ConvertToUtf32(c, plain[i + 1]) : c;
            // the window draws no control character and moves the pen on for none
            advance.Add(c < 0x20 ? 0 : font.AdvanceFactor(cp) * size);
        }
        int start = 0, lastBreak = -1;
        float lineWidth = 0;
        for (int i = 0; i < n; i++)
        {
            char c = plain[i];
            if (c == '\n')
            {
                EndLine(start, i);
                start = i + 1;
                lastBreak = -1;
                lineWidth = 0;
                continue;
            }
            if (i > start && CanBreakBefore(i)) lastBreak = i;
            if (lineWidth + advance[i] > limit + 0.01f && i > start && c != ' ' && !char.IsLowSurrogate(c))
            {
                int at = lastBreak > start ? lastBreak : i;
                EndLine(start, at);
                start = at;
                lastBreak = -1;
                lineWidth = 0;
                for (int k = start; k < i; k++) lineWidth += advance[k];
            }
            lineWidth += advance[i];
        }
        EndLine(start, n);
    }

    void EndLine(int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && plain[visibleEnd - 1] == ' ') visibleEnd--;
        float w = 0;
        for (int k = start; k < visibleEnd; k++) w += advance[k];
        lines.Add((start, end, w));
    }

    bool CanBreakBefore(int i)
    {
        char prev = plain[i - 1], c = plain[i];
        if (char.IsLowSurrogate(c)) return false;
        if (prev == ' ') return c != ' ';
        if (IsClosingPunctuation(c) || IsOpeningPunctuation(prev)) return false;
        return IsCjk(prev) || IsCjk(c);
    }

    static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0xAC00 && c <= 0xD7AF;
    static bool IsClosingPunctuation(char c) => "，。、；：！？）》」』】〕…%,.;:!?)]".Contains(c);
    static bool IsOpeningPunctuation(char c) => "（《「『【〔([".Contains(c);

    bool Same(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (plain[i] != text[i]) return false;
        return true;
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> sits: x from the left, top from the top.</summary>
    public (float X, float Top) CaretAt(int index)
    {
        if (lineX.Count == 0) return (0, blockTop);
        int li = 0;
        while (li + 1 < lineX.Count && index >= lines[li + 1].Start) li++;
        var (start, end, _) = lines[li];
        float x = lineX[li];
        for (int k = start; k < Math.Min(index, end); k++) x += advance[k];
        return (x, blockTop + li * LineHeight);
    }

    void BuildRuns(TextAnchor alignment, float width, float height, int keep)
    {
        Runs.Clear();
        lineX.Clear();
        Width = 0;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        blockTop = row switch { 0 => 0, 1 => (height - Height) / 2, _ => height - Height };
        for (int li = 0; li < keep; li++)
        {
            var (start, end, w) = lines[li];
            Width = MathF.Max(Width, w);
            float x = column switch { 0 => 0, 1 => (width - w) / 2, _ => width - w };
            lineX.Add(x);
            float top = blockTop + li * LineHeight;
            int runStart = start;
            float runX = x, cursor = x;
            for (int k = start; k <= end; k++)
            {
                bool split = k == end || colorOf[k] != colorOf[runStart];
                if (split && k > runStart)
                {
                    var text = runStart == 0 && k == plain.Length && plain.Length == source.Length && Same(source)
                        ? source
                        : plain.ToString(runStart, k - runStart);
                    if (!string.IsNullOrWhiteSpace(text)) Runs.Add(new TextRun(text, runX, top, cursor - runX, colorOf[runStart]));
                    runStart = k;
                    runX = cursor;
                }
                if (k < end) cursor += advance[k];
            }
        }
    }
}
