namespace Engine.Audio;

/// <summary>
/// The sound data file: every effect and piece of music the game plays, by name, with its recipe and the character
/// it aims at. The game plays the renders a tool makes from it; the tests hold each render to its aim.
/// </summary>
public sealed class SoundBook
{
    public const string ResourcePath = "Sounds/Sounds.txt";

    public SoundBook(IReadOnlyList<SoundRecipe> effects, IReadOnlyList<MusicRecipe> music)
    {
        Effects = effects;
        Music = music;
    }

    public IReadOnlyList<SoundRecipe> Effects { get; }
    public IReadOnlyList<MusicRecipe> Music { get; }

    public IEnumerable<string> Names => Effects.Select(e => e.Name).Concat(Music.Select(m => m.Name));

    /// <summary>Reads the file's text; a fault stops with its line (<see cref="SoundBookException"/>).</summary>
    public static SoundBook Parse(string text) => new SoundBookParser(text).Parse();

    public static SoundBook Load(string path) => Parse(File.ReadAllText(path));
}
