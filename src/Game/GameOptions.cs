using System.Globalization;

namespace Game;

/// <summary>The command line: where player data lives and what automation asks of a run.</summary>
public sealed class GameOptions
{
    public string? DataDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Seed { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Parses the arguments; a bad one gives an error text instead of options.</summary>
    public static (GameOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (flag)
            {
                case "--data-dir" when value != null: o.DataDir = value; i++; break;
                case "--screenshot" when value != null: o.Screenshot = value; i++; break;
                case "--frames" when TryPositive(value, out var n): o.Frames = n; i++; break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s): o.Seed = s; i++; break;
                case "--size" when TrySize(value, out var w, out var h): o.Width = w; o.Height = h; i++; break;
                default: return (null, $"unknown or incomplete option: {flag}");
            }
        }
        return (o, null);
    }

    static bool TryPositive(string? text, out int n) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    static bool TrySize(string? text, out int w, out int h)
    {
        w = h = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 } && TryPositive(parts[0], out w) && TryPositive(parts[1], out h);
    }

    public const string Usage =
        "usage: Legions [--data-dir DIR] [--frames N] [--screenshot FILE] [--seed N] [--size WxH]";
}
