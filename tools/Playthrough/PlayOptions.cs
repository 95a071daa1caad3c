/*
 * Turns the argument list into run settings, or into an error text with a null result, by walking
 * it once over the defaults, so options may come in any order and a repeated one keeps its last
 * value.
 */
using System.Globalization;

namespace Playthrough;

/// <summary>The command line: seed, data folder, target level, and the window run with its screenshot folder.</summary>
public sealed record PlayOptions(int Seed, string? DataDir, int ToLevel, bool Window, string? Shots, double StuckMinutes)
{
    public const string Usage = "usage: Playthrough [--seed S] [--data-dir DIR] [--to-level L] [--window --shots DIR] [--stuck-minutes M]";

    public static PlayOptions? Parse(string[] args, out string? error)
    {
        int seed = 1, level = 60;
        double stuck = 10;
        string? dir = null, shots = null;
        bool window = false;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // Digits only, with no sign, spaces or separators: a seed of -1 is refused while 0
            // passes.
            bool Int(out int v) => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out v);
            switch (a)
            {
                case "--seed" when Int(out seed): i++; break;
                case "--to-level" when Int(out level) && level > 0: i++; break;
                case "--stuck-minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out stuck) && stuck > 0: i++; break;
                case "--data-dir" when value != null: dir = value; i++; break;
                case "--shots" when value != null: shots = value; i++; break;
                case "--window": window = true; break;
                // A known option whose guard fails lands here too, so "--to-level 0" is reported
                // just as an unknown name would be.
                default:
                    error = $"bad option or value: {a}{(value != null ? " " + value : "")}";
                    return null;
            }
        }
        // Checked after the loop, so --shots may come before --window.
        if (shots != null && !window) { error = "--shots needs --window"; return null; }
        return new PlayOptions(seed, dir, level, window, shots, stuck);
    }
}
