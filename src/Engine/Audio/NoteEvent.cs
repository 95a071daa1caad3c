namespace Engine.Audio;

/// <summary>A note (or a chord) of a track, in sixteenth steps; a hit of a drum has no pitches and rings out.</summary>
public readonly record struct NoteEvent(int Step, int Steps, IReadOnlyList<double> Hz, double Velocity);
