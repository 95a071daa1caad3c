using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Screens.Hub;
using Game.Tests.Window;

namespace Game.Tests.Collection;

/// <summary>Boots the game in a real window, turns the hub to a page, lets a scene script run and writes the frame.</summary>
public static class CollectionShots
{
    /// <summary>Where the shots go: $LEGIONS_SHOTS when set, else a temporary folder.</summary>
    public static string Folder()
    {
        var dir = Environment.GetEnvironmentVariable("LEGIONS_SHOTS");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(Path.GetTempPath(), "legions-collection-shots");
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static (int Width, int Height, int Distinct) Take(string name, PageEnum page, Action script, int frames = 40, Action? prepare = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("legions-shot").FullName;
        // the window is made in the scope its game then boots in, as the game's own start does
        using var scope = RuntimeScope.Begin();
        var platform = TestWindow.Open(540, 960);
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", "3" });
        var app = GameApp.Boot(platform, options!);
        try
        {
            for (int i = 0; i < 240 && SceneManager.ActiveScene.Name != GameScenes.Main; i++) app.Step(1f / 60f);
            prepare?.Invoke();
            for (int i = 0; i < 30; i++) app.Step(1f / 60f);
            PageController.Instance!.SelectPage((int)page, false, null);
            app.Step(1f / 60f);
            script();
            for (int i = 0; i < frames; i++) app.Step(1f / 60f);
            var file = Path.Combine(Folder(), name + ".png");
            Assert.True(platform.SaveScreenshot(file));
            return PngProbe.Read(file);
        }
        finally
        {
            app.Shutdown();
            Directory.Delete(dataDir, true);
        }
    }
}
