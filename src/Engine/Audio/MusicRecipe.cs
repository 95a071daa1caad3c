namespace Engine.Audio;

/// <summary>A looping piece: instruments made of layers, and their tracks in sixteenth steps at a tempo.</summary>
public sealed record MusicRecipe(string Name, double Tempo, int Bars, SoundAim Aim,
    IReadOnlyDictionary<string, IReadOnlyList<LayerRecipe>> Instruments, IReadOnlyList<MusicTrack> Tracks)
{
    public const int StepsPerBar = 16;

    public int Steps => Bars * StepsPerBar;
    public double StepSeconds => 15.0 / Tempo;
    public double Seconds => Steps * StepSeconds;
}
