namespace Engine.Audio;

/// <summary>What makes the raw sound of a layer.</summary>
public enum LayerSource
{
    /// <summary>An oscillator of one <see cref="Synthesis.Wave"/>.</summary>
    Oscillator,
    Noise,
    /// <summary>A sine whose phase is pushed by a second sine: bells, sparkles, growls.</summary>
    Fm,
    /// <summary>Sines at fixed ratios of the pitch: rings of metal, glass and bells.</summary>
    Partials,
    /// <summary>A plucked string.</summary>
    Pluck,
}
