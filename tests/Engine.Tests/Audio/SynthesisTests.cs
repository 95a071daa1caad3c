/*
 * Tests the parts a sound is built from, below the level of the sound book: filter, envelope,
 * sweep, whole render and wave file. Expected values follow from formulas, such as -3 dB at a
 * filter's cutoff, and not from stored renders. Through drives an Oscillator into a
 * StateVariableFilter sample by sample, and both keep state between calls, so it makes a new pair
 * for each measurement.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class SynthesisTests
{
    const int Rate = SoundRenderer.SampleRate;

    /// <summary>The level a steady sine comes out of the filter at, in dB.</summary>
    static double Through(FilterMode mode, double cutoff, double q, double hz)
    {
        var filter = new StateVariableFilter();
        var osc = new Oscillator();
        double peak = 0;
        for (int i = 0; i < Rate; i++)
        {
            double y = filter.Process(osc.Next(Wave.Sine, hz, Rate), mode, cutoff, q, Rate);
            // Only the second half of the second is measured, so the filter's settling at the
            // start doesn't count as its level.
            if (i > Rate / 2) peak = Math.Max(peak, Math.Abs(y));
        }
        return SoundLevels.Decibels(peak);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 1000, 100, -0.5, 0.5)]
    [InlineData(FilterMode.LowPass, 1000, 1000, -3.5, -2.5)]
    [InlineData(FilterMode.LowPass, 1000, 8000, -60, -30)]
    [InlineData(FilterMode.HighPass, 2000, 8000, -0.5, 0.5)]
    [InlineData(FilterMode.HighPass, 2000, 200, -45, -36)]
    [InlineData(FilterMode.BandPass, 1500, 1500, -0.5, 0.5)]
    [InlineData(FilterMode.BandPass, 1500, 150, -40, -24)]
    public void Filters_pass_their_band_and_cut_the_rest(FilterMode mode, double cutoff, double hz, double lowestDb, double highestDb)
    {
        // 0.707 gives a low or high pass without a bump at the cutoff, about -3 dB there. The band
        // pass gets a narrower 4.
        double db = Through(mode, cutoff, mode == FilterMode.BandPass ? 4 : 0.707, hz);
        Assert.InRange(db, lowestDb, highestDb);
    }

    [Fact]
    public void Shapes_and_glides_reach_their_marks()
    {
        var env = new Envelope(Attack: 0.01, Decay: 0.5, Release: 0.1);
        Assert.Equal(0.5, env.Level(0.005, 10), 6);
        // 0.51 s is the attack of 0.01 s plus the decay of 0.5 s.
        Assert.Equal(0.001, env.Level(0.51, 10), 6);                          // -60 dB when the decay is over
        Assert.Equal(env.Level(0.2, 0.2) * 0.001, env.Level(0.3, 0.2), 9);    // and again over the release
        // The decay falls 60 dB in 0.5 s, so 4/3 of that time takes it to -80 dB, where the sound
        // counts as over though it is held for 10 s.
        Assert.Equal(0.01 + 0.5 * 4 / 3, env.Length(10), 9);
        // With no decay the level holds, and the length is the hold of 0.2 s plus the release.
        Assert.Equal(0.3, new Envelope(Decay: 0, Release: 0.1).Length(0.2), 9);

        // Halfway between 100 and 400 Hz is one octave up, 200, and not the average of 250.
        Assert.Equal(200, new Sweep(100, 400).At(0.5, 1), 9);                 // pitch glides evenly in octaves
        Assert.Equal(400, new Sweep(100, 400, 0.25).At(0.5, 1), 9);           // a timed glide then stays
        // Octaves can't cross zero, so a sweep between -1 and 1 runs in a straight line and passes
        // 0 halfway.
        Assert.Equal(0, new Sweep(-1, 1).At(0.5, 1), 9);
    }

    [Fact]
    public void A_render_is_the_same_every_time_and_every_sounding_of_noise_differs()
    {
        var recipe = SoundBook.Parse("n: length 0.3, loudness -12, band 100-9000, lasts 0.1-0.3\n  noise bp 2000 times 2 every 0.1 env 0.001 0.05\n").Effects[0];
        var first = SoundRenderer.Render(recipe);
        Assert.Equal(first, SoundRenderer.Render(recipe));
        int gap = (int)(0.1 * Rate);
        // The second sounding starts 0.1 s in. If both drew the same noise, these first 200
        // samples would match.
        Assert.NotEqual(first.AsSpan(0, 200).ToArray(), first.AsSpan(gap, 200).ToArray());
        Assert.True(SoundLevels.Peak(first) <= SoundRenderer.Ceiling);
    }

    [Fact]
    public void Wave_files_keep_their_samples_and_refuse_other_kinds()
    {
        short[] pcm = { 0, 1, -1, short.MaxValue, short.MinValue, 1234 };
        var bytes = WavFile.Encode(pcm, 16000);
        var (read, rate) = WavFile.Decode(bytes);
        // Arrays inside tuples compare by reference, so the comparer has to look at the samples
        // themselves.
        Assert.Equal((pcm, 16000), (read, rate), (a, b) => a.Item1.SequenceEqual(b.Item1) && a.Item2 == b.Item2);
        Assert.Equal(new short[] { 32767, -32768, 16384 }, WavFile.ToPcm(new[] { 2f, -2f, 0.5f }));

        // Byte 22 of a wave header holds the channel count. The next two cases are a header cut
        // short and a RIFF file of another kind.
        var stereo = (byte[])bytes.Clone();
        stereo[22] = 2;
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(stereo));
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes.AsSpan(0, 30)));
        Assert.Throws<InvalidDataException>(() => WavFile.Decode("RIFF....WAVX"u8));
    }
}
