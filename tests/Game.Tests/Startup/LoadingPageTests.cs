/*
 * Replaces the main scene's loader with one of known progress and records the loading page's bar
 * and percentage frame by frame, up to the switch to the main scene.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Tests.Host;

namespace Game.Tests.Startup;

public sealed class LoadingPageTests
{
    /// <summary>
    /// Each yield holds for one frame; the division cancels the page's own scaling, so 0.456 and
    /// 0.8 are the values displayed.
    /// </summary>
    static IEnumerator<float> SlowLoad()
    {
        yield return 0.456f / 0.9f;   // the engine reports preload progress scaled into 0..0.9
        yield return 0.8f / 0.9f;
    }

    [Fact]
    public void The_bar_follows_the_load_and_jumps_to_full_at_point_nine()
    {
        using var host = GameHost.Boot();
        SceneManager.Register(GameScenes.Main, _ => MainSceneStage.Build(), SlowLoad);
        var fill = host.Find("LoadingCanvas/BarBack/FillBar")!.GetComponent<Image>()!;
        var percent = host.Find("LoadingCanvas/ProgressText")!.GetComponent<Text>()!;

        var shown = new List<(string Text, float Fill)>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            shown.Add((percent.Content, fill.FillAmount));
        }

        Assert.Equal(("0%", 0f), shown[0]);
        // The percentage is cut, not rounded: 0.456 gives 45%, while the bar keeps 0.456.
        Assert.Equal("45%", shown[1].Text);
        Assert.Equal(0.456f, shown[1].Fill, 3);
        Assert.Equal(("80%", 0.8f), (shown[2].Text, MathF.Round(shown[2].Fill, 3)));
        Assert.Equal(("100%", 1f), shown[3]);
        Assert.DoesNotContain(shown, s => s.Text == "90%");

        host.Step();
        Assert.Equal(GameScenes.Main, SceneManager.ActiveScene.Name);
    }
}
