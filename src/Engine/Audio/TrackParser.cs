/*
 * Builds one instrument's MusicTrack from its note text, using a running step as the place where
 * the next note starts. Add is called for each line of notes in file order, then Finish once when
 * the block closes. Notes, open groups and the step carry over between calls, so a "[" may be
 * closed on a later line.
 */
using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Reads an instrument's notes across its lines: "E5:4" (a note held four sixteenths), "C4+E4+G4:16" (a chord),
/// "-:2" (a rest), drum steps "X..x.o.." (one sixteenth each: hit, softer, ghost, rest), "[ ... ]*4" to repeat;
/// "|" marks bars for the eye.
/// </summary>
sealed class TrackParser(string instrument)
{
    readonly List<NoteEvent> notes = new();
    /// <summary>
    /// For each open "[", the index its first note will have and the step it began at; being a
    /// stack, it lets groups nest.
    /// </summary>
    readonly Stack<(int Index, int Step)> groups = new();
    int step;

    public void Add(string text, int line)
    {
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (token == "[") { groups.Push((notes.Count, step)); continue; }
            if (token.StartsWith(']')) { Repeat(token, line); continue; }
            if (token.All(c => c is 'x' or 'X' or 'o' or '.')) { Hits(token); continue; }
            Note(token, line);
        }
    }

    public MusicTrack Finish(int steps, int line)
    {
        if (groups.Count > 0) throw new SoundBookException(line, $"{instrument}: a \"[\" is not closed");
        if (step != steps) throw new SoundBookException(line, $"{instrument} fills {step} sixteenths of the piece's {steps}");
        return new MusicTrack(instrument, notes.ToArray());
    }

    void Hits(string token)
    {
        foreach (char c in token)
        {
            // The empty pitch list is what marks a drum hit: the renderer lets such a note ring
            // out instead of closing its gate after one step.
            if (c != '.') notes.Add(new NoteEvent(step, 1, Array.Empty<double>(), c == 'X' ? 1 : c == 'x' ? 0.7 : 0.4));
            step++;
        }
    }

    void Note(string token, int line)
    {
        int colon = token.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(token.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int length) || length <= 0)
            throw new SoundBookException(line, $"{instrument}: \"{token}\" is not note:sixteenths");
        var pitch = token[..colon];
        if (pitch != "-")
        {
            var hz = pitch.Split('+').Select(p => NoteNames.TryHz(p, out var f) ? f : throw new SoundBookException(line, $"{instrument}: \"{p}\" is no note")).ToArray();
            notes.Add(new NoteEvent(step, length, hz, 1));
        }
        // A rest adds no note but still moves the step, so it counts toward the length Finish
        // checks.
        step += length;
    }

    void Repeat(string token, int line)
    {
        if (groups.Count == 0) throw new SoundBookException(line, $"{instrument}: \"]\" without \"[\"");
        int times = 1;
        if (token.Length > 1 && (!token.StartsWith("]*") || !int.TryParse(token.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out times) || times < 1))
            throw new SoundBookException(line, $"{instrument}: \"{token}\" is \"]\" or \"]*times\"");
        var (index, start) = groups.Pop();
        // Both are measured before copying, as the copies go onto the same list. "[ C4:4 -:4 ]*3"
        // from step 0 has span 8 and count 1, so copies land at 8 and 16 and the step ends at 24,
        // trailing rests included.
        int span = step - start, count = notes.Count - index;
        for (int r = 1; r < times; r++)
            for (int i = 0; i < count; i++)
            {
                var n = notes[index + i];
                notes.Add(n with { Step = n.Step + span * r });
            }
        step = start + span * times;
    }
}
