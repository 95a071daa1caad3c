using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.Host;

/// <summary>How well a drawn text stands off what lies under it, read from the last frame's draw list as the window draws it.</summary>
public static class Readability
{
    /// <summary>The least contrast a reward's amount may have with its ground: the large-text bar of the web's guidelines.</summary>
    public const double Least = 3.0;

    /// <summary>
    /// The contrast ratio (1 to 21) of the text's first drawn run with the fills drawn under its middle, translucent
    /// ones blended down to the black of an empty screen.
    /// </summary>
    public static double Contrast(GameHost host, Text text)
    {
        var commands = host.App.Runtime.LastFrame.Commands;
        int run = FirstRun(commands, text);
        return Ratio(commands[run].Color, Ground(commands, run, commands[run].Rect.Center));
    }

    /// <summary>The colour the text's first drawn run stands on.</summary>
    public static Color Ground(GameHost host, Text text)
    {
        var commands = host.App.Runtime.LastFrame.Commands;
        int run = FirstRun(commands, text);
        return Ground(commands, run, commands[run].Rect.Center);
    }

    /// <summary>Whether a fill is drawn over the middle of the text's first run (a dimming cover, a panel).</summary>
    public static bool Covered(GameHost host, Text text)
    {
        var commands = host.App.Runtime.LastFrame.Commands;
        int run = FirstRun(commands, text);
        var at = commands[run].Rect.Center;
        for (int i = run + 1; i < commands.Count; i++)
            if (commands[i] is { Kind: DrawKind.Rect or DrawKind.Sprite } c && c.Color.A > 0.01f && c.Rect.Contains(at) && Covers(c, at)) return true;
        return false;
    }

    /// <summary>The screen rectangles of the text's drawn runs, as wide as the glyphs laid out.</summary>
    public static List<RectF> Runs(GameHost host, Text text)
    {
        var commands = host.App.Runtime.LastFrame.Commands;
        var widget = UiGeometry.ScreenRect((RectTransform)text.Transform);
        var runs = new List<RectF>();
        for (int i = 0; i < commands.Count; i++)
            if (IsRunOf(commands[i], text, widget)) runs.Add(commands[i].Rect);
        return runs;
    }

    static int FirstRun(IReadOnlyList<DrawCommand> commands, Text text)
    {
        var widget = UiGeometry.ScreenRect((RectTransform)text.Transform);
        for (int i = 0; i < commands.Count; i++)
            if (IsRunOf(commands[i], text, widget)) return i;
        Assert.Fail($"\"{text.Content}\" of {text.GameObject.Name} is not drawn");
        return -1;
    }

    static bool IsRunOf(in DrawCommand c, Text text, RectF widget) =>
        c is { Kind: DrawKind.Text, Text: { Length: > 0 } t } && text.Content.Contains(t, StringComparison.Ordinal)
        && c.Rect.Center.Y >= widget.Y && c.Rect.Center.Y <= widget.YMax && c.Rect.XMax > widget.X && c.Rect.X < widget.XMax;

    static Color Ground(IReadOnlyList<DrawCommand> commands, int above, Vector2 at)
    {
        var layers = new List<Color>();
        for (int i = above - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind is not (DrawKind.Rect or DrawKind.Sprite) || !c.Rect.Contains(at) || !Covers(c, at)) continue;
            var color = c.Kind == DrawKind.Sprite && c.Sprite is { IsPlaceholder: true } s ? c.Color * s.PlaceholderColor : c.Color;
            if (color.A <= 0.01f) continue;
            layers.Add(color);
            if (color.A >= 0.99f) break;
        }
        var ground = new Color(0, 0, 0, 1);
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var l = layers[i];
            ground = new Color(ground.R + (l.R - ground.R) * l.A, ground.G + (l.G - ground.G) * l.A, ground.B + (l.B - ground.B) * l.A, 1);
        }
        return ground;
    }

    /// <summary>Whether a placeholder's shape, not only its box, lies under the point.</summary>
    static bool Covers(in DrawCommand c, Vector2 at)
    {
        if (c.Kind != DrawKind.Sprite || c.Sprite is not { IsPlaceholder: true } s) return true;
        var d = (at - c.Rect.Center) / (c.Rect.Size / 2);
        return s.Shape switch
        {
            PlaceholderShape.Circle => d.LengthSquared() <= 1,
            PlaceholderShape.Diamond or PlaceholderShape.Star => MathF.Abs(d.X) + MathF.Abs(d.Y) <= 1,
            _ => true,
        };
    }

    static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
