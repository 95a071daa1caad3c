namespace Engine.Audio;

/// <summary>A fault in the sound data file, with the line it is on.</summary>
public sealed class SoundBookException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
