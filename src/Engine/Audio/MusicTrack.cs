namespace Engine.Audio;

/// <summary>The notes one instrument plays through a piece.</summary>
public sealed record MusicTrack(string Instrument, IReadOnlyList<NoteEvent> Notes);
