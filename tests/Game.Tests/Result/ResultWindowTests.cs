/*
 * Opens GameResultWindow directly in a HubSandbox, with no fight played, and checks what it
 * credits, shows and does on each way out. Every test first sets the level, guide step or counters
 * on the shared UserData, because Show pays and decides the box at once and later changes would
 * come too late. The level set is the one after the fight, so a win at 9 stands for level 8 having
 * been fought. Clicks are made by calling the window's handlers, with host steps where layout or
 * closing needs frames.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Guide;
using Game.Screens.Hub.Result;
using Game.Tests.Host;
using Game.Tests.Hub;

namespace Game.Tests.Result;

/// <summary>The battle result: what SetInfos credits at once, the fight box rules, the multiplier and the ways out.</summary>
public sealed class ResultWindowTests
{
    /// <summary>
    /// A property and not a field, so each use reads the current instance and not one kept from an
    /// earlier sandbox.
    /// </summary>
    static UserData User => UserData.Instance;

    GameResultWindow Show(bool win, double coin = 100) => GameResultWindow.Show(win, coin, null)!;

    /// <summary>
    /// Read in pairs, the rows isolate one rule each. At level 9 a win with 0 misses gives nothing
    /// and counts a miss, while 3 misses give the box and reset them. A loss at 8 with 3 misses
    /// gives a box only once the guide is passed; before that the counters stay as they are. Level
    /// 7 gives its box even with both guides unfinished, taking the count from 1 to 2.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, int, int, BoxShopType, int, int> Awards => new()
    {
        // game level at SetInfos, win, guide passed, advanced guide passed, "GetBoxTimes", "NoGetBoxTimes" before;
        // box, counters after
        { 6, true, true, true, 0, 0, BoxShopType.None, 0, 0 },
        { 8, false, false, true, 0, 3, BoxShopType.None, 0, 3 },
        { 7, true, false, false, 1, 0, BoxShopType.Soldier, 2, 0 },
        { 9, true, true, true, 1, 0, BoxShopType.None, 0, 1 },
        { 9, true, true, true, 0, 3, BoxShopType.Soldier, 1, 0 },
        { 8, false, true, true, 0, 3, BoxShopType.Soldier, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Awards))]
    public void The_fight_box_follows_the_level_the_result_the_guide_and_the_counters(int level, bool win, bool guide, bool advanced,
        int got, int missed, BoxShopType box, int gotAfter, int missedAfter)
    {
        using var hub = new HubSandbox();
        User.SetGameLevel(level);
        if (guide) hub.PassGuide(); else User.SaveGuideStep(20);
        if (advanced) User.SetPassNewAdvancedGuide();
        User.SetRewardFightBoxTimes(got);
        User.SetNoRewardFightBoxTimes(missed);
        var window = Show(win);

        Assert.Equal((gotAfter, missedAfter), (User.GetRewardFightBoxTimes(), User.GetNoRewardFightBoxTimes()));
        // No box maps to None, and SingleOrDefault throws on a second one, so this also proves
        // that at most one box was given.
        Assert.Equal(box, BoxManager.Instance.GetBoxs().SingleOrDefault()?.BoxType ?? BoxShopType.None);
        Assert.Equal(box != BoxShopType.None, window.BoxRoot.ActiveSelf);
        // An equality of two conditions: the guide must move to OpenBox at level 7 without the
        // advanced guide, and must not be there in any other row.
        Assert.Equal(level == 7 && !advanced, User.GetCurGuideStep() == (int)GuideSet.OpenBox);
        if (box == BoxShopType.None) return;
        Assert.Equal((box, true), (User.FightBoxEffectTarget, User.FirstBox));
        // The same box panel serves both outcomes and is moved under the root that is showing.
        // Under the other root it would be active itself but hidden by its parent, which the next
        // assertion would catch.
        Assert.Same((win ? window.WinMsgRoot : window.LostMsgRoot).Transform, window.BoxRoot.Transform.Parent);
        Assert.True(window.BoxRoot.ActiveInHierarchy);
        Assert.True(window.Boxs[1].ActiveSelf);
        // After the loss that gave a box the lose box is no longer to be had; a win leaves it
        // available.
        Assert.Equal(win, User.CanGetLoseBox());
    }

    [Fact]
    public void Each_reward_row_is_centred_under_the_title_and_the_pop_ups_over_the_result_dim_the_strip_of_coming_rewards()
    {
        using var hub = new HubSandbox();
        User.SetGameLevel(12);
        hub.PassGuide();
        // The guide and the offers are cleared away so that only the result and its own pop-ups
        // can lie over the strip in the Covered checks.
        GameGuide.Instance!.HideGameGuide();
        // the day's sign-in offer stands over the hub
        foreach (var offer in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(offer, isPlayAnim: false);
        var window = Show(true, 108);
        hub.Host.Step(40);
        float title = UiGeometry.ScreenCenter((RectTransform)window.WinRoot.Find("Title")!).X;
        // The centre is taken over what is seen, from the icon's left edge to the right edge of
        // the drawn text, since the text's own rectangle may be wider than its glyphs. An icon
        // starting at 300 with text ending at 420 gives 360, which must lie within 2 of the
        // title's centre.
        foreach (var (row, text) in new[] { ("CoinRow", window.CoinText), ("DiamondRoot", window.DiamondText) })
        {
            var icon = UiGeometry.ScreenRect((RectTransform)window.WinRoot.Find("Rewards/Rows/" + row)!.GetChild(0));
            var amount = Readability.Runs(hub.Host, text).Single();
            Assert.Equal(title, (icon.X + amount.XMax) / 2, 2f);
        }
        // the rows shown stand together in the panel's middle, not at its top over an empty half
        var rows = window.WinRoot.Find("Rewards/Rows")!;
        var shown = Enumerable.Range(0, rows.ChildCount).Select(rows.GetChild).Where(r => r.GameObject.ActiveSelf)
            .Select(r => UiGeometry.ScreenRect((RectTransform)r)).ToList();
        // Coins and diamonds are shown in any case; a third row may join them.
        Assert.InRange(shown.Count, 2, 3);
        float panel = UiGeometry.ScreenCenter((RectTransform)window.WinRoot.Find("Rewards")!).Y;
        // The middle of the block, from the top of the highest row to the bottom of the lowest,
        // against the middle of the panel.
        Assert.Equal(panel, (shown.Min(r => r.Y) + shown.Max(r => r.YMax)) / 2, 2f);
        var strip = window.RewardItems[0].LevelText;
        Assert.False(Readability.Covered(hub.Host, strip), "the strip is dimmed before the pop-up");

        window.NextButtonClick();
        hub.Host.Step(40);
        Assert.True(Readability.Covered(hub.Host, strip), "the strip stays bright over the pop-up's shade");
        // This text belongs to the pop-up, so it has to stand above the shade that covers the
        // strip.
        Assert.False(Readability.Covered(hub.Host, window.PassLevelText));

        // the wheel the pop-up's OK may offer takes its place
        window.PassLevelTips.SetActive(false);
        // Opened directly because the OK button offers the wheel only by chance.
        Assert.NotNull(UIManager.OpenUIWindow<Game.Screens.Hub.Shop.ZhuanPanWindow>());
        hub.Host.Step(40);
        Assert.True(Readability.Covered(hub.Host, strip), "the strip stays bright over the wheel's shade");
    }

    /// <summary>
    /// The level fought is one less than the level given, so 21 is the last row read from the table
    /// and 22 the first to use the units. The unit rows fit 77 plus 1.2 for each unit: 0 gives 77,
    /// 19 give 99.8, and 20 would give 101 but stop at 99.9.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 98.7f)]
    [InlineData(21, 0, 90.1f)]
    [InlineData(22, 19, 99.8f)]
    [InlineData(22, 20, 99.9f)]
    [InlineData(60, 0, 77f)]
    public void The_percentage_comes_from_the_table_after_levels_1_to_20_else_from_the_units_left(int level, int units, float expected)
    {
        using var hub = new HubSandbox();
        var scene = new GameObject("GameScene").AddComponent<GameScene>();
        // Null entries are enough here, as only the number of units in the list matters.
        for (int i = 0; i < units; i++) scene.soldierObjs1.Add(null!);
        User.SetGameLevel(level);
        var window = Show(true);
        Assert.Equal(expected, window.GetResultPoint(), 3);
        // The cast cuts the decimals off and does not round: 98.7 is shown as 98.
        Assert.Equal($"击败了全国{(int)expected}%的玩家", window.WinProText.Content);
    }

    /// <summary>
    /// Levels 50 and 51 sit on either side of the border: from 51 the next-level button shows, and
    /// 51 also opens the scene BingXueShiJie.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void A_win_names_the_level_fought_and_unlocks_the_soldier_of_the_next(int level, bool nextLevelButton)
    {
        using var hub = new HubSandbox();
        User.SetGameLevel(level);
        // Asked before Show, so the expectation does not depend on what the window unlocks. Some
        // levels have no soldier, in which case the result is None and the panel must stay hidden.
        var soldier = SoldierDataManager.Instance.GetUnLockSoldier(level + 1);
        var window = Show(true);
        Assert.Equal(nextLevelButton, window.NexLevelBtn.ActiveSelf);
        Assert.Equal(soldier != SoldierType.None, window.SoldierObj.ActiveSelf);
        if (soldier != SoldierType.None)
        {
            Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(soldier).IsUnLock);
            Assert.Equal(soldier, User.NewUnlockSoldier);
            Assert.Equal(SoldierProManager.Instance.GetName(soldier), window.SoldierText.Content);
        }
        Assert.Equal(level == 51 ? SceneType.BingXueShiJie : SceneType.None, User.NewUnlockScene);
        window.NextButtonClick();
        // The pop-up names the level fought, so a game level of 9 reads as level 8.
        Assert.Equal($"第{level - 1}关", window.PassLevelText.Content);
        Assert.False(window.WinRoot.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_strip_at_level_1_shows_the_first_three_soldiers_still_to_unlock()
    {
        using var hub = new HubSandbox();
        var window = Show(false);
        // The sandbox starts at level 1, so only later levels count. Take(3) gives the nearest
        // ones only while the table is in level order, which the last assertion checks for these
        // three, equal levels allowed.
        var expected = LevelRewardModel.Datas.Where(m => m.Level > 1).Take(3).ToList();
        Assert.All(window.RewardObjs, o => Assert.True(o.ActiveSelf));
        Assert.Equal(expected.Select(m => SoldierProManager.Instance.GetName(m.soldierType)), window.RewardItems.Select(i => i.RewardText.Content));
        Assert.Equal(expected.Select(m => $"第{m.Level}关"), window.RewardItems.Select(i => i.LevelText.Content));
        Assert.True(expected.Zip(expected.Skip(1)).All(p => p.First.Level <= p.Second.Level));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void The_multiplier_pays_the_rest_of_its_times_once(int ratio)
    {
        using var hub = new HubSandbox();
        User.SetGameLevel(9);
        double gold = User.GetGold();
        var window = Show(true, 250);
        Assert.Equal(gold + 250, User.GetGold());
        window.Ratio = ratio;
        window.AdButtonClick();
        window.AdButtonClick();
        // Show has paid 250 already, so the first click adds the other shares: 500 for ratio 3,
        // making 750, and 2250 for ratio 10, making 2500. The second click must leave that total
        // alone.
        Assert.Equal(gold + 250.0 * ratio, User.GetGold());
        Assert.Equal(250.0 * ratio, window.baseCoin);
        Assert.True(window.PassLevelTips.ActiveSelf);
    }

    [Fact]
    public void The_win_credits_everything_before_any_click()
    {
        using var hub = new HubSandbox();
        User.SetGameLevel(9);
        (double gold, double diamonds, int stars, long exp, int level) = (User.GetGold(), User.GetDiamond(), User.GetStars(), User.GetUserCurExp(), User.GetUserLevel());
        int posts = 0;
        // Subscribed before Show, because the credits are posted while the window opens.
        GameNotifyCenter.Instance.ResourceNotification += (_, _) => posts++;
        Show(true, 420);
        Assert.Equal(gold + 420, User.GetGold());
        Assert.InRange(User.GetDiamond() - diamonds, 1, 4);
        Assert.Equal(stars + 3, User.GetStars());
        // A level-up can leave the experience lower than before, so either a higher level or more
        // experience counts as credited.
        Assert.True(User.GetUserLevel() > level || User.GetUserCurExp() > exp);
        Assert.Equal(1, User.GetComboResult());
        // The record must already hold the gold here, so closing the game on the result screen
        // would not lose it.
        Assert.Contains("\"Gold\"", HubSandbox.RecordText(UserData.RecordName));
        Assert.True(posts > 0);
    }

    [Fact]
    public void The_first_tutorial_win_stores_the_next_step_and_logs_its_close()
    {
        using var hub = new HubSandbox();
        User.SaveGuideStep((int)GuideSet.GuideFirstAttack);
        var window = Show(true);
        Assert.Equal((int)GuideSet.ClickZhengTuIcon, User.GetCurGuideStep());
        // Nothing in the test sets a close action, so one found here was put there for the
        // tutorial step.
        Assert.NotNull(window.CloseAction);
        // in the tutorial the hero way out keeps the fight page
        User.TargetPage = PageEnum.Card;
        // Outside the tutorial this button sets the page to Hero. Starting from Card makes a wrong
        // change visible.
        window.HeroReturnClick();
        hub.Host.Step();
        Assert.Equal(PageEnum.Card, User.TargetPage);
        Assert.False(window.Exists);
    }

    [Theory]
    [InlineData("Return", PageEnum.Fight, false)]
    [InlineData("Hero", PageEnum.Hero, false)]
    [InlineData("Soldier", PageEnum.Card, false)]
    [InlineData("Next", PageEnum.Fight, true)]
    public void Each_way_out_sets_the_page_leaves_the_fight_and_closes_once(string way, PageEnum page, bool next)
    {
        using var hub = new HubSandbox();
        hub.PassGuide();
        // Level 60 is past 51, where the next-level button begins to show, so all four ways out
        // apply.
        User.SetGameLevel(60);
        var exits = new List<bool>();
        // Records the flag of every exit; a list also reveals a second call, which a single
        // variable would hide.
        IFightResultWindow.ExitGameFight = exits.Add;
        var window = Show(true);
        int closes = 0;
        window.CloseAction = () => closes++;
        Action click = way switch
        {
            "Return" => window.ReturnButtonClick,
            "Hero" => window.HeroReturnClick,
            "Soldier" => window.SoldierReturnClick,
            _ => window.NextLevelBtnClick,
        };
        // Pressed twice before any step, as a quick double tap would be; exits and closes must
        // still hold one entry each.
        click();
        click();
        hub.Host.Step();
        Assert.Equal(page, User.TargetPage);
        Assert.Equal(new[] { next }, exits);
        Assert.Equal(1, closes);
        Assert.False(window.Exists);
    }
}
