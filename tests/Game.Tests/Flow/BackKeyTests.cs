/*
 * Presses Escape in the running game and checks which window reacts. Escape sends the key and
 * waits out the button animation, and IsOpen then looks through the UIManager layers by window
 * name. The tests cover the hub with stacked windows and with none, a fight where the key toggles
 * the pause, and the tutorial, whose mask must stop the key as it stops a tap.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Core.UI;
using Game.Shell;
using Game.Tests.Hub;

namespace Game.Tests.Flow;

/// <summary>Escape as a phone's back button, played through the game's own windows.</summary>
public sealed class BackKeyTests
{
    static void Escape(HubSandbox s)
    {
        s.Host.Platform.PressKey(Key.Escape);
        s.Host.Platform.ReleaseKey(Key.Escape);
        // an animated button lets its click through a few frames after the release
        s.Host.Step(12);
    }

    /// <summary>
    /// Closed windows may be kept hidden for reuse, and these do not count as open: the setting
    /// window below is closed while its hidden count is 1.
    /// </summary>
    static bool IsOpen(string name) =>
        Enum.GetValues<UIType>().Any(layer => UIManager.GetWindows(layer).Any(w => w.UIName == name));

    [Fact]
    public void At_the_hub_it_closes_the_topmost_window_through_its_close_or_cancel_button_and_does_nothing_with_none_open()
    {
        using var s = new HubSandbox(pastTutorial: true);
        s.Click(HubSandbox.Canvas + "/TopBar/SettingBtn");
        Assert.True(IsOpen("SettingWindow"));
        int cancels = 0;
        var confirm = UIManager.OpenUIWindow<TipsConfirmWindow>()!;
        // Confirming fails the test at once, so Escape can pass only by way of the cancel
        // callback.
        confirm.Show("text", "title", () => Assert.Fail("confirmed"), null, () => cancels++, 10);
        s.Host.Step(2);

        Escape(s);
        Assert.Equal(1, cancels);
        Assert.False(IsOpen(nameof(TipsConfirmWindow)));
        Assert.True(IsOpen("SettingWindow"));
        Escape(s);
        Assert.False(IsOpen("SettingWindow"));
        Assert.Equal(1, UIManager.GetHiddenCount("SettingWindow"));

        int page = s.Bar.CurIndex;
        Escape(s);
        // TotalTipsWindow is the one window this check allows to stay.
        Assert.All(Enum.GetValues<UIType>(), layer => Assert.DoesNotContain(UIManager.GetWindows(layer), w => w.UIName != nameof(TotalTipsWindow)));
        Assert.Equal(page, s.Bar.CurIndex);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void In_a_fight_it_opens_the_pause_window_and_closes_it_again()
    {
        using var s = new FlowSandbox(3);
        s.Hub.Click(HubSandbox.MainPage + "/BottomRoot/FightBtn");
        Assert.True(s.StepUntil(() => GameSceneUI.Instance!.StopBtn!.ActiveInHierarchy, 60 * 20));
        // Remembered because a fight need not run at speed 1, and closing the pause must bring
        // back the same speed.
        float speed = Time.TimeScale;

        Escape(s.Hub);
        Assert.True(IsOpen(nameof(GameControllerWindow)));
        Assert.Equal(0f, Time.TimeScale);
        Escape(s.Hub);
        Assert.False(IsOpen(nameof(GameControllerWindow)));
        Assert.Equal(speed, Time.TimeScale);
        Assert.True(s.InFight);
    }

    [Fact]
    public void Under_the_tutorial_mask_it_presses_nothing_a_tap_could_not()
    {
        using var s = new HubSandbox();
        // The mask has to be up first, or the key press would prove nothing.
        Assert.True(s.Host.StepUntil(() => s.Host.Find("GuideCanvas")?.ActiveInHierarchy == true, 120));
        // a back that would press the gear, which the first tutorial step's mask covers
        var gear = s.Find(HubSandbox.Canvas + "/TopBar/SettingBtn");
        // Replaces the hook that names the object Escape presses when no window is open, aiming it
        // at the covered gear.
        UIManager.BackWithoutWindow = () => gear;
        Escape(s);
        Assert.False(IsOpen("SettingWindow"));

        // The same gear is tapped directly as a control: the mask has to stop this too.
        s.Host.Click(gear);
        s.Host.Step(12);
        Assert.False(IsOpen("SettingWindow"));
    }
}
