/*
 * Tests the press, release and click cycle of the animated buttons through real pointer input on a
 * headless game. The buttons share one lock, GameEntry's isButtonDown: a press takes it, and it
 * must be free again however the press ends. Start builds a stage with buttons A and B whose
 * clicks raise the two counters. A click arrives only after the release animation, so tests wait
 * after lifting the pointer before they read a counter. The remaining tests cover button types,
 * breathing and hold-to-repeat.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Core.UI.InputEvents;
using Game.Data.Profile;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ButtonAnimationTests
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so both counters start at zero.
    /// </summary>
    int clicksA, clicksB;

    /// <summary>The shell's stage with two animated buttons, A and B, in something draggable, as in a scroll view.</summary>
    sealed class Buttons : IDisposable
    {
        public Buttons(Action clickA, Action clickB)
        {
            var canvas = UiFactory.CreateCanvas("TestCanvas", 500);
            // The scroller accepts drags and fills the canvas, so a drag that begins on a button
            // can be taken over by it.
            Scroller = UiFactory.Create<DragAcceptor>("Scroller", canvas.Transform).Transform as RectTransform ?? throw new InvalidOperationException();
            Scroller.Stretch();
            // The buttons are 200 wide with centres 400 apart, which leaves a gap of 200: a
            // pointer on one cannot touch the other.
            A = UiKit.Button(Scroller, "A", "A", new Vector2(200, 100), new Vector2(-200, 0), UiKit.ButtonBlue, clickA);
            B = UiKit.Button(Scroller, "B", "B", new Vector2(200, 100), new Vector2(200, 0), UiKit.ButtonBlue, clickB);
            // One frame lets the new widgets settle before a test asks where they are on the
            // screen.
            Stage.Step();
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the game is booted and its
        /// main scene is in by the time the canvas is created.
        /// </summary>
        public ShellStage Stage { get; } = new();
        public RectTransform Scroller { get; }
        public ButtonAnimation A { get; }
        public ButtonAnimation B { get; }

        public void Dispose() => Stage.Dispose();
    }

    Buttons Start() => new(() => clicksA++, () => clicksB++);

    /// <summary>
    /// Reads the single flag shared by all buttons, not the state of one button.
    /// </summary>
    static bool LockTaken => GameEntry.Instance!.isButtonDown;
    static Vector2 At(ButtonAnimation button) => UiGeometry.ScreenCenter((RectTransform)button.Transform);

    [Fact]
    public void One_press_at_a_time_and_the_click_comes_one_release_time_after_the_finger_lifts()
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        stage.Press(At(a));
        Assert.True(LockTaken);
        Assert.False(b._PointDown());          // a second finger on another button
        Assert.False(b.isPointDown);
        stage.Release(At(a));
        // Lifting the finger only starts the release; the click is still due.
        Assert.Equal(0, clicksA);
        stage.Wait(a.UpBtnTime);
        Assert.Equal(1, clicksA);
        Assert.False(LockTaken);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        // With the lock free, the button that was refused above now accepts a press.
        Assert.True(b._PointDown());
    }

    [Fact]
    public void A_second_press_during_the_release_is_refused()
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        stage.Click(a);
        // No time passes after the click, so this press falls within the release of the first one.
        stage.Press(At(a));
        Assert.False(a.isPointDown);
        stage.Release(At(a));
        stage.Wait(0.2f);
        // One click from the first press and none from the refused one; after the wait, a new
        // click brings the count to 2.
        Assert.Equal(1, clicksA);
        stage.Click(a);
        stage.Wait(0.2f);
        Assert.Equal(2, clicksA);
    }

    [Fact]
    public void A_button_disabled_while_held_ends_its_press_without_a_click_and_can_be_pressed_again()
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        stage.Press(At(a));
        // Disabling in mid-press has to undo what the press did: the lock is given back, the scale
        // returns to one and the later release brings no click.
        a.ChangeStates(BtnState.Disabled);
        Assert.True(a.disableImg!.GameObject.ActiveSelf);
        stage.Release(At(a));
        stage.Wait(0.2f);
        Assert.Equal(0, clicksA);
        Assert.False(LockTaken);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);

        stage.Press(At(a));
        Assert.False(a.isPointDown);           // still disabled
        stage.Release(At(a));
        a.ChangeStates(BtnState.Nomal);
        stage.Click(a);
        stage.Wait(0.2f);
        Assert.Equal(1, clicksA);
    }

    /// <summary>
    /// Each case ends a held press without a normal release on the button. If the lock stayed
    /// taken, no other button could be pressed again, which the click on B checks from the user's
    /// side.
    /// </summary>
    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    [InlineData("dragged")]
    [InlineData("left")]
    public void The_lock_never_stays_taken_when_a_press_ends_another_way(string how)
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        stage.Press(At(a));
        Assert.True(LockTaken);
        switch (how)
        {
            case "deactivated": a.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(a.GameObject); break;
            case "dragged": stage.Host.Platform.MoveMouse(At(a) + new Vector2(0, 30)); break;     // the scroller takes the press over
            case "left": stage.Host.Platform.MoveMouse(new Vector2(360, 1200)); break;           // off every button
        }
        stage.Step(2);
        Assert.False(LockTaken);
        // The pointer is lifted off every button, so the count for A must stay 0.
        stage.Release(new Vector2(360, 1200));
        stage.Wait(0.2f);
        Assert.Equal(0, clicksA);
        stage.Click(b);
        stage.Wait(0.2f);
        Assert.Equal(1, clicksB);
        // Only a deactivated button can be brought back; it must return at full scale and
        // clickable, not frozen in its pressed look.
        if (how == "deactivated")
        {
            a.GameObject.SetActive(true);
            Assert.Equal(Vector3.One, a.Transform.LocalScale);
            stage.Click(a);
            stage.Wait(0.2f);
            Assert.Equal(1, clicksA);
        }
    }

    /// <summary>
    /// An empty idle name for ANIM leaves track 0 without a clip, so the expected clip is null;
    /// with "idle" that clip plays. Going back to STATIC plays "stand" in each case.
    /// </summary>
    [Theory]
    [InlineData(BtnType.BREATHE, "", 0.03f, null)]
    [InlineData(BtnType.ANIM, "", 0.045f, null)]
    [InlineData(BtnType.ANIM, "idle", 0.045f, "idle")]
    public void Changing_the_type_sets_the_release_time_and_the_idle_clip(BtnType to, string idle, float upTime, string? clip)
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        a.Animation = a.GameObject.AddComponent<SkeletonAnimation>().AddClip("stand", 0.5f).AddClip("idle", 1f);
        a.SetType(to, idle);
        Assert.Equal(upTime, a.UpBtnTime);
        Assert.Equal(clip, a.animationState!.GetCurrent(0)?.Animation);
        a.SetType(BtnType.STATIC, "");
        Assert.Equal("stand", a.animationState.GetCurrent(0)?.Animation);
    }

    [Fact]
    public void The_button_scale_event_breathes_the_breathing_buttons_only()
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        var breathing = UiKit.Button(scroller, "C", "C", new Vector2(200, 100), new Vector2(0, 300), UiKit.ButtonBlue, null, BtnType.BREATHE);
        GlobalEvent.DispatchEvent(GameEventEnum.ButtonScale);
        Assert.True(breathing.glowImg!.GameObject.ActiveSelf);
        // Waits for both phases of the breath, after which the scale rests at 0.97 and the glow
        // has faded out but is still part of the button.
        stage.Wait(ButtonAnimation.scaleTime1 + ButtonAnimation.scaleTime2);
        Assert.Equal(0.97f, breathing.Transform.LocalScale.X, 3);
        Assert.Equal(0f, breathing.glowImg.Color.A, 3);
        // A was not created as BREATHE, so the same event leaves its scale alone.
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 2, 0)]    // at 0.3 s, then 0.15 s later; a press that repeated does not click
    [InlineData(false, 0, 1)]   // before the main tutorial is finished holding never repeats
    public void A_hold_to_repeat_button_repeats_while_held_once_the_tutorial_is_done(bool guideDone, int repeats, int heldClicks)
    {
        using var buttons = Start();
        var (stage, scroller, a, b) = (buttons.Stage, buttons.Scroller, buttons.A, buttons.B);
        // The tutorial state is saved before the button is made and pressed, so the hold already
        // sees it.
        if (guideDone) UserData.Instance.SavePassGuide();
        var pro = UiFactory.Create<Image>("Pro", scroller);
        UiKit.Place(pro, new Vector2(200, 100), new Vector2(0, -300));
        var button = pro.GameObject.AddComponent<ButtonAnimationPro>();
        int presses = 0, clicks = 0, ends = 0;
        button.m_OnPress.AddListener(() => presses++);
        button.m_OnClick.AddListener(() => clicks++);
        button.m_OnPressEnd.AddListener(() => ends++);

        stage.Press(stage.ScreenCentre(pro));
        // Repeats fall at 0.3 s and 0.45 s; the next would come at 0.6 s, so a hold of about 0.5 s
        // counts exactly 2.
        stage.Wait(0.5f);
        Assert.Equal(repeats, presses);
        stage.Release(stage.ScreenCentre(pro));
        stage.Wait(0.2f);
        // The press-end event fires once whether or not the hold repeated, while the click is left
        // out after a repeat.
        Assert.Equal((heldClicks, 1), (clicks, ends));
        Assert.False(LockTaken);

        // A short click ends before the first repeat at 0.3 s, so presses stay as they were and
        // clicks rise by one: from 0 to 1 with the tutorial done, from 1 to 2 without.
        stage.Click(pro);
        stage.Wait(0.2f);
        Assert.Equal((repeats, heldClicks + 1), (presses, clicks));
    }
}
