using System.Text;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Splits text with colour tags (<c>&lt;color=#rrggbb&gt;</c> or <c>#rrggbbaa</c>, nestable, closed by
/// <c>&lt;/color&gt;</c>) into visible characters and a colour per character. Anything else that looks like
/// a tag stays as typed.
/// </summary>
public static class RichText
{
    /// <summary>Index per character into <paramref name="colors"/>, or -1 for the text's own colour.</summary>
    public static void Parse(string text, bool rich, StringBuilder plain, List<int> colorOf, List<Color> colors)
    {
        plain.Clear();
        colorOf.Clear();
        colors.Clear();
        int depth = 0;
        Span<int> stack = stackalloc int[16];
        int current = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                if (TryOpen(text, i, out var color, out int end) && depth < stack.Length)
                {
                    stack[depth++] = current;
                    colors.Add(color);
                    current = colors.Count - 1;
                    i = end;
                    continue;
                }
                if (depth > 0 && string.CompareOrdinal(text, i, "</color>", 0, 8) == 0)
                {
                    current = stack[--depth];
                    i += 7;
                    continue;
                }
            }
            plain.Append(c);
            colorOf.Add(current);
        }
    }

    static bool TryOpen(string text, int at, out Color color, out int end)
    {
        color = default;
        end = -1;
        const string open = "<color=";
        if (string.CompareOrdinal(text, at, open, 0, open.Length) != 0) return false;
        int close = text.IndexOf('>', at + open.Length);
        if (close < 0) return false;
        var value = text.AsSpan(at + open.Length, close - at - open.Length).Trim('"');
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value.ToString(), out color)) return false;
        end = close;
        return true;
    }
}
