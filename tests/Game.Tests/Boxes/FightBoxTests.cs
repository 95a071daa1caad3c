/*
 * Drives fight-box slots through a HubSandbox, from a stored box to an opened window and a
 * refilled slot. BoxManager holds the current and the saved boxes, CountDownTimerManager their
 * countdowns, and a slot shows the result after a page refresh or a ShowInfo call. A click then
 * plays a video, opens the box or does nothing, depending on that state. Tests add the box first,
 * refresh next and click last.
 */
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Content.Boxes;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Tests.Hub;

namespace Game.Tests.Boxes;

/// <summary>The main page's fight-box slots: their looks by box and countdown, and what a click does.</summary>
public sealed class FightBoxTests
{
    /// <summary>
    /// Starts with the tutorial passed, so its special box rules stay out of the way; the test for
    /// the tutorial step undoes this.
    /// </summary>
    static HubSandbox Level20Hub()
    {
        var hub = new HubSandbox();
        hub.PassGuide();
        hub.User.SetGameLevel(20);
        return hub;
    }

    static BoxManager Boxes => BoxManager.Instance;
    /// <summary>
    /// Looked up again on each access, because every test builds its own hub and a stored slot
    /// would belong to an earlier one.
    /// </summary>
    static FightBox HeroSlot => MainPageController.Instance!.FightBoxs[0];
    static FightBox SoldierSlot => MainPageController.Instance!.FightBoxs[1];

    /// <summary>A slot of its own for the types the main page has none for.</summary>
    static FightBox Slot(HubSandbox hub, BoxShopType target)
    {
        var rt = UiFactory.Create("TestSlot", hub.Find(HubSandbox.MainPage).Transform);
        // Kept inactive until its type and child objects are in place, so that the component first
        // becomes active fully dressed.
        rt.GameObject.SetActive(false);
        var slot = rt.GameObject.AddComponent<FightBox>();
        slot.TargetBoxType = target;
        FightBoxTemplate.Dress(slot);
        rt.GameObject.SetActive(true);
        slot.CostCall = hub.Page.ReflashFitghtBoxs;
        return slot;
    }

    /// <summary>
    /// Gives null both when no pop-up is open and when the last one is another kind of window.
    /// </summary>
    static OpenBoxWindow? BoxWindow() => UIManager.GetLastWindow(UIType.PopUp) as OpenBoxWindow;

    static void CloseBoxWindow(HubSandbox hub)
    {
        BoxWindow()?.OnClickClose();
        hub.Host.Step(2);
    }

    /// <summary>
    /// The last number is the index in OpenBoxs of the picture that must show: 0 for the hero box,
    /// 1 for the soldier box.
    /// </summary>
    [Theory]
    [InlineData(BoxShopType.Soldier, "00:30:00", 1)]
    [InlineData(BoxShopType.Hero, "01:00:00", 0)]
    public void A_fresh_box_counts_down_and_a_video_ends_the_countdown_without_opening_it(BoxShopType type, string left, int look)
    {
        using var hub = Level20Hub();
        Boxes.AddBox(type);
        hub.Page.ReflashFitghtBoxs();
        var slot = type == BoxShopType.Hero ? HeroSlot : SoldierSlot;
        Assert.True(slot.CountDownRoot.ActiveSelf);
        Assert.Equal(left, slot.CountDownText.Content);
        Assert.Equal(new[] { look == 0, look == 1 }, slot.OpenBoxs.Select(o => o.ActiveSelf));

        double gold = hub.User.GetGold();
        int videos = hub.User.GetAdShowTimes();
        // The first click spends a video on the countdown: the ad count rises by one, while gold
        // and the stored box stay as they were.
        slot.Click();
        Assert.Equal(videos + 1, hub.User.GetAdShowTimes());
        Assert.True(slot.NormalRoot.ActiveSelf);
        Assert.Equal(gold, hub.User.GetGold());
        Assert.Single(Boxes.GetBoxs());

        // With the countdown gone, the same click opens the box, pays out gold, removes the box
        // and empties the slot, as nothing is saved to refill it.
        slot.Click();
        Assert.NotNull(BoxWindow());
        Assert.True(hub.User.GetGold() > gold);
        Assert.Empty(Boxes.GetBoxs());
        Assert.True(slot.NullRoot.ActiveSelf);
    }

    [Fact]
    public void The_countdown_text_follows_the_clock_and_the_slot_is_ready_when_it_runs_out()
    {
        using var hub = Level20Hub();
        Boxes.AddBox(BoxShopType.Soldier);
        hub.Page.ReflashFitghtBoxs();
        // A soldier box counts 30 minutes, 1800 seconds, so after 1799 one second is left. Moving
        // the clock alone changes no text; the step lets the slot read it.
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(1799));
        hub.Host.Step();
        Assert.Equal("00:00:01", SoldierSlot.CountDownText.Content);
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(1));
        hub.Host.Step();
        Assert.True(SoldierSlot.NormalRoot.ActiveSelf);
    }

    [Fact]
    public void At_the_box_step_the_soldier_box_is_ready_and_opens_with_the_tutorial_roll()
    {
        using var hub = Level20Hub();
        var guide = hub.InstallGuide();
        hub.User.SetGameLevel(7);
        Boxes.AddBox(BoxShopType.Soldier);
        // Level20Hub has already passed the tutorial, so besides the step the passed flag must be
        // set back, which is done directly in the record.
        hub.User.SaveGuideStep((int)GuideSet.OpenBox);
        // not passed yet: the tutorial's box is ready whatever its countdown says
        Game.Data.Records.RecordManager.SaveRecord(Game.Data.Profile.UserData.GuideRecordName, "PassGuide", false);
        hub.Page.ReflashFitghtBoxs();
        Assert.True(SoldierSlot.NormalRoot.ActiveSelf);
        // More than 1000 seconds remain, which proves the slot is ready because of the tutorial
        // and not because time ran out.
        Assert.True(CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_4")!.GetCurrentTime() > 1000);

        SoldierSlot.Click();
        var window = BoxWindow()!;
        // The tutorial's roll is fixed, so the entries can be compared exactly: -1, then cards 1
        // and 2.
        Assert.Equal(new[] { -1, 1, 2 }, window.Boxdatas.Select(d => d.CardID));
        Assert.Equal(new[] { "check OpenBox True", "check None False" }, guide.Calls);
    }

    [Fact]
    public void Only_the_first_epic_box_of_a_slot_opens_with_the_special_roll()
    {
        using var hub = Level20Hub();
        var slot = Slot(hub, BoxShopType.Epic);
        for (int round = 0; round < 2; round++)
        {
            Boxes.AddBox(BoxShopType.Epic);
            // Ended by hand so that the click opens the box; with time left it would go to the
            // video instead.
            CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_2")!.PlayEnd();
            slot.ShowInfo(Boxes.GetBoxs().Single());
            // Before the click the flag is false in round 0 and already true in round 1. The first
            // opening sets it and nothing resets it.
            Assert.Equal(round == 1, hub.User.IsOpenSpBox());
            slot.Click();
            Assert.True(hub.User.IsOpenSpBox());
            CloseBoxWindow(hub);
        }
    }

    [Fact]
    public void An_opened_box_is_refilled_from_the_saved_boxes_of_its_type_with_a_fresh_countdown()
    {
        using var hub = Level20Hub();
        // Of three boxes of one type, the first takes the slot and the other two are saved, hence
        // the "2".
        Boxes.AddBox(BoxShopType.Soldier);
        Boxes.AddBox(BoxShopType.Soldier);
        Boxes.AddBox(BoxShopType.Soldier);
        hub.Page.ReflashFitghtBoxs();
        Assert.Equal("2", SoldierSlot.SaveNums.Content);
        Assert.True(SoldierSlot.SaveRoot.ActiveSelf);
        CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_4")!.PlayEnd();
        hub.Host.Step();
        // Five minutes pass before the click. The refilled box still shows the full 30 minutes, so
        // its countdown starts when it enters the slot, not when it was saved.
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(5));
        SoldierSlot.Click();

        Assert.Equal(BoxShopType.Soldier, Assert.Single(Boxes.GetBoxs()).BoxType);
        Assert.Equal(1, Boxes.GetSaveNums(BoxShopType.Soldier));
        Assert.Equal("1", SoldierSlot.SaveNums.Content);
        Assert.Equal("00:30:00", SoldierSlot.CountDownText.Content);
    }

    [Fact]
    public void A_slot_for_any_type_refills_with_the_oldest_saved_box()
    {
        using var hub = Level20Hub();
        // None as the target accepts any type, so the refill isn't filtered and goes by age: the
        // hero box was saved before the soldier box and is taken first.
        var slot = Slot(hub, BoxShopType.None);
        Boxes.AddBox(BoxShopType.Normal);
        Boxes.AddSaveBoxs(BoxShopType.Hero);
        Boxes.AddSaveBoxs(BoxShopType.Soldier);
        slot.ShowInfo(Boxes.GetBoxs().Single());
        // a normal box is ready at once and offers no video
        Assert.True(slot.NormalRoot.ActiveSelf);
        slot.Click();
        Assert.Equal(BoxShopType.Hero, Assert.Single(Boxes.GetBoxs()).BoxType);
        Assert.Equal(new[] { BoxShopType.Soldier }, Boxes.SaveBoxs);
    }

    [Fact]
    public void A_click_on_an_empty_slot_does_nothing_and_a_box_without_its_countdown_is_ready()
    {
        using var hub = Level20Hub();
        int videos = hub.User.GetAdShowTimes();
        SoldierSlot.Click();
        Assert.Equal(videos, hub.User.GetAdShowTimes());
        Assert.Null(BoxWindow());

        Boxes.AddBox(BoxShopType.Soldier);
        var timers = Game.Data.Records.RecordManager.GetData(CountDownTimerManager.RecordName);
        // Both the entry in the saved record and the manager's own timer are removed, leaving a
        // stored box with no countdown at all.
        timers.Remove(CountDownTimerManager.StartKey("NN_FightBox_4").Key);
        Game.Data.Records.RecordManager.SaveData(CountDownTimerManager.RecordName, timers);
        CountDownTimerManager.Instance.ClearCountDown("NN_FightBox_4");
        hub.Page.ReflashFitghtBoxs();
        Assert.True(SoldierSlot.NormalRoot.ActiveSelf);
        // The slot treats the missing countdown as finished, so the player isn't locked out, and
        // leaves a log line to trace it by.
        Assert.Contains(hub.Log, l => l.Contains("has no countdown"));
    }

    [Fact]
    public void The_arrival_effect_hides_the_box_of_a_new_slot_until_its_clip_ends()
    {
        using var hub = Level20Hub();
        Boxes.AddBox(BoxShopType.Soldier);
        // Both fields must be set before the refresh, which is when the slot decides whether to
        // play the arrival effect.
        hub.User.FirstBox = true;
        hub.User.FightBoxEffectTarget = BoxShopType.Soldier;
        hub.Page.ReflashFitghtBoxs();
        Assert.True(SoldierSlot.BoxEffectRoot.ActiveSelf);
        Assert.False(SoldierSlot.BoxIcon.GameObject.ActiveSelf);
        // 70 steps outlast the clip; then the real icon takes over and the effect's own icon is
        // hidden, so the box is never shown twice.
        hub.Host.Step(70);
        Assert.True(SoldierSlot.BoxIcon.GameObject.ActiveSelf);
        Assert.True(SoldierSlot.BoxAnimRoot.ActiveSelf);
        Assert.False(SoldierSlot.BoxEffectIcon.GameObject.ActiveSelf);
    }
}
