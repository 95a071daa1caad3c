using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Tests.Window;

namespace Game.Tests.Collection;

/// <summary>Boots the game in a real window, puts a card page on a canvas, lets a scene script run and writes the frame.</summary>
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

    public static (int Width, int Height, int Distinct) Take(string name, string page, Action<GameObject> script, int frames = 40, Action? prepare = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("legions-shot").FullName;
        var platform = new RaylibPlatform(540, 960);
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", "3" });
        var app = GameApp.Boot(platform, options!);
        try
        {
            for (int i = 0; i < 240 && SceneManager.ActiveScene.Name != GameScenes.Main; i++) app.Step(1f / 60f);
            Engine.Framework.UIManager.Init();
            prepare?.Invoke();
            var canvas = UiFactory.CreateCanvas("CollectionCanvas", sortingOrder: 1, matchWidthOrHeight: 0.5f);
            var root = Resources.Instantiate(page, canvas.Transform)!;
            app.Step(1f / 60f);
            script(root);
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
