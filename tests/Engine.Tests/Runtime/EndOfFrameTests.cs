using System.Collections;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

[Collection("Engine")]
public sealed class EndOfFrameTests
{
    readonly EngineRuntime runtime = EngineRuntime.Start(new HeadlessPlatform());
    static readonly List<string> log = new();

    sealed class Host : Behaviour
    {
        protected override void LateUpdate() => log.Add("late " + Time.FrameCount);
    }

    sealed class Drawer : IDrawContributor
    {
        public int DrawOrder => 0;
        public void Draw(DrawList frame) => log.Add("draw " + Time.FrameCount);
    }

    static IEnumerator TwoEnds()
    {
        log.Add("start " + Time.FrameCount);
        yield return new WaitForEndOfFrame();
        log.Add("end " + Time.FrameCount);
        yield return new WaitForEndOfFrame();
        log.Add("end " + Time.FrameCount);
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_goes_on_after_drawing_in_the_same_frame()
    {
        log.Clear();
        runtime.AddDrawContributor(new Drawer());
        var host = new GameObject("h").AddComponent<Host>();
        runtime.Step(0.1f);
        log.Clear();
        host.StartRoutine(TwoEnds());
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        Assert.Equal(new[] { "start 1", "late 2", "draw 2", "end 2", "late 3", "draw 3", "end 3" }, log);
    }

    [Fact]
    public void Opened_addresses_are_handed_to_the_backend_and_recorded_until_the_engine_starts_again()
    {
        var handed = new List<string>();
        Application.UrlOpener = handed.Add;
        try
        {
            Application.OpenURL("https://example.org/a?b=1&c=2");
            Assert.Equal(new[] { "https://example.org/a?b=1&c=2" }, handed);
            Assert.Equal(handed, Application.OpenedUrls);
            EngineRuntime.Start(new HeadlessPlatform());
            Assert.Empty(Application.OpenedUrls);
        }
        finally { Application.UrlOpener = null; }
    }
}
