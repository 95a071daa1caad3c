/*
 * Checks the window that follows an arena fight: how it shows the change of stars and tier, what
 * it does to the streak, and what it pays. Show first writes the player's new standing, then
 * passes the star count from before the fight, and the window works out the change from the two.
 * Rewards are booked inside ShowResult, while the flying labels come only after closing. Tests
 * that depend on the reward chances must call Chances before Show.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config.Tables;
using Game.Core.Numbers;
using Game.Screens.Hub;
using Game.Screens.Hub.Arena;
using Game.Tests.Missions;

namespace Game.Tests.Arena;

/// <summary>The result window: badge and stars, the streak, and the win rewards with their chances and video.</summary>
public sealed class ArenaResultTests
{
    /// <summary>
    /// Tier and stars are the standing after the fight and must be set before ShowResult, which
    /// compares them with the earlier star count.
    /// </summary>
    static ArenaResultWindow Show(MissionSandbox s, bool win, int tier, int stars, int before, Action? close = null)
    {
        var me = s.User.PlayerArenaData;
        me.PeakedLevel = tier;
        me.StarLevel = stars;
        var w = UIManager.OpenUIWindow<ArenaResultWindow>()!;
        w.ShowResult(win, before, close ?? (() => { }));
        return w;
    }

    /// <summary>
    /// The badge has two labels, and only the active one holds the tier on show.
    /// </summary>
    static string Badge(ArenaResultWindow w) =>
        w.PeakedItem.HighText.GameObject.ActiveSelf ? w.PeakedItem.HighText.Content : w.PeakedItem.LowText.Content;

    static int StarsShown(ArenaResultWindow w) => w.StarsContent.Stars.Count(x => x.ActiveSelf);

    [Fact]
    public void The_win_s_rewards_stand_centred_under_the_title_with_or_without_the_diamonds()
    {
        using var s = new MissionSandbox();
        var w = Show(s, true, 3, 2, 1);
        s.Step(40);
        float title = Engine.UI.UiGeometry.ScreenCenter((Engine.UI.RectTransform)w.WinRoot.Transform.Find("WinTitle")!).X;
        // The array is filled before the loop switches anything, so it holds the state as won and
        // then its opposite, and both layouts are tested whatever the draw was.
        foreach (bool diamonds in new[] { w.DiamondRoot.ActiveSelf, !w.DiamondRoot.ActiveSelf })
        {
            w.DiamondRoot.SetActive(diamonds);
            // Without a diamond reward the text is empty and would have no width to measure, so it
            // gets a sample amount.
            if (w.DiamonText.Content.Length == 0) w.DiamonText.Content = "+5";
            s.Step(2);
            // Gold stands before the diamonds, so the last text shown marks the right edge of the
            // row, and the first child beside the gold text marks the left.
            var shown = new[] { w.GoldText, w.DiamonText }.Where(t => t.GameObject.ActiveInHierarchy).ToList();
            float left = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)w.GoldText.Transform.Parent!.GetChild(0)).X;
            float right = Game.Tests.Host.Readability.Runs(s.Host, shown[^1]).Max(r => r.XMax);
            // The middle of the row may be off the title's centre by at most 2 units.
            Assert.Equal(title, (left + right) / 2, 2f);
            foreach (var text in shown)
                Assert.True(Game.Tests.Host.Readability.Contrast(s.Host, text) >= Game.Tests.Host.Readability.Least, text.Content);
        }
    }

    /// <summary>
    /// A win that leaves fewer stars than before means a new tier, so tier 3 after 5 stars first
    /// shows badge 2. A loss that leaves more stars means a fall, so tier 1 with 5 stars first
    /// shows badge 2 as well. Within a tier, a win from 4 to 5 shows 4 until the new star is added,
    /// and a loss from 3 to 2 shows 2 at once. No change, as at tier 30 with 5 stars, plays no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, 0, 1, 0, false, ArenaAddStarType.None)]
    [InlineData(false, 1, 5, 0, 2, 5, true, ArenaAddStarType.None)]
    [InlineData(true, 3, 0, 5, 2, 0, true, ArenaAddStarType.None)]
    [InlineData(true, 2, 5, 4, 2, 4, false, ArenaAddStarType.Add)]
    [InlineData(false, 2, 2, 3, 2, 2, false, ArenaAddStarType.Del)]
    [InlineData(true, 30, 5, 5, 30, 5, false, ArenaAddStarType.None)]
    public void The_badge_and_stars_show_the_change(bool win, int tier, int stars, int before, int badge, int shown, bool change, ArenaAddStarType add)
    {
        using var s = new MissionSandbox();
        var w = Show(s, win, tier, stars, before);
        Assert.Equal(badge.ToString(), Badge(w));
        Assert.Equal(shown, StarsShown(w));
        Assert.Equal(change, w.ShowChange);
        Assert.Equal(add, w.AddStarType);
        Assert.Equal(win, w.WinRoot.ActiveSelf);
        Assert.Equal(win ? w.WinStarRoot : w.LoseStarRoot, w.StarsContent.Transform.Parent);

        // Sixty frames let the badge turn over to the new tier and the star effect appear.
        s.Step(60);
        if (change) Assert.Equal(tier.ToString(), Badge(w));
        Assert.Equal(add == ArenaAddStarType.Add, w.AddEffect.ActiveSelf);
        Assert.Equal(add == ArenaAddStarType.Del, w.DelEffect.ActiveSelf);
        // The effect sits on the star that changed: going from 4 to 5 it is index 4, and going
        // from 3 to 2 it is index 2, counted from the old number.
        if (add == ArenaAddStarType.Add) Assert.Equal(w.Stars[stars - 1].LocalPosition, w.AddEffect.Transform.LocalPosition);
        if (add == ArenaAddStarType.Del) Assert.Equal(w.Stars[before - 1].LocalPosition, w.DelEffect.Transform.LocalPosition);
    }

    /// <summary>
    /// Wins count up and losses count down, but an outcome against the streak only brings it back
    /// to 0: 3 and a loss give 0, and the next loss gives -1. At either end of int the value stays,
    /// where one more step would overflow.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(-2, true, 0)]
    [InlineData(0, true, 1)]
    [InlineData(0, false, -1)]
    [InlineData(4, true, 5)]
    [InlineData(-3, false, -4)]
    [InlineData(int.MaxValue, true, int.MaxValue)]
    [InlineData(int.MinValue, false, int.MinValue)]
    public void The_streak_follows_the_outcome(int streak, bool win, int after)
    {
        using var s = new MissionSandbox();
        s.User.SetArenaResultCount(streak);
        // The earlier count of 1 or 3 makes the present 2 stars fit a win or a loss.
        Show(s, win, 2, 2, win ? 1 : 3);
        Assert.Equal(after, s.User.GetArenaResultCount());
    }

    /// <summary>The shipped win table with both chances set, on every row.</summary>
    static void Chances(float diamond, float card)
    {
        var lines = Resources.LoadText(DataConfigArenaWinReward.loadPath + "ConfigArenaWinReward")!.Text.Split('\n');
        // The first two lines stay as they are; rows with fewer than five cells, such as an empty
        // last line, are passed over.
        for (int i = 2; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (cells.Length < 5) continue;
            // The invariant culture keeps the decimal mark a point; a comma would split the number
            // into two cells.
            cells[3] = diamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cells[4] = card.ToString(System.Globalization.CultureInfo.InvariantCulture);
            lines[i] = string.Join(',', cells);
        }
        DataConfigArenaWinReward.Instance.InitNetData(string.Join('\n', lines));
    }

    [Fact]
    public void A_certain_win_pays_gold_diamonds_and_a_card_and_the_video_makes_the_diamonds_tenfold()
    {
        using var s = new MissionSandbox();
        Chances(1f, 1f);
        double gold = s.User.GetGold(), diamonds = s.User.GetDiamond();
        bool closed = false;
        var w = Show(s, true, 2, 2, 1, () => closed = true);

        Assert.True(w.DiamonWinRoot.ActiveSelf && !w.NormalWinRoot.ActiveSelf && w.SoldierRoot.ActiveSelf);
        Assert.InRange(w.DiamonNum, 6, 10);
        Assert.Equal(diamonds + w.DiamonNum, s.User.GetDiamond());
        Assert.True(s.User.GetGold() > gold);
        // The window holds the gold as a whole number, so the fraction of the amount booked is cut
        // off before comparing.
        Assert.Equal((int)(s.User.GetGold() - gold), w.RewardGold);
        Assert.NotEqual("", w.SoldierNameText.Content);

        w.OnAdClick();
        // Ten times is the total, not an extra: a win of 8 was already booked as 8, so the video
        // adds 72 and the balance ends 80 above the start.
        Assert.Equal(10 * w.DiamonNum, w.RewardDiamond);
        Assert.Equal(diamonds + 10 * w.DiamonNum, s.User.GetDiamond());
        // The video also ends the window: the close callback has run without a separate
        // CloseClick.
        Assert.True(closed);
        Assert.False(w.IsOpen);
    }

    /// <summary>
    /// The labels are looked for under all scene roots, since they must be found after the result
    /// window has closed.
    /// </summary>
    static List<string> Labels() => SceneManager.AllRoots()
        .SelectMany(r => r.GetComponentsInChildren<GetCoinText>()).Select(t => t.text.Content).ToList();

    [Fact]
    public void On_close_the_diamonds_fly_in_first_and_the_gold_a_second_later()
    {
        using var s = new MissionSandbox();
        // Diamonds are certain and the card is ruled out, so both amounts exist and can be told
        // apart by their labels.
        Chances(1f, 0f);
        var w = Show(s, true, 2, 2, 1);
        string diamonds = "+" + w.RewardDiamond, gold = "+" + NumberHelper.DoubleToStringScientific(w.RewardGold);
        w.CloseClick();
        s.Step(2);
        Assert.Contains(diamonds, Labels());
        Assert.DoesNotContain(gold, Labels());
        // At 52 frames after closing the gold must still be missing, and at 67 it must be there,
        // which brackets one second at 60 frames per second.
        s.Step(50);
        Assert.DoesNotContain(gold, Labels());
        s.Step(15);
        Assert.Contains(gold, Labels());
    }

    [Fact]
    public void A_win_at_chance_zero_pays_only_gold_and_a_loss_pays_nothing()
    {
        using var s = new MissionSandbox();
        Chances(0f, 0f);
        // A fixed seed makes the random draws the same on each run.
        GameRandom.Seed(11);
        double diamonds = s.User.GetDiamond();
        var w = Show(s, true, 2, 2, 1);
        Assert.True(w.NormalWinRoot.ActiveSelf && !w.DiamonWinRoot.ActiveSelf && !w.SoldierRoot.ActiveSelf);
        Assert.Equal(diamonds, s.User.GetDiamond());
        Assert.True(w.RewardGold > 0);
        // The win's window is closed and a frame stepped before the loss is shown, and the gold is
        // read only then, so the win's reward cannot blur the comparison.
        w.CloseClick();
        s.Step();

        double gold = s.User.GetGold();
        var lost = Show(s, false, 2, 2, 3);
        Assert.Equal(gold, s.User.GetGold());
        Assert.Equal(0, lost.RewardGold);
        Assert.Equal(0, lost.RewardDiamond);
    }
}
