/*
 * Measures the hub's controls as screen rectangles and checks that they keep clear of each other
 * and of the field. World positions of the slots are projected to the screen by the host, so both
 * sides are compared in the same coordinates. The tests step a few frames first where the layout
 * has to settle after a restart or a box refresh.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Boxes;

namespace Game.Tests.Hub;

/// <summary>Where the hub's controls stand: off the field's slots, the box slots like their empty neighbours, the tabs named as their pages.</summary>
public sealed class HubLayoutTests
{
    static RectF Rect(Transform t) => UiGeometry.ScreenRect((RectTransform)t);

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one from 10 to 20 are apart.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The level and the passed guide are saved first and the hub restarted after, so that it comes
    /// up with that level's features. The caller disposes of it.
    /// </summary>
    static HubSandbox HubAt(int level)
    {
        var hub = new HubSandbox();
        hub.User.SetGameLevel(level);
        hub.PassGuide();
        hub.Restart();
        return hub;
    }

    [Fact]
    public void Every_feature_button_stands_clear_of_every_slot_of_the_field()
    {
        using var hub = HubAt(60);
        hub.Host.Step(10);
        var p = hub.Page;
        var buttons = new[] { p.SignOnPageBtn, p.OnlineRewardBtn, p.RepayBtn, p.ZuanShuBtn, p.ZhengTuBtn, p.TaskBtn, p.FightBuffBtn, p.LotteryPoolBtn };
        // A hidden button would prove nothing about the layout, so each must be showing at this
        // level.
        Assert.All(buttons, b => Assert.True(b.GameObject.ActiveInHierarchy, b.GameObject.Name));
        Assert.Equal(25, hub.Scene.bottom.Count);
        foreach (var slot in hub.Scene.bottom)
        {
            // the slot's marker and the head of a unit standing on it
            var foot = hub.Host.ScreenPoint(slot.Transform.Position);
            // A unit's head is taken as 1.2 world units above its slot.
            var head = hub.Host.ScreenPoint(slot.Transform.Position + new Vector3(0, 1.2f, 0));
            foreach (var b in buttons)
            {
                var r = Rect(b);
                Assert.False(r.Contains(foot) || r.Contains(head), $"{b.GameObject.Name} {r} covers slot {slot.IndexID} at {foot}..{head}");
            }
        }
        // Starting j after i compares each pair once and no button with itself: 28 pairs for eight
        // buttons.
        for (int i = 0; i < buttons.Length; i++)
            for (int j = i + 1; j < buttons.Length; j++)
                Assert.False(Overlap(Rect(buttons[i]), Rect(buttons[j])), $"{buttons[i].GameObject.Name} over {buttons[j].GameObject.Name}");
    }

    [Fact]
    public void A_box_fills_its_slot_as_the_empty_place_does_and_stays_off_the_play_button_and_the_page_bar()
    {
        using var hub = HubAt(30);
        BoxManager.Instance.AddBox(BoxShopType.Soldier);
        hub.Page.ReflashFitghtBoxs();
        hub.Host.Step(5);
        // Single also asserts that exactly one slot is filled, and the next line that exactly one
        // is empty.
        var filled = hub.Page.FightBoxs.Single(b => b.BoxRoot.ActiveSelf);
        var empty = hub.Page.FightBoxs.Single(b => !b.BoxRoot.ActiveSelf);
        var frame = Rect(empty.NullRoot.Transform.Find("Frame")!);
        var look = Rect(filled.OpenBoxs.First(o => o.ActiveSelf).Transform);
        // Only the sizes are compared, since the two rectangles belong to different slots.
        Assert.Equal((frame.Width, frame.Height), (look.Width, look.Height));
        var play = Rect(hub.Page.FightBtn);
        var bar = Rect(hub.Bar.Transform);
        foreach (var part in new[] { filled.BoxRoot.Transform.Find("BoxAnimRoot")!, filled.CountDownRoot.Transform, filled.NormalRoot.Transform, filled.Transform.Find("BoxBtn")! })
        {
            var r = Rect(part);
            Assert.False(Overlap(r, play), $"{part.GameObject.Name} {r} over the play button {play}");
            // Screen y grows downwards, so the part must end above the bar's top edge; half a
            // pixel is allowed for rounding.
            Assert.True(r.YMax <= bar.Y + 0.5f, $"{part.GameObject.Name} {r} over the page bar {bar}");
        }
    }

    [Fact]
    public void Each_tab_is_named_as_the_title_of_the_page_it_opens()
    {
        using var hub = new HubSandbox();
        // The page has not been opened, so inactive children are searched too.
        var arena = hub.Find(HubSandbox.Canvas + "/Pages/Page4").GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "TitleText");
        Assert.Equal(arena.Content, hub.Bar.Texts[4].Content);
    }
}
