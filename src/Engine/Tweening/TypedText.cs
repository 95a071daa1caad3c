using System.Text;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// A text cut after its first n visible characters, keeping colour tags whole: tags before the cut stay, and
/// every colour span still open at the cut is closed. Cuts are made once per length and kept.
/// </summary>
public sealed class TypedText
{
    readonly string source;
    readonly List<int> visibleEnds = new();
    readonly List<int> depthAtEnd = new();
    readonly string?[] cuts;

    public TypedText(string text, bool richText)
    {
        source = text ?? "";
        Scan(richText);
        cuts = new string?[visibleEnds.Count + 1];
        cuts[^1] = source;
    }

    /// <summary>Characters a reader sees (tags not counted; a surrogate pair counts once).</summary>
    public int VisibleCount => visibleEnds.Count;

    /// <summary>The text showing its first <paramref name="visible"/> characters.</summary>
    public string Cut(int visible)
    {
        visible = Math.Clamp(visible, 0, visibleEnds.Count);
        var cached = cuts[visible];
        if (cached != null) return cached;
        if (visible == 0) return cuts[0] = "";
        int end = visibleEnds[visible - 1];
        int open = depthAtEnd[visible - 1];
        var sb = new StringBuilder(end + open * 8);
        sb.Append(source, 0, end);
        for (int i = 0; i < open; i++) sb.Append("</color>");
        return cuts[visible] = sb.ToString();
    }

    void Scan(bool rich)
    {
        int depth = 0;
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (rich && c == '<')
            {
                int openEnd = OpenTagEnd(i);
                if (openEnd > 0) { depth++; i = openEnd; continue; }
                if (depth > 0 && string.CompareOrdinal(source, i, "</color>", 0, 8) == 0) { depth--; i += 7; continue; }
            }
            if (char.IsHighSurrogate(c) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1])) i++;
            visibleEnds.Add(i + 1);
            depthAtEnd.Add(depth);
        }
    }

    /// <summary>Index of the '>' of a colour tag starting at <paramref name="at"/>, or -1.</summary>
    int OpenTagEnd(int at)
    {
        const string open = "<color=";
        if (string.CompareOrdinal(source, at, open, 0, open.Length) != 0) return -1;
        int close = source.IndexOf('>', at + open.Length);
        if (close < 0) return -1;
        var value = source.Substring(at + open.Length, close - at - open.Length).Trim('"');
        return value.Length > 0 && value[0] == '#' && Color.TryParseHex(value, out _) ? close : -1;
    }
}
