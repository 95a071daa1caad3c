using System.Globalization;

namespace Engine.Audio;

/// <summary>Pitches written as numbers of hertz or as note names ("A4" is 440 Hz, "F#3", "Bb5").</summary>
public static class NoteNames
{
    static readonly int[] semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static bool TryHz(string text, out double hz)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hz)) return hz > 0;
        hz = 0;
        if (text.Length < 2 || text[0] < 'A' || text[0] > 'G') return false;
        int semitone = semitones[text[0] - 'A'], at = 1;
        if (text[at] == '#') { semitone++; at++; }
        else if (text[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(text.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave)) return false;
        int midi = 12 * (octave + 1) + semitone;
        hz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }
}
