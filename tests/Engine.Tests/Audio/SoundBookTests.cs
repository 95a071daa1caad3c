/*
 * Checks how SoundBook.Parse turns the text of a sound book into recipes, and how it refuses text
 * it can't read. The theory feeds it small faulty books and looks at the line and wording of the
 * SoundBookException. The two facts parse one good book each, an effect and a piece of music, and
 * compare the result with values worked out by hand. The texts are inline, so these tests need no
 * asset and can run in any order.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public sealed class SoundBookTests
{
    const string Head = "x: length 1, loudness -10, band 100-200, lasts 0.1-1\n";

    [Theory]
    [InlineData("  sine 440\n", 1, "before any sound")]
    [InlineData("x length 1\n", 1, "name: key value")]
    [InlineData("../x: length 1\n", 1, "\"../x\" is no name")]
    [InlineData(Head, 1, "x has no layers")]
    [InlineData("x: loudness -10, band 100-200, lasts 0.1-1\n  sine 440\n", 1, "x needs length")]
    [InlineData("x: length 1, loudness -10, band 200-100, lasts 0.1-1\n  sine 440\n", 1, "band is \"low-high\"")]
    [InlineData("x: length 1, loudness 0, band 100-200, lasts 0.1-1\n  sine 440\n", 1, "at most -1 dB")]
    [InlineData(Head + "  sine\n", 2, "sine needs a pitch")]
    [InlineData(Head + "  sine H4\n", 2, "\"H4\" is no pitch")]
    [InlineData(Head + "  sine 440 wobble 3\n", 2, "unknown word \"wobble\"")]
    [InlineData(Head + "  sine 440 env 0.1\n", 2, "env needs a value")]
    [InlineData(Head + "  partials 440\n", 2, "partials needs ratios")]
    [InlineData(Head + "  sine 440\n" + Head + "  sine 440\n", 3, "x is given twice")]
    [InlineData("m: music, tempo 120, bars 1, loudness -10, band 1-2, lasts 1-3\n  lead = tri\n  lead: C4:12\n", 1, "lead fills 12 sixteenths of the piece's 16")]
    [InlineData("m: music, tempo 120, bars 1, loudness -10, band 1-2, lasts 1-3\n  lead = tri\n  bass: C4:16\n", 3, "no instrument bass")]
    [InlineData("m: music, tempo 120, bars 1, loudness -10, band 1-2, lasts 1-3\n  lead = tri\n  lead: C4:8 ]*2\n", 3, "\"]\" without \"[\"")]
    [InlineData("m: music, tempo 120, bars 1, loudness -10, band 1-2, lasts 1-3\n  lead = tri\n  lead: C4 -:12\n", 3, "\"C4\" is not note:sixteenths")]
    public void Faults_stop_with_their_line(string text, int line, string reason)
    {
        var e = Assert.Throws<SoundBookException>(() => SoundBook.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Layers_read_their_pitches_glides_filters_and_shape()
    {
        // The # in F#4 must stay a sharp, while the # after the spaces starts a comment.
        var book = SoundBook.Parse("# a comment\nzap: length 0.5, loudness -12, band 300-3000, lasts 0.1-0.5, like bang\n" +
                                   "  saw A4>A5/0.1,F#4 every 0.05 lp 2000>500 q2 env 0.01 0.3 hold 0.02 gain -6   # ends here\n" +
                                   "  noise hp 4000 times 3 jitter 0.01\n");
        var zap = Assert.Single(book.Effects);
        Assert.Equal(("zap", 0.5, "bang"), (zap.Name, zap.Length, zap.Like));
        Assert.Equal(new SoundAim(-12, 300, 3000, 0.1, 0.5), zap.Aim);
        var saw = zap.Layers[0];
        Assert.Equal(Wave.Saw, saw.Wave);
        Assert.Equal(new Sweep(440, 880, 0.1), saw.Pitches[0]);
        // F#4 lies three semitones below A4: 440 / 2^(3/12) = 369.99.
        Assert.Equal(369.99, saw.Pitches[1].From, 2);
        Assert.Equal(new FilterStep(FilterMode.LowPass, new Sweep(2000, 500), 2), Assert.Single(saw.Filters));
        Assert.Equal(new Envelope(0.01, 0.3, 0.02), saw.Envelope);
        Assert.Equal((0.05, -6.0), (saw.Every, saw.GainDb));
        Assert.Equal((LayerSource.Noise, 3, 0.01), (zap.Layers[1].Source, zap.Layers[1].Times, zap.Layers[1].Jitter));
    }

    [Fact]
    public void Tracks_read_notes_chords_rests_drum_steps_and_repeats()
    {
        var book = SoundBook.Parse("m: music, tempo 120, bars 2, loudness -10, band 50-5000, lasts 3-5\n" +
                                   "  lead = tri\n  kick = sine 60\n" +
                                   "  lead: [ C4:4 -:4 ]*2 | C4+E4+G4:16\n" +
                                   "  kick: X.x. ....\n  kick: o............... .......X\n");
        var m = Assert.Single(book.Music);
        // Two bars of 16 steps make 32. At tempo 120 a beat lasts 0.5 s and a sixteenth 0.125 s,
        // so the piece takes 4 s.
        Assert.Equal((32, 0.125, 4.0), (m.Steps, m.StepSeconds, m.Seconds));
        var lead = m.Tracks.Single(t => t.Instrument == "lead").Notes;
        // The bracket is 8 steps long and runs twice, so C4 starts at 0 and 8 and the chord at 16.
        // Rests move the time on without leaving a note.
        Assert.Equal(new[] { 0, 8, 16 }, lead.Select(n => n.Step));
        Assert.Equal(new[] { 4, 4, 16 }, lead.Select(n => n.Steps));
        Assert.Equal(3, lead[2].Hz.Count);
        var kick = m.Tracks.Single(t => t.Instrument == "kick").Notes;
        // The second kick line carries on at step 8, where the first stopped, so its last X lands
        // on 8 + 23 = 31.
        Assert.Equal(new[] { 0, 2, 8, 31 }, kick.Select(n => n.Step));
        Assert.Equal(new[] { 1, 0.7, 0.4, 1 }, kick.Select(n => n.Velocity));
        Assert.All(kick, n => Assert.Empty(n.Hz));
    }
}
