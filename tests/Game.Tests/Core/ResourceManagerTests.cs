/*
 * Checks that resources are found by path, either as registered templates or as text files under
 * the content root. Content supplies a temporary folder and a running engine, points the engine at
 * that folder, and removes both on disposal, so a test creates it before any lookup.
 */
using Engine.Runtime;
using Game.Core.Art;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class ResourceManagerTests
{
    /// <summary>An engine whose content is a temporary folder holding one text, Data/Notes.</summary>
    sealed class Content : IDisposable
    {
        readonly string root = Directory.CreateTempSubdirectory("legions-res").FullName;
        readonly EngineRuntime engine = new HostBuilder().StartEngine();

        public Content()
        {
            Directory.CreateDirectory(Path.Combine(root, "Data"));
            File.WriteAllText(Path.Combine(root, "Data", "Notes.txt"), "first line\nsecond,line\n");
            Application.ContentRoot = root;
            // Drops anything cached before the root changed, so that lookups are answered from the
            // new folder.
            Resources.ClearCaches();
        }

        public void Dispose()
        {
            // The engine goes first, so it is no longer running on the folder when that is
            // deleted.
            engine.Dispose();
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void ReadTextFile_returns_the_whole_text_or_throws_with_the_path()
    {
        using var content = new Content();
        Assert.Equal("first line\nsecond,line\n", ResourceManager.ReadTextFile("Data/Notes"));
        var e = Assert.ThrowsAny<Exception>(() => ResourceManager.ReadTextFile("Data/Nothing"));
        Assert.Equal("ReadTextFile not find Data/Nothing", e.Message);
    }

    [Fact]
    public void Load_finds_templates_and_texts()
    {
        using var content = new Content();
        Resources.RegisterTemplate("UI/Item", () => new GameObject("Item"));
        Assert.IsType<Template>(ResourceManager.Load("UI/Item"));
        Assert.IsType<TextAsset>(ResourceManager.Load("Data/Notes"));
        Assert.Null(ResourceManager.Load("UI/Nothing"));
        // A marker that is neither a template nor null, so a callback that did not run is told
        // apart from one that found nothing. No frame is stepped before the check, so LoadAsync
        // has to call back before it returns.
        object? got = "unset";
        ResourceManager.LoadAsync("UI/Item", (found, obj) => got = found ? obj : null);
        Assert.IsType<Template>(got);
    }

    [Theory]
    [InlineData(ResLoadLocation.Resource)]
    [InlineData(ResLoadLocation.Streaming)]
    [InlineData(ResLoadLocation.Persistent)]
    [InlineData(ResLoadLocation.Catch)]
    public void The_load_location_is_always_the_built_in_resources(ResLoadLocation asked) =>
        Assert.Equal(ResLoadLocation.Resource, ResourceManager.GetLoadType(asked));
}
