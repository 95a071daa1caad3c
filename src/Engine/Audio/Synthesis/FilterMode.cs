/*
 * Selects which of its outputs StateVariableFilter.Process returns for a sample.
 */
namespace Engine.Audio.Synthesis;

public enum FilterMode { LowPass, BandPass, HighPass }
