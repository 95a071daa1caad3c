/*
 * Goes through the scanned widgets once and reports at most one overflow and one glyph problem per
 * text, and a single fallback problem per run. It judges what the frame drew of a text, so one
 * that drew nothing is passed over. Excerpt shortens the content quoted in the reports.
 */
using System.Text;

namespace LayoutCheck.Inspection;

/// <summary>Texts laid out beyond their rectangle or with lines cut off, characters the font lacks, and fallback metrics.</summary>
public static class TextChecks
{
    public static void Run(Inspection s)
    {
        bool fallbackSeen = false;
        foreach (var w in s.Widgets)
        {
            if (w.Text is not { } text || w.Drawn is not { Whole.Count: > 0 } drawn || !s.InFocus(w)) continue;
            if (text.Font.IsFallback && !fallbackSeen)
            {
                fallbackSeen = true;
                s.Report(ProblemKind.Fallback, w, null, "measured with the built-in metrics: the UI font was not loaded");
            }
            var laid = Inspection.Union(drawn.Whole);
            float outside = Inspection.StandsOut(laid, w.Screen);
            int cut = text.DroppedLineCount;
            if (outside > s.Slack || cut > 0)
            {
                var what = new List<string>();
                if (outside > s.Slack) what.Add($"laid out {s.Size(laid)} in a rect of {s.Size(w.Screen)}");
                if (cut > 0) what.Add($"{cut} line{(cut == 1 ? "" : "s")} cut off");
                s.Report(ProblemKind.Overflow, w, null, $"\"{Excerpt(text.Content)}\" {string.Join(", ", what)}");
            }
            // A missing character is named once however often it occurs, in code point order.
            // Reading runes keeps a surrogate pair as one code point; control characters below
            // 0x20, such as line breaks, need no glyph.
            var missing = new SortedSet<int>();
            foreach (var run in drawn.Runs)
                foreach (var r in run.EnumerateRunes())
                    if (r.Value >= 0x20 && !text.Font.HasGlyph(r.Value)) missing.Add(r.Value);
            if (missing.Count > 0)
                s.Report(ProblemKind.Glyph, w, null, $"\"{Excerpt(text.Content)}\": the font has no " +
                    string.Join(", ", missing.Select(cp => $"'{char.ConvertFromUtf32(cp)}' U+{cp:X4}")));
        }
    }

    public static string Excerpt(string content)
    {
        // Line breaks become spaces so that a report stays on one line.
        var flat = new StringBuilder(content.Length);
        foreach (char c in content) flat.Append(c is '\n' or '\r' ? ' ' : c);
        var s = flat.ToString().Trim();
        // Never over 24 characters: 25 become the first 23 and the ellipsis.
        return s.Length <= 24 ? s : s[..23] + "…";
    }
}
