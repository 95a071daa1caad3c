using Engine.Runtime;

namespace Engine.Tests.Runtime;

[Collection("Engine")]
public sealed class ResourcesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("legions-content").FullName;
    readonly string oldRoot = Application.ContentRoot;
    readonly List<string> log = new();

    public ResourcesTests()
    {
        EngineRuntime.Start(new HeadlessPlatform());
        Application.ContentRoot = root;
        Resources.ClearCaches();
        Logger.Sink = (_, m) => log.Add(m);
    }

    public void Dispose()
    {
        Logger.Sink = Logger.WriteToConsole;
        Application.ContentRoot = oldRoot;
        Resources.ClearCaches();
        Directory.Delete(root, true);
    }

    [Fact]
    public void Text_assets_are_found_by_path_without_extension()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        File.WriteAllText(Path.Combine(root, "Data", "Table.csv"), "a,b\n");
        Assert.Equal("a,b\n", Resources.LoadText("Data/Table")?.Text);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Data/../../x")]
    [InlineData("missing/file")]
    public void Unsafe_or_missing_paths_answer_null_and_log(string path)
    {
        Assert.Null(Resources.LoadText(path));
        Assert.NotEmpty(log);
    }

    [Fact]
    public void Templates_instantiate_under_a_parent_and_missing_ones_are_null()
    {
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
        Assert.Contains(log, l => l.Contains("UI/Nothing"));
    }

    [Fact]
    public void Placeholder_sprites_are_stable_per_path_and_distinct_between_paths()
    {
        var a = Resources.LoadSprite("Icons/Sword");
        Resources.ClearCaches();
        var again = Resources.LoadSprite("Icons/Sword");
        var b = Resources.LoadSprite("Icons/Shield");
        Assert.True(a.IsPlaceholder);
        Assert.Equal(a.PlaceholderColor, again.PlaceholderColor);
        Assert.Equal(a.PlaceholderLabel, again.PlaceholderLabel);
        Assert.NotEqual(a.PlaceholderColor, b.PlaceholderColor);
    }
}
