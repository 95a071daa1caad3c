namespace Engine.Framework;

/// <summary>
/// The game ships no sound files: every sound is synthesized from its name. Known names have a recipe of notes;
/// any other name gets a short tone of its own, stable for that name. Music recipes are loops a few seconds long.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 22050;

    enum Wave { Sine, Triangle, Square }

    /// <summary>Notes are note numbers (69 = A 440 Hz, 0 a rest); bass, when given, sounds one note per melody pair.</summary>
    sealed record Recipe(int[] Notes, float NoteSeconds, Wave Wave, float Decay, float Gain, int[]? Bass = null);

    static readonly Dictionary<string, Recipe> effects = new()
    {
        ["button"] = new(new[] { 88 }, 0.06f, Wave.Sine, 45f, 0.5f),
        ["GetCoin"] = new(new[] { 88, 95 }, 0.09f, Wave.Square, 18f, 0.25f),
        ["WinSound"] = new(new[] { 72, 76, 79, 84 }, 0.14f, Wave.Triangle, 6f, 0.55f),
        ["ResumeHp"] = new(new[] { 69, 73, 76 }, 0.1f, Wave.Sine, 10f, 0.45f),
        ["CardAdvanced"] = new(new[] { 79, 83, 86, 91 }, 0.08f, Wave.Triangle, 9f, 0.5f),
    };

    static readonly Dictionary<string, Recipe> music = new()
    {
        ["Walking"] = new(new[] { 72, 0, 72, 74, 76, 0, 74, 72, 71, 0, 71, 72, 74, 0, 67, 0 }, 0.25f, Wave.Triangle, 2f, 0.3f,
            new[] { 48, 48, 43, 43, 41, 41, 43, 43 }),
        ["Attacking"] = new(new[] { 69, 72, 76, 72, 69, 72, 77, 72, 68, 71, 76, 71, 69, 72, 76, 81 }, 0.15f, Wave.Square, 3f, 0.14f,
            new[] { 45, 45, 41, 41, 40, 40, 45, 45 }),
    };

    static readonly int[] pentatonic = { 0, 2, 4, 7, 9 };

    public static float[] Effect(string name) =>
        Render(effects.TryGetValue(name, out var r) ? r : new Recipe(new[] { 64 + pentatonic[Hash(name) % 5] + 12 * (Hash(name) / 5 % 2) }, 0.12f, Wave.Sine, 20f, 0.4f));

    public static float[] Music(string name) => Render(music.TryGetValue(name, out var r) ? r : GeneratedTune(name));

    /// <summary>An eight-note loop on the pentatonic scale, chosen by the name.</summary>
    static Recipe GeneratedTune(string name)
    {
        int h = Hash(name);
        var notes = new int[8];
        for (int i = 0; i < notes.Length; i++, h = h * 31 + 7) notes[i] = 67 + pentatonic[(h & 0x7fffffff) % 5];
        return new Recipe(notes, 0.3f, Wave.Triangle, 2.5f, 0.3f, new[] { 43, 43, 48, 48 });
    }

    static float[] Render(Recipe r)
    {
        int perNote = (int)(r.NoteSeconds * SampleRate);
        var samples = new float[perNote * r.Notes.Length];
        for (int n = 0; n < r.Notes.Length; n++)
        {
            AddNote(samples, n * perNote, perNote, r.Notes[n], r.Wave, r.Decay, r.Gain);
            if (r.Bass != null && n % 2 == 0)
                AddNote(samples, n * perNote, perNote * 2, r.Bass[n / 2 % r.Bass.Length], Wave.Sine, r.Decay, r.Gain * 0.8f);
        }
        return samples;
    }

    static void AddNote(float[] samples, int start, int length, int note, Wave wave, float decay, float gain)
    {
        if (note <= 0) return;
        double freq = 440.0 * Math.Pow(2.0, (note - 69) / 12.0);
        int attack = SampleRate / 200, release = SampleRate / 100;
        int end = Math.Min(samples.Length, start + length);
        for (int i = start; i < end; i++)
        {
            int k = i - start;
            double t = k / (double)SampleRate;
            double phase = t * freq % 1.0;
            double v = wave switch
            {
                Wave.Square => phase < 0.5 ? 1 : -1,
                Wave.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
                _ => Math.Sin(2 * Math.PI * phase),
            };
            // a short attack and release keep the note edges from clicking
            double env = Math.Exp(-decay * t) * Math.Min(1.0, k / (double)attack) * Math.Min(1.0, (length - k) / (double)release);
            samples[i] = Math.Clamp(samples[i] + (float)(v * env * gain), -1f, 1f);
        }
    }

    /// <summary>A hash that is the same in every run (string hashes are randomized per process).</summary>
    static int Hash(string s)
    {
        unchecked
        {
            int h = 17;
            foreach (char c in s) h = h * 31 + c;
            return h & 0x7fffffff;
        }
    }
}
