namespace Engine.Audio.Synthesis;

/// <summary>The shapes an oscillator can take.</summary>
public enum Wave { Sine, Triangle, Saw, Square }
