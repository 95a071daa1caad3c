using Engine.Audio.Synthesis;

namespace Engine.Audio;

/// <summary>
/// Renders recipes into mono samples: the layers mixed, brought to the aimed loudness, never above
/// <see cref="Ceiling"/>. Effects fade out over their last few milliseconds; music wraps its tails into its start,
/// so the loop has no seam.
/// </summary>
public static class SoundRenderer
{
    public const int SampleRate = 22050;

    /// <summary>The highest peak of any render: -1 dB of full scale, with room for rounding to 16 bits.</summary>
    public const double Ceiling = 0.89;

    const double EndFadeSeconds = 0.005;

    public static float[] Render(SoundRecipe recipe)
    {
        var mix = new double[(int)Math.Round(recipe.Length * SampleRate)];
        uint seed = Seed(recipe.Name);
        for (int l = 0; l < recipe.Layers.Count; l++)
        {
            var layer = recipe.Layers[l];
            int voices = layer.Times > 0 ? layer.Times : Math.Max(1, layer.Pitches.Count);
            var scatter = new Noise(seed ^ (uint)(l + 1) * 2654435761u);
            for (int v = 0; v < voices; v++)
            {
                double at = Math.Max(0, layer.At + v * layer.Every + layer.Jitter * scatter.Next());
                int start = (int)Math.Round(at * SampleRate);
                if (start >= mix.Length) continue;
                double gate = layer.Length > 0 ? layer.Length : recipe.Length - at;
                var pitch = layer.Pitches.Count > 0 ? layer.Pitches[v % layer.Pitches.Count] : Sweep.Fixed(0);
                LayerVoice.Render(layer, pitch, gate, 1, seed + (uint)(l * 7919 + v * 104729), mix, start, wrap: false, SampleRate);
            }
        }
        int fade = Math.Min(mix.Length, (int)(EndFadeSeconds * SampleRate));
        for (int i = 0; i < fade; i++) mix[mix.Length - 1 - i] *= i / (double)fade;
        return Finish(mix, recipe.Aim.Loudness);
    }

    public static float[] Render(MusicRecipe recipe)
    {
        double stepSamples = recipe.StepSeconds * SampleRate;
        var mix = new double[(int)Math.Round(recipe.Steps * stepSamples)];
        uint seed = Seed(recipe.Name);
        int n = 0;
        foreach (var track in recipe.Tracks)
        {
            var layers = recipe.Instruments[track.Instrument];
            foreach (var note in track.Notes)
            {
                int start = (int)Math.Round(note.Step * stepSamples);
                // a drum hit rings out; a note is held for its length
                double gate = note.Hz.Count == 0 ? double.PositiveInfinity : note.Steps * recipe.StepSeconds;
                int chord = Math.Max(1, note.Hz.Count);
                for (int c = 0; c < chord; c++)
                    for (int l = 0; l < layers.Count; l++)
                    {
                        var layer = layers[l];
                        var pitch = layer.Pitches.Count > 0 ? layer.Pitches[0]
                            : Sweep.Fixed(note.Hz.Count > 0 ? note.Hz[c] * layer.PitchRatio : 0);
                        double layerGate = layer.Length > 0 ? layer.Length : gate;
                        LayerVoice.Render(layer, pitch, layerGate, note.Velocity, seed + (uint)(n++ * 7919 + l), mix, start, wrap: true, SampleRate);
                    }
            }
        }
        return Finish(mix, recipe.Aim.Loudness);
    }

    static float[] Finish(double[] mix, double loudness)
    {
        double measured = SoundLevels.Loudness(mix, SampleRate);
        double peak = 0;
        foreach (var x in mix) peak = Math.Max(peak, Math.Abs(x));
        double gain = peak > 0 ? Math.Min(Math.Pow(10, (loudness - measured) / 20), Ceiling / peak) : 0;
        var samples = new float[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (float)(mix[i] * gain);
        return samples;
    }

    /// <summary>A seed from the name that is the same in every run (string hashes are not).</summary>
    static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h;
    }
}
