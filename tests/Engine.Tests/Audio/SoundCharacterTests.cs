/*
 * Measures the rendered sounds of the game's sound file against the aims written beside them:
 * loudness, peak, frequency band and heard length. The renders come from TheSoundBook, which makes
 * them once and shares them, so the tests only read the arrays. SoundLevels supplies levels and
 * durations, and Spectrum supplies energy shares and likeness. Further tests compare sounds with
 * each other, so changing one recipe can fail a test through another sound.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Every render of the game's sound file held to the character its row aims at.</summary>
public sealed class SoundCharacterTests
{
    const int Rate = SoundRenderer.SampleRate;
    /// <summary>
    /// -1 dB as a linear amplitude, about 0.891.
    /// </summary>
    static readonly double Limit = Math.Pow(10, -1 / 20.0);

    static SoundBook Book => TheSoundBook.Book;

    static double Heard(string name) => SoundLevels.AudibleSeconds(TheSoundBook.Render(name), Rate);
    static double Loudness(string name) => SoundLevels.Loudness(TheSoundBook.Render(name), Rate);

    [Fact]
    public void Every_effect_meets_its_aim()
    {
        // Misses are gathered and asserted at the end, so one run names every sound that is off
        // and not just the first.
        var misses = new List<string>();
        foreach (var e in Book.Effects)
        {
            var render = TheSoundBook.Render(e.Name);
            // The peak is taken after the trip through 16-bit samples, so rounding and clamping
            // count too; dividing by 32767 brings full scale back to 1.
            double peak = SoundLevels.Peak(WavFile.ToPcm(render).Select(s => s / 32767f).ToArray());
            double loud = Loudness(e.Name), heard = Heard(e.Name), band = Spectrum.BandShare(render, Rate, e.Aim.BandLow, e.Aim.BandHigh);
            if (peak > Limit) misses.Add($"{e.Name} peaks at {SoundLevels.Decibels(peak):F2} dB");
            if (Math.Abs(loud - e.Aim.Loudness) > 1) misses.Add($"{e.Name} is {loud:F1} dB loud, not {e.Aim.Loudness}");
            if (band <= 0.5) misses.Add($"{e.Name} has {band:P0} of its energy in {e.Aim.BandLow}-{e.Aim.BandHigh} Hz");
            if (heard < e.Aim.LastsMin || heard > e.Aim.LastsMax) misses.Add($"{e.Name} is heard {heard:F2} s, not {e.Aim.LastsMin}-{e.Aim.LastsMax}");
            // A last sample away from zero would be heard as a jump when playback stops.
            if (Math.Abs(render[^1]) > 1e-3) misses.Add($"{e.Name} ends on a click");
        }
        Assert.Empty(misses);
    }

    [Theory]
    [InlineData("Attack/pao", 0, 250)]      // a cannon booms low
    [InlineData("Attack/dao", 2000, 11025)] // a blade rings high
    public void Cannon_and_blade_keep_to_their_registers(string name, double low, double high) =>
        Assert.True(Spectrum.BandShare(TheSoundBook.Render(name), Rate, low, high) > 0.5);

    [Fact]
    public void Each_hero_attack_is_longer_and_louder_than_the_soldier_sound_it_outdoes()
    {
        var heroes = Book.Effects.Where(e => e.Name.StartsWith("Attack/hero_")).ToArray();
        // The fixed count keeps the loop from passing on an empty list. It has to change when a
        // hero attack is added or removed.
        Assert.Equal(10, heroes.Length);
        foreach (var hero in heroes)
        {
            Assert.True(Book.Effects.Any(e => e.Name == hero.Like), $"{hero.Name} names no soldier sound it outdoes");
            // Both comparisons are strict: a hero sound that only equals its soldier sound in
            // length or loudness fails.
            Assert.True(Heard(hero.Name) > Heard(hero.Like!) && Loudness(hero.Name) > Loudness(hero.Like!), $"{hero.Name} is not bigger than {hero.Like}");
        }
    }

    [Fact]
    public void No_two_sounds_are_near_copies()
    {
        var names = Book.Effects.Select(e => e.Name).ToArray();
        var like = Spectrum.Likeness(names.Select(TheSoundBook.Render).ToArray());
        var copies = new List<string>();
        // Likeness is symmetric, so starting at i + 1 visits each pair once and leaves out a sound
        // against itself.
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
                if (like[i, j] >= 0.9) copies.Add($"{names[i]} and {names[j]}: {like[i, j]:F2}");
        var music = Book.Music.Select(m => m.Name).ToArray();
        var loops = Spectrum.Likeness(music.Select(TheSoundBook.Render).ToArray());
        for (int i = 0; i < music.Length; i++)
            for (int j = i + 1; j < music.Length; j++)
                if (loops[i, j] >= 0.9) copies.Add($"{music[i]} and {music[j]}: {loops[i, j]:F2}");
        Assert.Empty(copies);
    }

    [Fact]
    public void The_music_is_two_pieces_of_melody_bass_and_drums_that_loop_without_a_click()
    {
        Assert.Equal(new[] { "Walking", "Attacking" }, Book.Music.Select(m => m.Name));
        foreach (var piece in Book.Music)
        {
            var render = TheSoundBook.Render(piece.Name);
            double seconds = render.Length / (double)Rate;
            // The piece must last at least 30 s, even if its own aim allows less.
            Assert.InRange(seconds, Math.Max(30, piece.Aim.LastsMin), piece.Aim.LastsMax);
            Assert.True(SoundLevels.Peak(render) <= Limit, $"{piece.Name} peaks over -1 dB");
            Assert.True(Spectrum.BandShare(render, Rate, piece.Aim.BandLow, piece.Aim.BandHigh) > 0.5, $"{piece.Name} strays from its band");

            // Looping puts the last sample right before the first. That step may be no larger than
            // the largest one already found between neighbours inside the piece.
            double largest = 0;
            for (int i = 1; i < render.Length; i++) largest = Math.Max(largest, Math.Abs(render[i] - render[i - 1]));
            Assert.True(Math.Abs(render[0] - render[^1]) <= largest, $"{piece.Name} steps at its seam");

            // what the tracks play: a bass line, a melody above it and drums
            double Middle(MusicTrack t) => t.Notes.SelectMany(n => n.Hz).Order().ElementAt(t.Notes.Sum(n => n.Hz.Count) / 2);
            // Drum tracks are left out because Middle picks an element from the sorted pitches and
            // would throw on a track that has none.
            var pitched = piece.Tracks.Where(t => t.Notes.Any(n => n.Hz.Count > 0)).ToArray();
            Assert.Contains(pitched, t => Middle(t) < 200);
            Assert.Contains(pitched, t => Middle(t) > 400);
            // Asking for more notes than bars also keeps an empty track from passing as drums,
            // since All is true for an empty list.
            Assert.Contains(piece.Tracks, t => t.Notes.Count > piece.Bars && t.Notes.All(n => n.Hz.Count == 0));
        }
    }
}
