/*
 * Checks the story window that shows a battle's text page by page. ShowTextArray starts the pages,
 * OnContinueClick turns them once the fades are done, and the click on the last page closes the
 * window and runs the callback. Time is moved by stepping the host, with 90 steps making 1.5 s.
 */
using Engine.Framework;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>The battle's story pages: 2 s before a page turns, the callback once after the last.</summary>
public sealed class FightGuideWindowTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Pages_turn_only_after_their_fades_and_the_last_click_closes_and_calls_back_once(int pages)
    {
        // The tutorial is stored as passed, with step 10000, so its own overlay does not take
        // part.
        using var g = new GuideSandbox(u => { u.SavePassGuide(); u.SaveGuideStep(10000); });
        var window = UIManager.OpenUIWindow<FightGuideWindow>()!;
        int calls = 0;
        window.ShowTextArray(Enumerable.Range(1, pages).Select(i => "第" + i + "页\n下一行").ToArray(), () => calls++);
        for (int page = 0; page < pages; page++)
        {
            // Each page starts with both texts transparent, which shows that the fades begin anew
            // after a turn.
            Assert.Equal(0f, window.ShowText.Color.A, 2);
            Assert.Equal(0f, window.ClickContinueText.Color.A, 2);
            g.Host.Step(90);
            window.OnContinueClick();                      // 1.5 s: too early
            Assert.Equal(page, window.CurIndex);
            // 90 + 40 = 130 steps, about 2.17 s, which is just past the 2 s a page needs.
            g.Host.Step(40);
            Assert.True(window.CanClick);
            window.OnContinueClick();
        }
        Assert.Equal(1, calls);
        // A click on the closed window must not run the callback a second time.
        window.OnContinueClick();
        Assert.Equal(1, calls);
        g.Host.Step(5);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_pages_close_at_once_and_a_missing_callback_is_skipped()
    {
        using var g = new GuideSandbox(u => { u.SavePassGuide(); u.SaveGuideStep(10000); });
        var window = UIManager.OpenUIWindow<FightGuideWindow>()!;
        int calls = 0;
        // With no pages the callback runs inside this call, before any step or click.
        window.ShowTextArray([], () => calls++);
        Assert.Equal(1, calls);
        window = UIManager.OpenUIWindow<FightGuideWindow>()!;
        window.ShowTextArray(["一"], null);
        g.Host.Step(130);
        window.OnContinueClick();
        g.Host.Step(5);
        Assert.False(window.GameObject.ActiveSelf);
    }
}
