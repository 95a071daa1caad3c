/*
 * Checks the mission page, the road and the task banner by what is on the screen: rectangles, text
 * runs, brightness and contrast. Each test opens a view in the sandbox, clicks, drags or scrolls
 * it, steps some frames so that the layout and movement settle, and then measures. In the measured
 * rectangles Y grows downwards, so a YMax of zero or less means above the screen. Selected holds
 * the tab checks shared by the page's two tabs and the exploration sections.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;
using Game.Data.Tasks;
using Game.Screens.Hub.Tasks;
using Game.Tests.Host;

namespace Game.Tests.Missions;

/// <summary>The mission page as the player sees it: its tabs, its rows' rewards beside their buttons, and the task banner.</summary>
public sealed class MissionLayoutTests
{
    static Text Label(ButtonAnimation tab) => tab.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// The weights add up to 1, so components from 0 to 1 give a result in the same range; pure
    /// green counts 0.7152 and pure blue only 0.0722.
    /// </summary>
    static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The open tab stands brighter than the other and nothing dims its label.</summary>
    static void Selected(MissionSandbox s, ButtonAnimation open, ButtonAnimation other)
    {
        Assert.False(Readability.Covered(s.Host, Label(open)), $"{open.GameObject.Name} is drawn as unavailable");
        // The margin rules out a difference too small to see: with the other tab's ground at 0.40,
        // the open one must be above 0.45.
        Assert.True(Luminance(Readability.Ground(s.Host, Label(open))) > Luminance(Readability.Ground(s.Host, Label(other))) + 0.05f,
            $"{open.GameObject.Name} does not stand out from {other.GameObject.Name}");
        Assert.True(Readability.Contrast(s.Host, Label(open)) >= 4.5, $"{open.GameObject.Name}'s label");
    }

    [Fact]
    public void The_open_tab_is_drawn_selected_on_arrival_after_switching_to_exploration_and_after_switching_back()
    {
        using var s = new MissionSandbox(level: 30);
        s.OpenMissions();
        var page = s.Missions;
        Assert.True(page.DayTaskRoot.ActiveSelf);
        Selected(s, page.DayTaskBtn, page.TanSuoTaskBtn);

        s.Click(page.TanSuoTaskBtn.GameObject);
        s.Step(2);
        Assert.True(page.TanSuoTaskRoot.ActiveSelf && !page.DayTaskRoot.ActiveSelf);
        Selected(s, page.TanSuoTaskBtn, page.DayTaskBtn);
        // The section buttons inside the exploration tab have to meet the same rule, with the
        // first section open on arrival.
        var sections = page._TanSuoWindow.SectionBtns;
        Selected(s, sections[0], sections[1]);

        s.Click(page.DayTaskBtn.GameObject);
        s.Step(2);
        Assert.True(page.DayTaskRoot.ActiveSelf && !page.TanSuoTaskRoot.ActiveSelf);
        Selected(s, page.DayTaskBtn, page.TanSuoTaskBtn);
        // the chests are drawn as chests, not as plain squares
        Assert.All(page.TotalRewardItems, chest => Assert.NotNull(chest.BoxIcon.Sprite!.EmblemFile));
    }

    [Fact]
    public void Every_reward_of_every_row_ends_short_of_its_claim_button()
    {
        using var s = new MissionSandbox(level: 30);
        s.OpenMissions();
        var rows = s.Missions.ItemLists;
        // Without a row that shows a card reward, the card text would go unmeasured and the test
        // could pass without covering it.
        Assert.Contains(rows, r => r.CardRoot.ActiveSelf);
        var scroll = s.Missions.ItemRoot.Parent!.GameObject.GetComponent<ScrollRect>()!;
        // A row is added once one of its texts has been measured, so the count at the end proves
        // that the scrolling reached every row.
        var seen = new HashSet<TaskItem>();
        // down the list a screenful at a time: only rows inside the list's view are drawn
        for (float at = 1f; at >= -0.01f; at -= 0.1f)
        {
            // Eleven positions run from 1 at the top to 0 at the bottom. Repeated subtraction of
            // 0.1 can end slightly below zero, so the loop allows for that and the value is
            // clamped here.
            scroll.VerticalNormalizedPosition = Math.Max(0f, at);
            s.Step(2);
            foreach (var row in rows)
            {
                var button = UiGeometry.ScreenRect((RectTransform)row.GetRewardBtn.Transform);
                foreach (var text in new[] { row.GoldText, row.DiamondText, row.ExpText, row.BoxText, row.CardText })
                {
                    // A hidden or empty text draws nothing that could reach the button.
                    if (!text.GameObject.ActiveInHierarchy || text.Content.Length == 0) continue;
                    foreach (var run in Readability.Runs(s.Host, text))
                    {
                        seen.Add(row);
                        // The right end of the drawn text is compared with the button's left edge,
                        // not the text's whole box, which may be wider; touching is allowed.
                        Assert.True(run.XMax <= button.X, $"\"{text.Content}\" of \"{row.TaskDecsText.Content}\" runs under its button");
                    }
                }
            }
        }
        Assert.Equal(rows.Count, seen.Count);
    }

    [Fact]
    public void The_road_follows_a_drag_and_each_node_stands_inside_its_own_place_with_its_reward_readable()
    {
        using var s = new MissionSandbox(level: 30);
        s.OpenRoad();
        var road = s.Road;
        var scroll = road.ScrollContent.Parent!.GameObject.GetComponent<ScrollRect>()!;
        var view = UiGeometry.ScreenRect((RectTransform)scroll.Transform);
        float before = road.ScrollContent.AnchoredPosition.Y;
        // Dragging 300 down must lower the content's anchored Y by more than 100, a looser bound
        // than the drag's own length.
        s.Host.Drag(view.Center, view.Center + new System.Numerics.Vector2(0, 300), 10);
        s.Step(30);
        Assert.True(road.ScrollContent.AnchoredPosition.Y < before - 100, "the road does not follow the drag");

        foreach (var node in road._SmallLists.Where(n => n.GameObject.ActiveInHierarchy))
        {
            var place = UiGeometry.ScreenRect((RectTransform)node.Transform);
            var piece = UiGeometry.ScreenRect((RectTransform)node.Bg.Transform);
            // One unit of tolerance at either edge keeps rounding from failing a node that fits.
            Assert.True(piece.Y >= place.Y - 1 && piece.YMax <= place.YMax + 1, $"the node of {node.LeveText.Content} leaves its place");
            // Contrast is measured only where both the node's centre and its reward text lie in
            // the view, since a node scrolled out is not drawn there.
            if (view.Contains(piece.Center) && view.Contains(UiGeometry.ScreenCenter((RectTransform)node.RewardText.Transform)))
                Assert.True(Readability.Contrast(s.Host, node.RewardText) >= Readability.Least, $"{node.RewardText.Content} of {node.LeveText.Content}");
        }
    }

    [Fact]
    public void The_banner_comes_to_rest_under_the_top_bar_and_waits_while_the_mission_page_is_open()
    {
        using var s = new MissionSandbox(level: 30);
        var banner = GameObject.Find(nameof(TaskProgress))!.GetComponent<TaskProgress>()!;
        var task = TaskSystem.Instance.TaskLists.First(t => !t.IsComplete);
        var top = UiGeometry.ScreenRect((RectTransform)s.Host.Find("MainCanvas/MainUIRoot/TopBar")!.Transform);
        var before = UiGeometry.ScreenRect(banner.MoveRoot);
        Assert.True(before.YMax <= 0, "the banner waits off the screen");

        banner.SetInfo(task, true);
        s.Step(60);
        var shown = UiGeometry.ScreenRect(banner.MoveRoot);
        Assert.True(shown.Y >= top.YMax, $"the banner at {shown} covers the top bar down to {top.YMax}");
        // The first showing must end before the page opens; otherwise the later check that the
        // banner is idle would be looking at this one.
        Assert.True(s.Host.StepUntil(() => !banner.IsShowIng, 300));

        s.OpenMissions();
        // A request made while the page is open has to be kept, not dropped: the banner stays idle
        // for 30 frames and shows this same task within two frames of the page closing.
        banner.SetInfo(task, true);
        s.Step(30);
        Assert.False(banner.IsShowIng);
        s.Missions.CloseClick();
        s.Step(2);
        Assert.True(banner.IsShowIng);
        Assert.Equal(task.MyTaskModel.TaskDesc, banner.TaskDesc.Content);
    }
}
