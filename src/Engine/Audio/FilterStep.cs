using Engine.Audio.Synthesis;

namespace Engine.Audio;

/// <summary>One filter of a layer's chain; its cutoff may glide.</summary>
public readonly record struct FilterStep(FilterMode Mode, Sweep Cutoff, double Q);
