using System.Globalization;

namespace Game;

/// <summary>The command line: where player data lives and what automation asks of a run.</summary>
public sealed class GameOptions
{
    /// <summary>The largest window side asked for; a larger --size is reduced to it.</summary>
    public const int MaxSide = 8192;

    public string? DataDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Seed { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public bool Help { get; private set; }
    /// <summary>Developer tools: the GM windows.</summary>
    public bool Dev { get; private set; }
    /// <summary>The wave editor opens instead of the hub; implies <see cref="Dev"/>.</summary>
    public bool WaveEditor { get; private set; }

    /// <summary>What was changed in the options as given (a size reduced), one line each, for the log.</summary>
    public List<string> Notes { get; } = new();

    /// <summary>
    /// Parses the arguments; a bad one gives an error text instead of options, naming the option and what it
    /// expects.
    /// </summary>
    public static (GameOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (flag is "--help" or "-h")
            {
                o.Help = true;
                continue;
            }
            if (flag == "--dev")
            {
                o.Dev = true;
                continue;
            }
            if (flag == "--wave-editor")
            {
                o.Dev = o.WaveEditor = true;
                continue;
            }
            string? expects = flag switch
            {
                "--data-dir" => "a folder",
                "--screenshot" => "a file name",
                "--frames" => "a whole number of at least 1",
                "--seed" => "a whole number",
                "--size" => "WIDTHxHEIGHT in pixels, each at least 1",
                _ => null,
            };
            if (expects == null) return (null, $"unknown option \"{flag}\" (--help lists the options)");
            if (i + 1 >= args.Count) return (null, $"{flag} expects {expects}, got nothing");
            string value = args[++i];
            bool ok = true;
            switch (flag)
            {
                case "--data-dir": ok = value.Trim().Length > 0; o.DataDir = value; break;
                case "--screenshot": ok = value.Trim().Length > 0; o.Screenshot = value; break;
                case "--frames": ok = TryPositive(value, out var n); o.Frames = n; break;
                case "--seed": ok = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s); o.Seed = s; break;
                case "--size": ok = TrySize(value, out var w, out var h); o.SetSize(w, h); break;
            }
            if (!ok) return (null, $"{flag} expects {expects}, got \"{value}\"");
        }
        return (o, null);
    }

    void SetSize(int w, int h)
    {
        if (w > MaxSide || h > MaxSide)
        {
            var (fw, fh) = FitInside(w, h, MaxSide, MaxSide);
            Notes.Add($"--size {w}x{h} is larger than {MaxSide} on a side; reduced to {fw}x{fh}");
            (w, h) = (fw, fh);
        }
        Width = w;
        Height = h;
    }

    /// <summary>The largest size of the same shape inside the bounds; the size itself when it fits.</summary>
    public static (int Width, int Height) FitInside(int w, int h, int maxW, int maxH)
    {
        if (w <= maxW && h <= maxH) return (w, h);
        double scale = Math.Min((double)maxW / w, (double)maxH / h);
        return (Math.Max(1, (int)(w * scale)), Math.Max(1, (int)(h * scale)));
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
        "usage: Legions [--data-dir DIR] [--frames N] [--screenshot FILE] [--seed N] [--size WxH] [--dev] [--wave-editor] [--help]";

    public const string HelpText = Usage + """


          --data-dir DIR     player data folder (default $XDG_DATA_HOME/Legions, else ~/.local/share/Legions;
                             the environment variable LEGIONS_DATA_DIR overrides the default too)
          --frames N         quit after N frames
          --screenshot FILE  write the last frame as PNG (a missing folder is created)
          --seed N           fixed random seed
          --size WxH         window size in pixels (reduced to fit the display)
          --dev              developer tools: a GM button on the hub and in a fight
          --wave-editor      open the enemy-wave editor instead of the hub (implies --dev)
          --help             print this and quit
        """;
}
