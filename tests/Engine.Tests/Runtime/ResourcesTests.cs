/*
 * Checks how Resources finds text files, templates and sprites, and what it answers when there is
 * nothing to find. Each test opens a Content first, which starts a headless engine, points it at
 * an empty temporary folder and gathers the log, so a test can write its own files and then read
 * what was logged. Disposing the Content ends the engine and removes the folder.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class ResourcesTests
{
    /// <summary>An engine whose content root is a temporary folder of its own, with its log kept.</summary>
    sealed class Content : IDisposable
    {
        public readonly string Root = Directory.CreateTempSubdirectory("legions-content").FullName;
        public readonly List<string> Log = new();
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already running
        /// when the content root and the log sink are set on it.
        /// </summary>
        readonly EngineRuntime runtime = EngineRuntime.Start(new HeadlessPlatform());

        public Content()
        {
            Application.ContentRoot = Root;
            Logger.Sink = (_, m) => Log.Add(m);
        }

        public void Dispose()
        {
            // The engine stops before its content root is deleted, so it never runs on a folder
            // that is gone.
            runtime.Dispose();
            Directory.Delete(Root, true);
        }
    }

    [Fact]
    public void Text_assets_are_found_by_path_without_extension()
    {
        using var content = new Content();
        Directory.CreateDirectory(Path.Combine(content.Root, "Data"));
        File.WriteAllText(Path.Combine(content.Root, "Data", "Table.csv"), "a,b\n");
        Assert.Equal("a,b\n", Resources.LoadText("Data/Table")?.Text);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Data/../../x")]
    [InlineData("missing/file")]
    public void Unsafe_or_missing_paths_answer_null_and_log(string path)
    {
        using var content = new Content();
        Assert.Null(Resources.LoadText(path));
        // Null alone would leave a mistyped path unnoticed, so a refused or missing path must also
        // leave a line in the log.
        Assert.NotEmpty(content.Log);
    }

    [Fact]
    public void Templates_instantiate_under_a_parent_and_missing_ones_are_null()
    {
        using var content = new Content();
        // A template is a function that builds the object, not a finished object.
        Resources.RegisterTemplate("UI/Thing", () =>
        {
            var go = new GameObject("Thing");
            new GameObject("Child").Transform.SetParent(go.Transform);
            return go;
        });
        var parent = new GameObject("parent");
        var made = Resources.Instantiate("UI/Thing", parent.Transform)!;
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.NotNull(made.Transform.Find("Child"));
        Assert.Null(Resources.Instantiate("UI/Nothing"));
        Assert.Contains(content.Log, l => l.Contains("UI/Nothing"));
    }

    [Fact]
    public void Placeholder_sprites_are_stable_per_path_and_distinct_between_paths()
    {
        using var content = new Content();
        var a = Resources.LoadSprite("Icons/Sword");
        // With the caches emptied the second load has to make the sprite anew, so equal colour and
        // label come from the path and not from a kept sprite.
        Resources.ClearCaches();
        var again = Resources.LoadSprite("Icons/Sword");
        var b = Resources.LoadSprite("Icons/Shield");
        Assert.True(a.IsPlaceholder);
        Assert.Equal(a.PlaceholderColor, again.PlaceholderColor);
        Assert.Equal(a.PlaceholderLabel, again.PlaceholderLabel);
        Assert.NotEqual(a.PlaceholderColor, b.PlaceholderColor);
    }
}
