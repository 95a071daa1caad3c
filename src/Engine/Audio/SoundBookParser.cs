/*
 * Turns the text of the sound data file into a SoundBook in one pass from top to bottom. Parse
 * strips the comment from each line and hands the rest on: an unindented line closes the open
 * block and starts the next, an indented one adds to the open block. Layers, instruments and
 * tracks gather in shared fields until Close checks them against the header, builds the recipe and
 * empties them. A fault found on the way throws with a line number, so no partial book comes back.
 * An instance serves one Parse, because the names it has taken stay taken.
 */
using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Reads the sound data file. A block starts with an unindented header "name: key value, ..." and holds indented
/// lines: layers for an effect; "instrument = layer" and "instrument: notes" lines for music. A "#" at the start or after a space begins a comment.
/// </summary>
sealed class SoundBookParser(string text)
{
    readonly List<SoundRecipe> effects = new();
    readonly List<MusicRecipe> music = new();
    /// <summary>
    /// Effects and music share this set, so a piece cannot take an effect's name; names that differ
    /// only in case are distinct.
    /// </summary>
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>
    /// Null before the first header and after Close, which is how an indented line with no block to
    /// join is noticed.
    /// </summary>
    Header? header;
    readonly List<LayerRecipe> layers = new();
    readonly Dictionary<string, List<LayerRecipe>> instruments = new(StringComparer.Ordinal);
    readonly Dictionary<string, TrackParser> tracks = new(StringComparer.Ordinal);

    /// <summary>
    /// Line is kept because missing or bad values come to light only when the block closes, lines
    /// later, yet are reported at the header.
    /// </summary>
    sealed record Header(string Name, int Line, Dictionary<string, string> Values, bool IsMusic);

    public SoundBook Parse()
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            var line = lines[i];
            // Comments go before the blank test, so a line holding only a comment is skipped and
            // neither closes a block nor needs one open.
            line = WithoutComment(line);
            if (line.Trim().Length == 0) continue;
            // Close has to run first: it reads the header that Open replaces.
            if (!char.IsWhiteSpace(line[0])) { Close(); Open(line, number); }
            else if (header == null) throw new SoundBookException(number, "an indented line before any sound");
            else if (header.IsMusic) MusicLine(line.Trim(), number);
            else layers.Add(LayerParser.Parse(line.Trim(), number, inInstrument: false));
        }
        // No header follows the last block, so without this call its sound would be lost.
        Close();
        return new SoundBook(effects, music);
    }

    /// <summary>The line up to a "#" that starts it or follows a space (a sharp, as in "F#4", follows its letter).</summary>
    static string WithoutComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    void Open(string line, int number)
    {
        int colon = line.IndexOf(':');
        if (colon <= 0) throw new SoundBookException(number, "a sound starts with \"name: key value, ...\"");
        var name = line[..colon].Trim();
        if (!IsName(name)) throw new SoundBookException(number, $"\"{name}\" is no name: letters, digits and _ in parts split by /");
        if (!names.Add(name)) throw new SoundBookException(number, $"{name} is given twice");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in line[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The key ends at the first space: "band 200-4000" gives "band" and "200-4000", while
            // a lone word such as "music" is stored with an empty value.
            int space = item.IndexOf(' ');
            var key = space < 0 ? item : item[..space];
            if (!values.TryAdd(key, space < 0 ? "" : item[(space + 1)..].Trim()))
                throw new SoundBookException(number, $"{key} is given twice");
        }
        header = new Header(name, number, values, values.ContainsKey("music"));
    }

    /// <summary>A name is also a path under the sounds' folder ("Attack/dao"), so it keeps to plain parts.</summary>
    static bool IsName(string name) =>
        name.Split('/').All(part => part.Length > 0 && part.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'));

    void MusicLine(string line, int number)
    {
        int equals = line.IndexOf('='), colon = line.IndexOf(':');
        // Whichever of "=" and ":" comes first decides the kind of line, so a colon inside a
        // layer's text does not turn it into notes.
        if (equals > 0 && (colon < 0 || equals < colon))
        {
            var instrument = line[..equals].Trim();
            // Once an instrument has notes it takes no more layers; until then each further "="
            // line adds one to its list.
            if (tracks.ContainsKey(instrument)) throw new SoundBookException(number, $"instrument {instrument} is made after its notes");
            if (!instruments.TryGetValue(instrument, out var list)) instruments[instrument] = list = new List<LayerRecipe>();
            list.Add(LayerParser.Parse(line[(equals + 1)..].Trim(), number, inInstrument: true));
            return;
        }
        if (colon <= 0) throw new SoundBookException(number, "a music line is \"instrument = layer\" or \"instrument: notes\"");
        var name = line[..colon].Trim();
        if (!instruments.ContainsKey(name)) throw new SoundBookException(number, $"no instrument {name}");
        // The same TrackParser serves all of an instrument's lines in the block, so a second line
        // goes on from the step where the first ended.
        if (!tracks.TryGetValue(name, out var track)) tracks[name] = track = new TrackParser(name);
        track.Add(line[(colon + 1)..], number);
    }

    void Close()
    {
        if (header is not { } h) return;
        var aim = new SoundAim(Number(h, "loudness"), Range(h, "band").Low, Range(h, "band").High, Range(h, "lasts").Low, Range(h, "lasts").High);
        if (aim.Loudness > -1) throw new SoundBookException(h.Line, "loudness is at most -1 dB");
        if (h.IsMusic)
        {
            double tempo = Number(h, "tempo");
            // The cast drops any fraction: "bars 4.7" counts as 4, and "bars 0.5" becomes 0 and is
            // refused below.
            int bars = (int)Number(h, "bars");
            if (tempo <= 0 || bars <= 0) throw new SoundBookException(h.Line, "tempo and bars are positive");
            if (tracks.Count == 0) throw new SoundBookException(h.Line, $"{h.Name} has no notes");
            var made = new List<MusicTrack>();
            // Each track has to fill the piece exactly: 4 bars ask for 64 sixteenths.
            foreach (var t in tracks.Values) made.Add(t.Finish(bars * MusicRecipe.StepsPerBar, h.Line));
            music.Add(new MusicRecipe(h.Name, tempo, bars, aim,
                instruments.ToDictionary(p => p.Key, p => (IReadOnlyList<LayerRecipe>)p.Value.ToArray(), StringComparer.Ordinal), made));
        }
        else
        {
            if (layers.Count == 0) throw new SoundBookException(h.Line, $"{h.Name} has no layers");
            double length = Number(h, "length");
            if (length <= 0) throw new SoundBookException(h.Line, "length is positive");
            h.Values.TryGetValue("like", out var like);
            // The layers are copied since the shared list is cleared below, which would otherwise
            // empty the recipe too; the music branch copies its lists likewise.
            effects.Add(new SoundRecipe(h.Name, length, aim, string.IsNullOrEmpty(like) ? null : like, layers.ToArray()));
        }
        header = null;
        layers.Clear();
        instruments.Clear();
        tracks.Clear();
    }

    static double Number(Header h, string key)
    {
        if (!h.Values.TryGetValue(key, out var text)) throw new SoundBookException(h.Line, $"{h.Name} needs {key}");
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new SoundBookException(h.Line, $"{key} is a number, not \"{text}\"");
        return value;
    }

    /// <summary>
    /// Splitting at "-" must give exactly two parts, so "200-4000" passes and "-5-10", which gives
    /// three, does not. The low end may be 0 but has to be below the high one, so "3-3" is refused.
    /// </summary>
    static (double Low, double High) Range(Header h, string key)
    {
        if (!h.Values.TryGetValue(key, out var text)) throw new SoundBookException(h.Line, $"{h.Name} needs {key}");
        var parts = text.Split('-');
        if (parts.Length != 2
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var low)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var high)
            || low < 0 || high <= low)
            throw new SoundBookException(h.Line, $"{key} is \"low-high\", not \"{text}\"");
        return (low, high);
    }
}
