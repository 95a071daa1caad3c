using Engine.Audio.Synthesis;

namespace Engine.Audio;

/// <summary>
/// One layer of a sound: a source, its filters and its loudness shape. A layer with several pitches sounds once per
/// pitch (or <see cref="Times"/> times), each <see cref="Every"/> seconds after the one before (an arpeggio). In an instrument, a layer without a
/// pitch takes the note's, times <see cref="PitchRatio"/>.
/// </summary>
public sealed record LayerRecipe
{
    public LayerSource Source { get; init; }
    public Wave Wave { get; init; }
    public IReadOnlyList<Sweep> Pitches { get; init; } = Array.Empty<Sweep>();
    public double PitchRatio { get; init; } = 1;
    public double Every { get; init; }
    /// <summary>How many times the layer sounds; its pitches are taken in turn. 0 sounds it once per pitch.</summary>
    public int Times { get; init; }
    /// <summary>Each sounding moves by up to this many seconds either way, the same in every render.</summary>
    public double Jitter { get; init; }
    public double FmRatio { get; init; } = 1;
    public Sweep FmIndex { get; init; } = Sweep.Fixed(1);
    public IReadOnlyList<double> Ratios { get; init; } = Array.Empty<double>();
    /// <summary>How much faster the higher partials die away (per unit of ratio above the first, per second).</summary>
    public double Damp { get; init; }
    public double Brightness { get; init; }
    public IReadOnlyList<FilterStep> Filters { get; init; } = Array.Empty<FilterStep>();
    public Envelope Envelope { get; init; } = Envelope.Default;
    public double GainDb { get; init; }
    public double VibratoRate { get; init; }
    public double VibratoSemitones { get; init; }
    public double TremoloRate { get; init; }
    public double TremoloDepth { get; init; }
    public double Drive { get; init; }
    public double At { get; init; }
    /// <summary>Seconds the gate stays open; 0 keeps it open to the end of the sound.</summary>
    public double Length { get; init; }
}
