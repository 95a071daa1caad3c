/*
 * Checks two rebate tracks that reward watched videos: the panel of fifty milestones in the main
 * scene and a separate three-step window. Each keeps its own video count and its own index, which
 * is the number of rewards claimed and so also the zero-based position of the next one due. A
 * watched video adds to both counts, while a claim moves only the index of its own track.
 * Finishing a track sets its index back to 0. The tests write counts and index first, then open
 * the screen, because it draws from them.
 */
using Engine.UI;
using Game.Config;
using Game.Data.Heroes;
using Game.Screens.Hub;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

public sealed class RebateTests
{
    /// <summary>
    /// Stores the progress before the panel is shown, then runs two frames so that the items and
    /// the scroll road exist when the caller reads them. The panel belongs to the main scene and is
    /// reached through MainSceneUI, not through stage.Open.
    /// </summary>
    static NewRepayWindow OpenPanel(RewardStage stage, int videos, int claimed)
    {
        stage.User.SetAdShowTimes(videos);
        stage.User.SetRepayIndex(claimed);
        MainSceneUI.Instance!.ShowRepayWindow();
        stage.Step(2);
        return MainSceneUI.Instance.RepayWindow.GetComponent<NewRepayWindow>()!;
    }

    /// <summary>
    /// The item number is zero-based, so with one claimed the only item that can pay is number 1.
    /// Claims leave the video count alone until the last one, which takes off the 550 it needs: 560
    /// - 550 = 10 go into the next round, with the index back at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 1, 5, "", 1000, 0)]                                // the first milestone: 1000 gold
    [InlineData(5, 3, 2, 3, 5, "", 0, 0)]                                   // claimed already: nothing
    [InlineData(0, 0, 0, 0, 0, "累计观看1次视频后可领取", 0, 0)]            // unreached
    [InlineData(5, 0, 2, 0, 5, "请先领取前面的奖励", 0, 0)]                  // out of order
    [InlineData(5, 1, 1, 2, 5, "", 0, 30)]                                  // the second: 30 diamonds
    [InlineData(560, 49, 49, 0, 10, "", 0, 0)]                              // the last: the hero, and the surplus carries over
    public void Milestones_are_claimed_in_order_once_reached(int videos, int claimed, int item, int claimedAfter, int videosAfter,
        string tip, double gold, double diamonds)
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        var panel = OpenPanel(stage, videos, claimed);
        double gold0 = stage.User.GetGold(), diamonds0 = stage.User.GetDiamond();
        var target = panel._ItemLists[item];
        // Calls the handler directly, since a milestone far down the road may lie outside the view
        // where a pointer cannot reach it.
        panel.GetRewardClick(target, target._RepayRewardData);
        stage.Step();

        Assert.Equal((claimedAfter, videosAfter), (stage.User.CurRepayIndex(), stage.User.GetAdShowTimes()));
        Assert.Equal(tip, stage.Tip);
        Assert.Equal((gold0 + gold, diamonds0 + diamonds), (stage.User.GetGold(), stage.User.GetDiamond()));
        // The last claim starts a new round, so the claimed marks of all items must go, and the
        // shown count must be the surplus.
        if (item == 49)
        {
            Assert.Equal(new[] { "card 10 hero=True x1" }, windows.Shown);
            Assert.True(HeroDataManager.Instance.GetCopyHeroDataInId((HeroType)10).IsUnLock);
            Assert.All(panel._ItemLists, i => Assert.False(i.GetRewardRoot.ActiveSelf));
            Assert.Equal("10", panel.AdShowTimeText.Content);
        }
        // the three-step window's values are its own
        Assert.Equal((0, 0), (stage.User.GetRepayWindowIndex(), stage.User.GetRepayWindowAdShowTimes()));
    }

    [Fact]
    public void Reached_milestones_breathe_until_claimed_and_the_road_jumps_to_the_last_reached()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        var panel = OpenPanel(stage, 25, 11);
        // One digit for each of the first fifteen milestones, 1 where the animation runs. With 25
        // videos and 11 claimed, only numbers 11 and 12 are reached and unclaimed.
        string Breathing() => string.Concat(panel._ItemLists.Take(15).Select(i => i.TargetAnim!.GetBool("show") ? '1' : '0'));
        Assert.Equal("000000000001100", Breathing());
        Assert.Equal(("x80", "21", "未领取"), (panel._ItemLists[11].RewardText.Content, panel._ItemLists[11].LevelText.Content,
            panel._ItemLists[11].HasGetRewardText.Content));

        panel.GetRewardClick(panel._ItemLists[11], panel._ItemLists[11]._RepayRewardData);
        Assert.Equal("000000000000100", Breathing());
        Assert.Equal("已领取", panel._ItemLists[11].HasGetRewardText.Content);

        // Leaves time for the scroll to end. The content moves opposite to the item, hence the
        // minus sign, and its target is number 12, the last one that 25 videos reach.
        stage.Wait(0.6f);
        float reached = ((Engine.UI.RectTransform)panel._ItemLists[12].Transform).AnchoredPosition.Y;
        Assert.Equal(-reached, panel.ScrollerContent.AnchoredPosition.Y, 1);
        Assert.Equal(("25", "x169000"), (panel.AdShowTimeText.Content, panel._ItemLists[12].RewardText.Content));
    }

    [Fact]
    public void Only_claimable_milestones_glow_and_a_later_one_tapped_brings_the_next_to_claim_into_view()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        var panel = OpenPanel(stage, 25, 0);
        stage.Wait(0.6f);
        // The parent of the scrolled content is the area it is seen through, so an item is in view
        // when the centre of its reward lies in that rectangle.
        var view = UiGeometry.ScreenRect((RectTransform)panel.ScrollerContent.Parent!);
        bool InView(int i) => view.Contains(UiGeometry.ScreenCenter((RectTransform)panel._ItemLists[i].RewardRoot));
        bool Glows(int i) => panel._ItemLists[i].TargetAnim!.Glow!.GameObject.ActiveInHierarchy;
        // 25 videos reach numbers 0 to 12 and nothing is claimed, so exactly the first thirteen
        // glow.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i <= 12), Enumerable.Range(0, 20).Select(Glows));
        Assert.True(InView(12) && !InView(0), "the road opens on the last milestone reached");

        // Empties the tip so that the text read below can only come from this click.
        stage.ClearTip();
        stage.Host.Click(panel._ItemLists[12].RewardRoot.GameObject);
        stage.Step(12);
        Assert.Equal("请先领取前面的奖励", stage.Tip);
        // The refused tap scrolls the road back. It must finish before the next real click, which
        // lands where item 0 is drawn.
        stage.Wait(0.6f);
        Assert.True(InView(0), "the milestone to claim first is shown");

        stage.Host.Click(panel._ItemLists[0].RewardRoot.GameObject);
        stage.Step(12);
        Assert.Equal(1, stage.User.CurRepayIndex());
        Assert.False(Glows(0));
        Assert.True(panel._ItemLists[0].GetRewardRoot.ActiveSelf);
    }

    /// <summary>
    /// The bar has 50 sections of 1/50 each, however many videos a section needs. Nine videos pass
    /// seven milestones and half of the stretch from 8 to 10, so the fill is 7.5 / 50 = 0.15.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.02f)]
    [InlineData(9, 0.15f)]      // halfway between 8 and 10 fills half of the eighth equal section
    [InlineData(550, 1f)]
    public void Each_milestone_takes_an_equal_length_of_the_bar(int videos, float fill)
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        var panel = OpenPanel(stage, videos, 0);
        Assert.Equal(fill, panel.ProSlider.Value, 4);
        // The bar is as long as fifty items, which keeps each section's end level with its
        // milestone.
        Assert.Equal(50 * panel.ItemHeight, panel.SildierRect.SizeDelta.Y);
    }

    [Fact]
    public void The_three_step_window_counts_its_own_videos_and_wraps_without_touching_the_panel()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        stage.User.SetRepayIndex(7);
        stage.User.SetAdShowTimes(40);
        // Each call adds to both counts, so the panel goes from 40 to 140 and the window from 0 to
        // 100.
        for (int i = 0; i < 100; i++) stage.User.AddAdShowTimes();
        Assert.Equal((140, 100), (stage.User.GetAdShowTimes(), stage.User.GetRepayWindowAdShowTimes()));

        var w = stage.Open<RepayWindow>();
        Assert.Equal(("Nomal", "100"), (w.GetRewardBtn.btnstate.ToString(), w.NumText.Content));
        double diamonds = stage.User.GetDiamond();
        stage.Click(w, "Bg/GetRewardBtn");
        stage.Wait(0.3f);
        Assert.Equal(diamonds + 30, stage.User.GetDiamond());
        Assert.Equal(1, stage.User.GetRepayWindowIndex());

        w = stage.Open<RepayWindow>();
        stage.Click(w, "Bg/GetRewardBtn");
        stage.Wait(0.3f);
        // The second step pays 200 on top of the first 30. The count is still 100, since a claim
        // spends no videos before the last step.
        Assert.Equal((diamonds + 230, 2), (stage.User.GetDiamond(), stage.User.GetRepayWindowIndex()));

        w = stage.Open<RepayWindow>();
        Assert.Equal("Disabled", w.GetRewardBtn.btnstate.ToString());
        Assert.Equal(100f / 300f, w.TimesPro.FillAmount, 4);
        // The setter does not redraw a window that is already open, so ReflashUI has to follow
        // before the button can be clicked.
        stage.User.SetRepayWindowAdShowTimes(300);
        w.ReflashUI();
        stage.Click(w, "Bg/GetRewardBtn");
        stage.Wait(0.3f);
        Assert.Equal(new[] { $"new {(int)GameConfig.SignOnRewardHero} hero=True" }, windows.Shown);
        Assert.Equal((0, 0), (stage.User.GetRepayWindowIndex(), stage.User.GetRepayWindowAdShowTimes()));
        // The panel keeps its 7 claims and 140 videos through the other track's whole round.
        Assert.Equal((7, 140), (stage.User.CurRepayIndex(), stage.User.GetAdShowTimes()));
    }
}
