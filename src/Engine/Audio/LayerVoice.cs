using Engine.Audio.Synthesis;

namespace Engine.Audio;

/// <summary>Plays one layer once into a mix: source, filters, loudness shape, drive, tremolo and gain, sample by sample.</summary>
static class LayerVoice
{
    /// <summary>
    /// Adds the layer at <paramref name="start"/>, its gate open for <paramref name="gate"/> seconds. With
    /// <paramref name="wrap"/> what runs past the end of the mix comes in again at its start (a loop); otherwise it is cut.
    /// </summary>
    public static void Render(LayerRecipe layer, Sweep pitch, double gate, double velocity, uint seed, double[] mix, int start, bool wrap, int rate)
    {
        double seconds = layer.Envelope.Length(gate);
        long count = double.IsInfinity(seconds) ? mix.Length : (long)Math.Ceiling(seconds * rate);
        if (!wrap) count = Math.Min(count, mix.Length - (long)start);
        if (count <= 0) return;

        var noise = new Noise(seed);
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        var partials = new Oscillator[layer.Ratios.Count];
        var pluck = layer.Source == LayerSource.Pluck ? new Pluck(pitch.From, rate, seed, layer.Brightness) : null;
        var filters = new StateVariableFilter[layer.Filters.Count];
        double partialSum = 0;
        for (int k = 0; k < partials.Length; k++) partialSum += 1.0 / (k + 1);
        double gain = Math.Pow(10, layer.GainDb / 20) * velocity;
        double drive = layer.Drive > 0 ? Math.Tanh(layer.Drive) : 0;

        for (long i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            double hz = pitch.At(t, gate);
            if (layer.VibratoSemitones != 0) hz *= Math.Pow(2, layer.VibratoSemitones / 12 * Math.Sin(2 * Math.PI * layer.VibratoRate * t));
            double x;
            switch (layer.Source)
            {
                case LayerSource.Oscillator: x = carrier.Next(layer.Wave, hz, rate); break;
                case LayerSource.Noise: x = noise.Next(); break;
                case LayerSource.Pluck: x = pluck!.Next(); break;
                case LayerSource.Fm:
                    double push = layer.FmIndex.At(t, gate) * modulator.Next(Wave.Sine, hz * layer.FmRatio, rate);
                    x = Math.Sin(2 * Math.PI * carrier.Phase + push);
                    carrier.Advance(hz, rate);
                    break;
                default:
                    x = 0;
                    for (int k = 0; k < partials.Length; k++)
                    {
                        double ratio = layer.Ratios[k];
                        if (hz * ratio >= rate / 2.0) continue; // above what the rate can hold it would fold down
                        double fade = layer.Damp > 0 ? Math.Exp(-layer.Damp * (ratio - 1) * t) : 1;
                        x += partials[k].Next(Wave.Sine, hz * ratio, rate) * fade / (k + 1);
                    }
                    x /= partialSum;
                    break;
            }
            for (int f = 0; f < filters.Length; f++)
            {
                var step = layer.Filters[f];
                x = filters[f].Process(x, step.Mode, step.Cutoff.At(t, gate), step.Q, rate);
            }
            x *= layer.Envelope.Level(t, gate);
            if (drive > 0) x = Math.Tanh(layer.Drive * x) / drive;
            if (layer.TremoloDepth > 0) x *= 1 - layer.TremoloDepth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * layer.TremoloRate * t));
            long at = start + i;
            if (wrap) at %= mix.Length;
            mix[at] += x * gain;
        }
    }
}
