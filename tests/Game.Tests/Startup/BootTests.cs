using Engine.Runtime;
using Game.Content.Scenes;
using Game.Tests.Host;

namespace Game.Tests.Startup;

public sealed class BootTests
{
    [Fact]
    public void Boot_goes_from_the_loading_page_to_the_main_scene_and_reports_when_ready()
    {
        var lines = new List<string>();
        using var host = GameHost.Boot(parts: new HostBuilder().Log(lines));
        Assert.Equal(GameScenes.Launch, SceneManager.ActiveScene.Name);
        var fill = host.Find("LoadingCanvas/BarBack/FillBar")!.GetComponent<Engine.UI.Image>()!;
        var shown = new List<float>();
        Assert.True(host.StepUntil(() =>
        {
            if (SceneManager.ActiveScene.Name == GameScenes.Main) return true;
            shown.Add(fill.FillAmount);
            return false;
        }, 30));
        // the bar moves with the main scene's loading, step by step, rather than jumping from empty to full
        Assert.Contains(shown, f => f is > 0f and < 1f);
        host.Step();
        Assert.NotNull(GameObject.Find("[GameEntry]"));
        var ready = Assert.Single(lines, l => l.StartsWith("main scene ready in "));
        foreach (var phase in StartupPhases.Order) Assert.Contains($"{phase} ", ready);

        // back to the hub twice through the loading scene: the line belongs to the start alone
        for (int i = 0; i < 2; i++)
        {
            Game.Shell.GameEntry.ChangeScene(GameScenes.Main);
            host.Step(3);
            Assert.Equal(GameScenes.Main, SceneManager.ActiveScene.Name);
        }
        Assert.Single(lines, l => l.StartsWith("main scene ready in "));
    }
}
