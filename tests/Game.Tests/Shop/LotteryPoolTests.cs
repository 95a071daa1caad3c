/*
 * Exercises LotteryPoolWindow, where a draw wins one of six soldier slots. OnChouKaClick stores
 * the win and credits the card at once, then a highlight runs over the open slots with BanClick
 * set, and the card window follows. The tests therefore read the result from the user data right
 * after the click and step frames to follow the display. Others store won flags before opening the
 * window, or let the shared countdown run out during a run.
 */
using Engine.Framework;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;

namespace Game.Tests.Shop;

/// <summary>The lottery pool: the highlight run, the won slots, the last card and a new pool.</summary>
public sealed class LotteryPoolTests
{
    static HubSandbox Level40Hub()
    {
        var hub = new HubSandbox();
        hub.User.SetGameLevel(40);
        return hub;
    }

    static LotteryPoolWindow Open() => (LotteryPoolWindow)UIManager.OpenUIWindow(nameof(LotteryPoolWindow))!;

    /// <summary>
    /// Num leaves out the copy that unlocked the card: a locked card counts 0, an unlocked one with
    /// Num 0 counts 1. A first win thus also raises the result by exactly one.
    /// </summary>
    static int Copies(SoldierType type) => SoldierDataManager.Instance.GetSoldierDataInId(type) is { IsUnLock: true } c ? c.Num + 1 : 0;

    /// <summary>
    /// Null when no pop-up is open or the last one is of another type, which is how the tests see
    /// that no card is showing.
    /// </summary>
    static GetCardWindow? CardWindow() => UIManager.GetLastWindow(UIType.PopUp) as GetCardWindow;

    [Fact]
    public void A_draw_credits_at_once_then_runs_3n_plus_k_plus_1_steps_before_the_card_shows()
    {
        using var hub = Level40Hub();
        var window = Open();
        var pool = window.ItemLists.Select(i => i.SoldierType).ToList();
        // A type may fill several slots, and ToDictionary throws on a repeated key, hence
        // Distinct.
        var before = pool.Distinct().ToDictionary(t => t, Copies);
        window.OnChouKaClick();

        // No frame has run since the click, so the win is stored before the highlight starts.
        var won = hub.User.GetHasGetLists();
        int target = Array.IndexOf(won, 1);
        Assert.Equal(1, won.Sum());
        var type = pool[target];
        Assert.Equal(before[type] + 1, Copies(type));
        Assert.True(window.BanClick);
        // The slot must not look won until the highlight has reached it, although the win is
        // already stored.
        Assert.False(window.ItemLists[target].HasReward);

        // six open, the target k-th of them: 3n + k + 1 steps, 0.03 s each but the last four at 0.1 s, then 0.5 s
        int steps = 0, lit = -1;
        float seconds = 0f;
        while (CardWindow() == null && seconds < 3f)
        {
            int now = Array.FindIndex(window.ItemLists, i => i.SelectedRoot.ActiveSelf);
            // A frame with no slot lit adds no step, and a slot that stays lit over several frames
            // counts once.
            if (now >= 0 && now != lit) steps++;
            lit = now;
            hub.Host.Step();
            seconds += 1f / 60f;
        }
        // consecutive equal slots never happen in the run, so each change of the lit slot is one step
        Assert.Equal(3 * 6 + target + 1, steps);
        // Of the 18 + target + 1 steps all but four are fast, which gives 18 + target - 3. The 0.9
        // is four slow steps of 0.1 s plus the final 0.5 s. For target 2 that is 21 steps, 17 *
        // 0.03 + 0.9 = 1.41 s.
        float expected = 0.03f * (3 * 6 + target - 3) + 0.9f;
        // each wait ends on the first frame past its time: at most a frame late per wait
        Assert.InRange(seconds, expected - 0.02f, expected + (steps + 2) / 60f);
        Assert.True(window.ItemLists[target].HasReward);
        Assert.False(window.BanClick);
    }

    [Fact]
    public void During_the_run_a_draw_or_a_close_changes_nothing()
    {
        using var hub = Level40Hub();
        var window = Open();
        window.OnChouKaClick();
        // Read after the first click, so any video counted later would come from the second.
        int videos = hub.User.GetAdShowTimes();
        window.OnChouKaClick();
        window.OnClickClose();
        Assert.Equal(videos, hub.User.GetAdShowTimes());
        Assert.True(window.IsOpen);
        Assert.Equal(1, hub.User.GetHasGetLists().Sum());
    }

    [Fact]
    public void Won_slots_are_never_drawn_again_and_the_last_card_comes_at_once_with_a_new_pool()
    {
        using var hub = Level40Hub();
        var window = Open();
        // Five draws leave one of the six slots open for the special case below.
        for (int draw = 1; draw <= 5; draw++)
        {
            window.OnChouKaClick();
            Assert.True(hub.Host.StepUntil(() => !window.BanClick, 300));
            Assert.Equal(draw, hub.User.GetHasGetLists().Sum());
            // Fails here if no card window followed the run; closing it clears the way for the
            // next draw.
            CardWindow()!.OnClickClose();
            hub.Host.Step(2);
        }
        int last = Array.IndexOf(hub.User.GetHasGetLists(), 0);
        // Type and copies are read before the click, because that click also replaces the pool.
        var type = window.ItemLists[last].SoldierType;
        int copies = Copies(type);
        window.OnChouKaClick();
        // With one open slot there is nothing to run over: card, credit and new pool all come
        // within the click.
        Assert.False(window.BanClick);
        Assert.Equal(copies + 1, Copies(type));
        Assert.NotNull(CardWindow());
        Assert.Equal(0, hub.User.GetHasGetLists().Sum());
        Assert.All(window.ItemLists, i => Assert.False(i.HasReward));
        Assert.Equal(hub.User.GetLotteryPool(), window.ItemLists.Select(i => i.SoldierType).ToList());
    }

    [Fact]
    public void With_every_slot_won_a_draw_rolls_a_new_pool_instead()
    {
        using var hub = Level40Hub();
        // Written straight to the user record before the window opens, since playing never leaves
        // all six set: the last win clears them.
        RecordManager.SaveRecord(UserData.RecordName, "HasGetPoolListN", new[] { 1, 1, 1, 1, 1, 1 });
        var window = Open();
        Assert.All(window.ItemLists, i => Assert.True(i.HasReward));
        window.OnChouKaClick();
        Assert.All(window.ItemLists, i => Assert.False(i.HasReward));
        Assert.Null(CardWindow());
    }

    /// <summary>
    /// The first row has six flags but one out of range, the second has too few. Either way the
    /// whole list is dropped, including its valid 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 0, 0 })]
    public void Won_flags_that_are_not_six_zeros_and_ones_read_as_none_won(int[] stored)
    {
        using var hub = Level40Hub();
        RecordManager.SaveRecord(UserData.RecordName, "HasGetPoolListN", stored);
        var window = Open();
        Assert.All(window.ItemLists, i => Assert.False(i.HasReward));
    }

    [Fact]
    public void The_pool_creates_the_shared_countdown_and_waits_for_a_run_before_replacing_the_pool()
    {
        using var hub = Level40Hub();
        var window = Open();
        var timer = CountDownTimerManager.Instance.GetCountDownTimer("LotteryDrawCountDown")!;
        // The window that creates this countdown sets its length: 21600 seconds from the pool,
        // 7200 from the lottery draw.
        Assert.Equal(21600, timer.CoolDownTime);
        // Leaves one second, so the draw starts in time and the next two seconds run the countdown
        // out in mid-run.
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(21599));
        hub.Host.Step();
        var pool = hub.User.GetLotteryPool();
        window.OnChouKaClick();
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(2));
        hub.Host.Step(3);
        Assert.Equal("00:00:00", window.TimeText.Content);
        Assert.Equal(pool, window.ItemLists.Select(i => i.SoldierType).ToList());
        Assert.True(hub.Host.StepUntil(() => !window.BanClick, 300));
        hub.Host.Step(2);
        // The new pool also clears the flag of the draw that has just finished, and the countdown
        // starts again at its full six hours.
        Assert.Equal(0, hub.User.GetHasGetLists().Sum());
        Assert.Equal("06:00:00", window.TimeText.Content);
    }
}
