/*
 * Checks the window that sells timed battle buffs for videos and pays diamonds for every fifth
 * one. Buffs are countdown timers kept by CountDownTimerManager, so the tests create remaining
 * time by starting a timer and moving the stage's clock. Presses go through stage.Click followed
 * by a short wait, after which the timer, the texts, the video counter and the tip are compared.
 */
using Game.Config;
using Game.Data.CountDowns;
using Game.Screens.Hub.Rewards;
using Game.Shell;

namespace Game.Tests.Rewards;

public sealed class FightBuffWindowTests
{
    /// <summary>
    /// Timers are keyed by the name of the enum value; the result is null when no such buff was
    /// started.
    /// </summary>
    static CountDown? Buff(FightBuffType type) => CountDownTimerManager.Instance.GetCountDownTimer(type.ToString());

    /// <summary>Starts a buff of <paramref name="length"/> seconds, <paramref name="ago"/> seconds ago; 0 starts none.</summary>
    static void Started(RewardStage stage, FightBuffType type, int length, int ago)
    {
        if (length == 0) return;
        CountDownTimerManager.Instance.AddCountDownTimer(type.ToString(), length);
        stage.Clock.Advance(TimeSpan.FromSeconds(ago));
    }

    /// <summary>
    /// A video is accepted with up to 7200 s left. 9000 s started 1800 s ago leave 7200, and adding
    /// 1800 gives 9000, the full scale. Started 1799 s ago they leave 7201, so the press is refused
    /// and the time stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 1800, "00:30:00")]        // never bought
    [InlineData(1800, 2000, true, 1800, "00:30:00")]  // run out: starts again from half an hour, not remainder + 1800
    [InlineData(9000, 1800, true, 9000, "02:30:00")]  // exactly 7200 s left: accepted, up to the full 2 h 30
    [InlineData(9000, 1799, false, 7201, "02:00:01")] // 7201 s left: refused
    public void A_video_adds_half_an_hour_unless_more_than_two_hours_are_left(int length, int ago, bool accepted, int after, string text)
    {
        using var stage = new RewardStage();
        Started(stage, FightBuffType.FightSpeed, length, ago);
        var w = stage.Open<FightBuffWindow>();
        stage.Click(w, "Bg/SpeedArea/SpeedBtn");
        stage.Wait(0.3f);

        Assert.Equal(after, Buff(FightBuffType.FightSpeed)!.GetCurrentTime());
        Assert.Equal(text, w.FightCountDownText.Content);
        // A refused press must not count as a video towards the diamonds.
        Assert.Equal(accepted ? 1 : 0, stage.User.CurDiamondRewardPro());
        Assert.Equal(accepted ? "" : Game.Config.Language.Instance.GetString("Config185"), stage.Tip);
        Assert.True(stage.User.IsInFightSpeed());
        // The two buffs run separately, so the speed button must leave the gold buff off.
        Assert.False(stage.User.IsInDoubleGold());
    }

    [Fact]
    public void Bars_read_empty_without_a_buff_follow_the_clock_and_never_overfill()
    {
        using var stage = new RewardStage();
        var w = stage.Open<FightBuffWindow>();
        Assert.Equal((0f, "00:00:00"), (w.GoldProImage.FillAmount, w.GoldCountDownText.Content));
        Assert.Equal((0f, "00:00:00"), (w.SpeedProImage.FillAmount, w.FightCountDownText.Content));

        stage.Click(w, "Bg/GoldArea/GoldBtn");
        stage.Wait(0.3f);
        stage.Clock.Advance(TimeSpan.FromSeconds(600));
        stage.Step();
        // One video gives 1800 s; after 600 s, 1200 are left, which is 20 minutes and 1200 / 9000
        // of the bar.
        Assert.Equal(("00:20:00", 1200f / 9000f), (w.GoldCountDownText.Content, w.GoldProImage.FillAmount));

        // a full buff with the clock set back an hour has more than the full scale left
        CountDownTimerManager.Instance.ResetCountDownTimer(nameof(FightBuffType.FightSpeed), 9000);
        stage.Clock.Advance(TimeSpan.FromHours(-1));
        stage.Step();
        // 9000 s plus the hour set back make 12600 s. The text shows all of it as 03:30:00, while
        // the bar would be 1.4 and is held at 1.
        Assert.Equal(("03:30:00", 1f), (w.FightCountDownText.Content, w.SpeedProImage.FillAmount));
    }

    /// <summary>
    /// Five is the border. Eight videos still pay 50 once and reset the counter to 0, so the three
    /// above five are not carried over.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(8, false)]
    public void The_claim_pays_50_diamonds_once_from_five_videos_and_flies_them_only_outside_a_fight(int videos, bool inFight)
    {
        using var stage = new RewardStage();
        stage.User.SetDiamondRewardPro(videos);
        // Set before the window opens; the payment is the same in a fight, only the flying
        // diamonds are left out.
        GameEntry.Instance!.InFight = inFight;
        double before = stage.User.GetDiamond();
        var w = stage.Open<FightBuffWindow>();
        stage.Click(w, "Bg/GetRewardBtn");
        stage.Wait(0.3f);

        bool pays = videos >= 5;
        Assert.Equal(before + (pays ? 50 : 0), stage.User.GetDiamond());
        Assert.Equal(pays ? 0 : videos, stage.User.CurDiamondRewardPro());
        Assert.Equal(Game.Config.Language.Instance.GetString(pays ? "Config189" : "Config188"), stage.Tip);
        Assert.Equal(pays && !inFight, FlyingDiamonds() > 0);
    }

    /// <summary>
    /// Counts only the effects active in the hierarchy, so pooled or hidden ones do not pass for a
    /// flight.
    /// </summary>
    static int FlyingDiamonds() =>
        Engine.Runtime.SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<Game.Screens.Hub.CoinCollection>()).Count(c => c.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Each digit is one of the five steps. With 3 videos and the animation on, the plain track
    /// lights two and the effect track three, so the third appears only as an effect. From five on
    /// both tracks are full, and 7 lights no more than five.
    /// </summary>
    [Theory]
    [InlineData(0, false, "00000", "00000")]
    [InlineData(1, false, "10000", "00000")]
    [InlineData(3, true, "11000", "11100")]
    [InlineData(7, false, "11111", "11111")]
    public void The_track_shows_the_steps_earned_with_the_last_one_animated_just_after_a_video(int n, bool anim, string plain, string effect)
    {
        using var stage = new RewardStage();
        stage.User.SetDiamondRewardPro(n);
        var w = stage.Open<FightBuffWindow>();
        w.RefreshDiamonRewardPro(anim);
        Assert.Equal(plain, string.Concat(w.RewardProObjs.Select(o => o.ActiveSelf ? '1' : '0')));
        Assert.Equal(effect, string.Concat(w.RewardProEffectObjs.Select(o => o.ActiveSelf ? '1' : '0')));
        // the claim looks unavailable until the fifth video, and still says so when pressed
        Assert.Equal(n < 5, w.GetRewardBtn!.Transform.Find("Face")!.GameObject.GetComponent<Engine.UI.Image>()!.Grey);
    }

    [Fact]
    public void The_battle_callbacks_run_with_the_buff_and_a_reused_window_forgets_the_video_ones()
    {
        using var stage = new RewardStage();
        var calls = new List<string>();
        var w = stage.Open<FightBuffWindow>();
        w.BeginVideo = t => calls.Add("begin " + t);
        // Reads the timer inside the callback, so the 1800 in the expected text proves that the
        // buff was added before the battle was told.
        w.EndVideo = t => calls.Add("end " + t + " " + Buff(t)!.GetCurrentTime());
        w.CloseAction = () => calls.Add("close");
        stage.Click(w, "Bg/GoldArea/GoldBtn");
        stage.Wait(0.3f);
        stage.Click(w, "Bg/CloseBtn");
        stage.Wait(0.3f);
        // the ad gate grants at once and never runs a begin callback
        Assert.Equal(new[] { "end FightDoubleGold 1800", "close" }, calls);

        var again = stage.Open<FightBuffWindow>();
        // The closed window is handed out again as the same object, so old callbacks would still
        // be attached unless opening cleared them. The two video callbacks are cleared, while
        // CloseAction is kept.
        Assert.Same(w, again);
        Assert.Null(again.EndVideo);
        Assert.Null(again.BeginVideo);
        Assert.NotNull(again.CloseAction);
    }
}
