using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>The game's sound data file, read and rendered once for all the tests that listen to it.</summary>
public static class TheSoundBook
{
    static readonly Lazy<(SoundBook Book, Dictionary<string, float[]> Renders)> loaded = new(() =>
    {
        var book = SoundBook.Load(Path.Combine(AppContext.BaseDirectory, "assets", SoundBook.ResourcePath));
        return (book, SoundFiles.RenderAll(book).ToDictionary(r => r.Name, r => r.Samples));
    });

    public static SoundBook Book => loaded.Value.Book;
    public static float[] Render(string name) => loaded.Value.Renders[name];
}
