/*
 * Checks where WaitForEndOfFrame resumes within a frame, and that opened addresses are kept per
 * engine. For the first, a behaviour, a draw contributor and a routine write to one log held by
 * the runtime scope, each with the frame number, so the order of entries shows the order of
 * phases. The second replaces the opener with a list, so no browser is started.
 */
using System.Collections;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class EndOfFrameTests
{
    static readonly Scoped<List<string>> notes = new(static () => new List<string>());

    /// <summary>What the current scope's host, drawer and routine noted, in order.</summary>
    static List<string> Log => notes.Get();

    sealed class Host : Behaviour
    {
        protected override void LateUpdate() => Log.Add("late " + Time.FrameCount);
    }

    sealed class Drawer : IDrawContributor
    {
        public int DrawOrder => 0;
        public void Draw(DrawList frame) => Log.Add("draw " + Time.FrameCount);
    }

    static IEnumerator TwoEnds()
    {
        Log.Add("start " + Time.FrameCount);
        yield return new WaitForEndOfFrame();
        Log.Add("end " + Time.FrameCount);
        yield return new WaitForEndOfFrame();
        Log.Add("end " + Time.FrameCount);
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_goes_on_after_drawing_in_the_same_frame()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        runtime.AddDrawContributor(new Drawer());
        var host = new GameObject("h").AddComponent<Host>();
        // This frame uses up number 1 and its notes are cleared, so the log begins with the
        // routine.
        runtime.Step(0.1f);
        Log.Clear();
        // The routine runs to its first yield inside this call, before the next step raises the
        // frame count, hence "start 1" followed by "late 2".
        host.StartRoutine(TwoEnds());
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        Assert.Equal(new[] { "start 1", "late 2", "draw 2", "end 2", "late 3", "draw 3", "end 3" }, Log);
    }

    [Fact]
    public void Opened_addresses_are_handed_to_the_backend_and_recorded_for_that_engine_alone()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var handed = new List<string>();
        Application.UrlOpener = handed.Add;
        Application.OpenURL("https://example.org/a?b=1&c=2");
        Assert.Equal(new[] { "https://example.org/a?b=1&c=2" }, handed);
        Assert.Equal(handed, Application.OpenedUrls);
        // The inner engine has its own scope, so its list is empty while the outer one still holds
        // an address.
        using (EngineRuntime.Start(new HeadlessPlatform())) Assert.Empty(Application.OpenedUrls);
    }
}
