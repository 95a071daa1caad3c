/*
 * Opens the shell's dialogs on a running headless game, clicks their buttons by path and checks
 * the outcome. Each test builds its own ShellStage, which has the main scene loaded and the window
 * templates registered. Texts, actions and prices are passed through a window's Show method after
 * it is opened. Clicks take effect after the button's release animation, which is why a short wait
 * follows each one. Time is driven by stepped frames for animations and by the host's clock for
 * countdowns.
 */
using System.Numerics;
using Engine.Framework;
using Game.Core.CountDowns;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class DialogTests
{
    [Fact]
    public void A_toast_shows_for_0_8_s_and_a_new_one_restarts_it_from_the_centre()
    {
        using var stage = new ShellStage(pastTutorial: true);
        var toast = stage.Open<TotalTipsWindow>();
        toast.Show("第一条");
        stage.Wait(0.3f);
        // The text rises while it is shown, so a height above zero proves the first toast is under
        // way before the second replaces it.
        Assert.True(toast.txt.Transform.LocalPosition.Y > 0);

        toast.Show("第二条");
        Assert.Equal("第二条", toast.txt.Content);
        // Checked without stepping a frame: Show itself puts scale, position and opacity back to
        // their starting values.
        Assert.Equal((Vector3.Zero, Vector3.Zero, 1f), (toast.txt.Transform.LocalScale, toast.txt.Transform.LocalPosition, toast.txt.Color.A));

        stage.Wait(0.45f);   // the first toast would be fading by now
        Assert.Equal(1f, toast.txt.Color.A);
        Assert.True(toast.GameObject.ActiveSelf);
        // The second toast has now run for about 0.85 s, past its 0.8 s, so it has risen the full
        // 30 units and switched itself off.
        stage.Wait(0.4f);
        Assert.Equal(30f, toast.txt.Transform.LocalPosition.Y, 3);
        Assert.False(toast.GameObject.ActiveSelf);
        Assert.Same(toast, UIManager.GetLastWindow(UIType.PopUp));   // never closed, only switched off
    }

    /// <summary>
    /// The rows with false pass null actions: the button must then simply close the window, and the
    /// expected call list is empty.
    /// </summary>
    [Theory]
    [InlineData(nameof(TipsConfirmGreyWindow), "Bg/ConfirmBtn", true, "confirm")]
    [InlineData(nameof(TipsConfirmGreyWindow), "Bg/CancelBtn", true, "cancel")]
    [InlineData(nameof(TipsConfirmExternWindow), "Bg/ConfirmBtn", true, "confirm")]
    [InlineData(nameof(TipsConfirmExternWindow), "Bg/CancelBtn", false, "")]
    [InlineData(nameof(TipsConfirmWindow), "Bg/VideoBtn", true, "confirm")]
    [InlineData(nameof(TipsConfirmWindow), "Bg/CancelBtn", false, "")]
    public void Confirm_and_cancel_run_their_action_then_close(string window, string button, bool withActions, string expected)
    {
        using var stage = new ShellStage(pastTutorial: true);
        var calls = new List<string>();
        Action? confirm = withActions ? () => calls.Add("confirm") : null;
        Action? cancel = withActions ? () => calls.Add("cancel") : null;
        var w = UIManager.OpenUIWindow(window)!;
        switch (w)
        {
            case TipsConfirmGreyWindow g: g.Show("确定吗？", confirm, cancel); break;
            case TipsConfirmExternWindow x: x.Show("确定吗？", confirm, cancel); break;
            // The null between confirm and cancel is the action for paying with diamonds, which
            // these cases do not use.
            case TipsConfirmWindow c: c.Show("升级？", "提示", confirm, null, cancel, 10); break;
        }
        stage.Click(w.Transform.Find(button)!);
        stage.Wait(0.2f);
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, calls);
        Assert.False(w.IsOpen);
        Assert.False(w.GameObject.ActiveSelf);
        // Closing keeps the window object, so a later opening returns the same instance, and
        // anything not set again by Show carries over.
        Assert.Same(w, UIManager.OpenUIWindow(window));   // reused with what it held
    }

    [Theory]
    [InlineData(120, 120, true, 0)]      // exactly the price: paid
    [InlineData(119, 120, false, 119)]   // short by one: nothing taken, the dialog stays
    [InlineData(500, 120, true, 380)]
    public void Paying_with_diamonds_takes_the_price_runs_the_action_and_closes(int diamonds, int cost, bool paid, int left)
    {
        using var stage = new ShellStage(pastTutorial: true);
        var profile = UserData.Instance;
        // Empties the balance first, so the diamonds of the case are the whole balance and the
        // remainder can be compared exactly.
        profile.DelDiamond(profile.GetDiamond());
        profile.AddDiamond(diamonds, false);
        int ran = 0;
        var w = stage.Open<TipsConfirmWindow>();
        w.Show("升级？", "提示", null, () => ran++, null, cost);
        stage.Click(w.Transform.Find("Bg/DiamondBtn")!);
        stage.Wait(0.2f);
        Assert.Equal(left, profile.GetDiamond());
        // Payment, action and closing go together: with 119 against a price of 120 none of the
        // three happens.
        Assert.Equal(paid ? 1 : 0, ran);
        Assert.Equal(!paid, w.IsOpen);
    }

    [Fact]
    public void Rating_notes_it_in_the_profile_and_closes()
    {
        using var stage = new ShellStage(pastTutorial: true);
        var w = stage.Open<MarkWindow>();
        stage.Click(w.Transform.Find("Bg/MarkBtn")!);
        stage.Wait(0.2f);
        // The default passed is false, so true can come only from a stored record.
        Assert.True(RecordManager.GetBoolRecord(UserData.RecordName, "MarkApp", false));
        Assert.False(w.IsOpen);
    }

    [Fact]
    public void The_countdown_shows_after_Show_and_hides_in_the_frame_it_runs_out()
    {
        using var stage = new ShellStage(pastTutorial: true);
        // A timer of 5 s on the game clock; the window finds it by its name.
        CountDownTimerManager.Instance.AddCountDownTimer("LvUp_1", 5);
        var w = stage.Open<TipsConfirmWindow>();
        w.SetCountDown("LvUp_1");
        w.Show("升级？", "提示", null, null, null, 120);
        Assert.False(w.CountDownText.GameObject.ActiveSelf);   // Show hides a countdown set before it
        Assert.Equal("120", w.CostText.Content);

        // Set again after Show, which is the order that makes the countdown visible.
        w.SetCountDown("LvUp_1");
        stage.Step();
        Assert.True(w.CountDownText.GameObject.ActiveSelf);
        Assert.Equal(CountDownTimerManager.Instance.GetCountDownTimer("LvUp_1")!.GetCurrentTimeHMS(), w.CountDownText.Content);
        // Moves the clock 6 s, past the 5 s of the timer, and a single frame must be enough to
        // hide the text.
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(6));
        stage.Step();
        Assert.False(w.CountDownText.GameObject.ActiveSelf);
        // More time and frames must not bring the text back once the timer has run out.
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(2));
        stage.Step(3);
        Assert.False(w.CountDownText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tip_window_titles_itself_and_its_fight_button_closes_it()
    {
        using var stage = new ShellStage(pastTutorial: true);
        var w = stage.Open<TipsWindow>();
        w.ShowTips("准备出战", 3);
        // ShowTips is given no title, so the window supplies this one, with its colour markup as
        // part of the text.
        Assert.Equal("<color=#FFCE51ff>提示</color>", w.TitleText.Content);
        Assert.Equal("准备出战", w.TipsText.Content);
        stage.Click(w.Transform.Find("Bg/FightBtn")!);
        stage.Wait(0.2f);
        Assert.False(w.IsOpen);
    }

    [Fact]
    public void The_loading_dots_repeat_until_the_end()
    {
        using var stage = new ShellStage(pastTutorial: true);
        var w = stage.Open<LoadingWindow>();
        // Collects the distinct texts over 150 frames. Comparing whole sets fails both when a
        // stage of the dots is missing and when an unexpected text appears.
        var seen = new HashSet<string>();
        for (int i = 0; i < 150; i++) { stage.Step(); seen.Add(w.LoadingText.Content); }
        Assert.Equal(new HashSet<string> { "", ".", "..", "..." }, seen);
        w.OnEnd();
        stage.Step(2);
        Assert.False(w.IsOpen);
        // The text's tween must end with the window, or it would go on writing to a closed one.
        Assert.False(Engine.Tweening.Tweens.IsTweening(w.LoadingText));
    }
}
