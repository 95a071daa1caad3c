/*
 * Turns one line of layer text into a LayerRecipe, with a cursor that moves over its words from
 * left to right. The source word comes first and picks the starting record, an optional pitch or
 * ratio follows, and then named words, each taking its values from the words after it. Filters and
 * the envelope are gathered aside and put into the record at the end, after the checks on the
 * whole layer. Unknown words, missing values and unreadable numbers end the parse with a
 * SoundBookException that carries the line given by the caller.
 */
using System.Globalization;
using Engine.Audio.Synthesis;

namespace Engine.Audio;

/// <summary>
/// Reads one layer: a source ("sine", "tri", "saw", "square", "noise", "fm", "partials", "pluck"), its pitch (hertz or
/// note names, "a&gt;b" to glide, "a&gt;b/seconds" to glide that fast, "a,b,c" for one sounding after another; "x2"
/// in an instrument for twice the note), then words with their values: at, len, every, times, jitter, lp, bp, hp (cutoff, then
/// q and a width), env (attack, decay), hold, sus, rel, gain (dB), vib (rate, semitones), trem (rate, depth), drive,
/// ratio and index (fm), ratios and damp (partials), bright (pluck).
/// </summary>
static class LayerParser
{
    /// <summary>
    /// The text must hold at least one word, as the source is read before the word count is looked
    /// at.
    /// </summary>
    public static LayerRecipe Parse(string text, int line, bool inInstrument)
    {
        // A null separator splits on any white space, so tabs and runs of spaces count as one gap.
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int at = 0;
        var layer = Source(words[at++], line);
        bool pitched = layer.Source != LayerSource.Noise;
        // The word after the source is a pitch unless it is a keyword: "sine x2 at 1" sets
        // PitchRatio to 2, while "sine at 1" leaves Pitches empty. Noise skips this step, so a
        // pitch after it is refused as an unknown word.
        if (pitched && at < words.Length && words[at].StartsWith('x') && words[at].Length > 1)
            layer = layer with { PitchRatio = Number(words[at++][1..], line) };
        else if (pitched && at < words.Length && !IsWord(words[at]))
            layer = layer with { Pitches = words[at++].Split(',').Select(p => SweepOf(p, line, pitch: true)).ToArray() };
        // A ratio alone does not pass here, since "x2" leaves Pitches empty and only an instrument
        // has a note to multiply.
        if (pitched && !inInstrument && layer.Pitches.Count == 0)
            throw new SoundBookException(line, $"{words[0]} needs a pitch");

        // Filters add up in the order written, which is the order LayerVoice runs them; any other
        // word given twice keeps its last value.
        var filters = new List<FilterStep>();
        var env = Envelope.Default;
        while (at < words.Length)
        {
            var word = words[at++];
            // Shares the cursor with the loop, so each call uses up one word.
            double Next() => at < words.Length ? Number(words[at++], line) : throw new SoundBookException(line, $"{word} needs a value");
            switch (word)
            {
                case "at": layer = layer with { At = Next() }; break;
                case "len": layer = layer with { Length = Next() }; break;
                case "every": layer = layer with { Every = Next() }; break;
                // The cast drops the fraction: 2.9 gives 2.
                case "times": layer = layer with { Times = (int)Next() }; break;
                case "jitter": layer = layer with { Jitter = Next() }; break;
                case "lp" or "bp" or "hp":
                    if (at >= words.Length) throw new SoundBookException(line, $"{word} needs a cutoff");
                    var cutoff = SweepOf(words[at++], line, pitch: true);
                    double q = 0.707;
                    // The q is optional and is told by its first letter, which no keyword shares:
                    // "q2" gives 2.
                    if (at < words.Length && words[at].StartsWith('q')) q = Number(words[at++][1..], line);
                    filters.Add(new FilterStep(word == "lp" ? FilterMode.LowPass : word == "bp" ? FilterMode.BandPass : FilterMode.HighPass, cutoff, q));
                    break;
                // Initializers run left to right, so the first value is the attack and the second
                // the decay.
                case "env": env = env with { Attack = Next(), Decay = Next() }; break;
                case "hold": env = env with { Hold = Next() }; break;
                case "sus": env = env with { Sustain = Next() }; break;
                case "rel": env = env with { Release = Next() }; break;
                case "gain": layer = layer with { GainDb = Next() }; break;
                case "vib": layer = layer with { VibratoRate = Next(), VibratoSemitones = Next() }; break;
                case "trem": layer = layer with { TremoloRate = Next(), TremoloDepth = Next() }; break;
                case "drive": layer = layer with { Drive = Next() }; break;
                case "ratio": layer = layer with { FmRatio = Next() }; break;
                case "index":
                    layer = layer with { FmIndex = at < words.Length ? SweepOf(words[at++], line, pitch: false) : throw new SoundBookException(line, "index needs a value") };
                    break;
                case "ratios":
                    layer = layer with { Ratios = at < words.Length ? words[at++].Split(',').Select(r => Number(r, line)).ToArray() : throw new SoundBookException(line, "ratios needs values") };
                    break;
                case "damp": layer = layer with { Damp = Next() }; break;
                case "bright": layer = layer with { Brightness = Next() }; break;
                default: throw new SoundBookException(line, $"unknown word \"{word}\"");
            }
        }
        // LayerVoice divides by a sum over the ratios, which would be 0 with none.
        if (layer.Source == LayerSource.Partials && layer.Ratios.Count == 0) throw new SoundBookException(line, "partials needs ratios");
        if (env.Attack < 0 || env.Decay < 0 || env.Hold < 0 || env.Release < 0 || env.Sustain is < 0 or > 1)
            throw new SoundBookException(line, "env, hold and rel are not negative and sus is 0..1");
        return layer with { Filters = filters, Envelope = env };
    }

    static LayerRecipe Source(string word, int line) => word switch
    {
        "sine" => new LayerRecipe { Source = LayerSource.Oscillator, Wave = Wave.Sine },
        "tri" => new LayerRecipe { Source = LayerSource.Oscillator, Wave = Wave.Triangle },
        "saw" => new LayerRecipe { Source = LayerSource.Oscillator, Wave = Wave.Saw },
        "square" => new LayerRecipe { Source = LayerSource.Oscillator, Wave = Wave.Square },
        "noise" => new LayerRecipe { Source = LayerSource.Noise },
        "fm" => new LayerRecipe { Source = LayerSource.Fm },
        "partials" => new LayerRecipe { Source = LayerSource.Partials },
        "pluck" => new LayerRecipe { Source = LayerSource.Pluck },
        _ => throw new SoundBookException(line, $"unknown source \"{word}\""),
    };

    /// <summary>
    /// Must match the cases in Parse: a word missing here would be read as a pitch when it follows
    /// a pitched source directly.
    /// </summary>
    static readonly IReadOnlySet<string> keywords = new HashSet<string>(StringComparer.Ordinal)
    {
        "at", "len", "every", "times", "jitter", "lp", "bp", "hp", "env", "hold", "sus", "rel", "gain", "vib", "trem", "drive", "ratio", "index", "ratios", "damp", "bright",
    };

    static bool IsWord(string token) => keywords.Contains(token);

    /// <summary>
    /// The seconds are cut off before the ends are split: "5&gt;1/0.2" gives from 5, to 1, over
    /// 0.2. A single value has equal ends, so it holds still.
    /// </summary>
    static Sweep SweepOf(string text, int line, bool pitch)
    {
        double over = 0;
        int slash = text.IndexOf('/');
        if (slash >= 0) { over = Number(text[(slash + 1)..], line); text = text[..slash]; }
        var ends = text.Split('>');
        if (ends.Length > 2) throw new SoundBookException(line, $"a glide has two ends: \"{text}\"");
        double from = pitch ? Hz(ends[0], line) : Number(ends[0], line);
        double to = ends.Length == 1 ? from : pitch ? Hz(ends[1], line) : Number(ends[1], line);
        return new Sweep(from, to, over);
    }

    static double Hz(string text, int line) =>
        NoteNames.TryHz(text, out var hz) ? hz : throw new SoundBookException(line, $"\"{text}\" is no pitch");

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on every machine; signs and exponents are
    /// accepted.
    /// </summary>
    static double Number(string text, int line) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new SoundBookException(line, $"\"{text}\" is no number");
}
