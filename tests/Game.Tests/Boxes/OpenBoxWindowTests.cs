/*
 * Feeds OpenBoxWindow hand-made entries, so no random roll is involved, and steps the host to let
 * its animations play. Open shows the window and counts calls of the end callback, and Tap presses
 * continue and waits for the reveal. Entry 0 is gold in every test, and the card of entry i
 * appears in BoxCards[i] once copies of the same card have been merged. Where a card's copy count
 * matters, the test sets it in SoldierDataManager before opening the window.
 */
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Screens.Hub.Boxes;
using Game.Tests.Host;
using Game.Tests.Hub;

namespace Game.Tests.Boxes;

/// <summary>The box window: the intro, the automatic gold, a card per tap, the summary, and closing at any point.</summary>
public sealed class OpenBoxWindowTests
{
    /// <summary>
    /// An entry is an amount and a card id. Gold uses the GoldCard id and carries its amount, while
    /// a card carries its id and an amount of 0.
    /// </summary>
    static BoxOpenData Gold(int n) => new(n, BoxOpenData.GoldCard);
    static BoxOpenData Card(SoldierType t) => new(0, (int)t);

    (OpenBoxWindow Window, Func<int> Ends) Open(BoxShopType type, params BoxOpenData[] entries)
    {
        var window = (OpenBoxWindow)UIManager.OpenUIWindow(nameof(OpenBoxWindow))!;
        int ends = 0;
        window.ShowInfos(type, entries.ToList(), false, () => ends++);
        // The count is returned as a function because a plain int would be copied while still 0;
        // the closure reads the current value.
        return (window, () => ends);
    }

    static void Tap(HubSandbox hub, OpenBoxWindow window)
    {
        window.OnClickOpenBox();
        // Waits for the reveal to finish, so that the next tap starts the next card.
        hub.Host.Step(60);
    }

    [Fact]
    public void Gold_and_four_cards_reveal_the_gold_by_itself_then_a_card_per_tap_then_five_tiles()
    {
        using var hub = new HubSandbox();
        var (window, ends) = Open(BoxShopType.Soldier, Gold(321), Card(SoldierType.BuBing), Card(SoldierType.GongJianShou),
            Card((SoldierType)3), Card((SoldierType)4));
        Assert.False(window.ContinueBtn.ActiveSelf);
        // Covers the intro and the gold, which need no tap. The continue button stays hidden until
        // then.
        hub.Host.Step(150);
        Assert.True(window.ContinueBtn.ActiveSelf);
        // The counter covers cards still to come: five entries, less the gold already shown.
        Assert.Equal("4", window.LeftNumText.Content);
        var gold = window.BoxCards[0];
        Assert.True(gold.GoldRoot.ActiveSelf);
        Assert.Equal("321", gold.GoldText.Content);

        for (int i = 1; i <= 4; i++)
        {
            Tap(hub, window);
            // After tap i the counter reads 4 - i, so the last card leaves 0, and card i has
            // replaced the one before it.
            Assert.Equal((4 - i).ToString(), window.LeftNumText.Content);
            Assert.True(window.BoxCards[i].GameObject.ActiveSelf);
            Assert.False(window.BoxCards[i - 1].GameObject.ActiveSelf);
        }
        Assert.All(window._BoxCardSmalls, t => Assert.False(t.GameObject.ActiveSelf));
        // A counter of 0 does not bring up the summary by itself; it takes one more tap, five in
        // all for four cards.
        Tap(hub, window);
        hub.Host.Step(90);
        Assert.Equal(5, window._BoxCardSmalls.Count(t => t.GameObject.ActiveSelf));
        Assert.Equal("+321", window._BoxCardSmalls[0].NumText.Content);
        Assert.True(window.OkBtn.ActiveSelf);
        Assert.False(window.ContinueBtn.ActiveSelf);

        // past the summary the continue button changes nothing
        window.OnClickOpenBox();
        // The end callback must run once by closing, not a second time for the extra tap or the
        // finished summary.
        window.OnClickClose();
        hub.Host.Step(2);
        Assert.Equal(1, ends());
        Assert.False(window.Exists);
    }

    [Fact]
    public void A_revealed_card_wears_its_rarity_with_its_badges_rarity_on_a_plate_and_the_advance_badge_inside_its_frame()
    {
        using var hub = new HubSandbox();
        // a Soso card whose rarity reads green: it sits on a dark plate, not on its green ground
        var soso = (SoldierType)4;
        var (window, _) = Open(BoxShopType.Normal, Gold(50), Card(soso));
        hub.Host.Step(90);
        Tap(hub, window);
        hub.Host.Step(120);
        var card = window.BoxCards[1];
        var face = Game.Core.UI.CardFace.Of(card.RarityBg)!;
        Assert.Equal(((int)Game.Data.Stats.SoldierProManager.Instance.GetRarity(soso), false), (face.Rarity, face.Dimmed));
        Assert.True(card.RaceIcon!.GameObject.ActiveSelf && card.JobIcon!.GameObject.ActiveSelf);
        Assert.NotNull(card.RarityText.Transform.Parent!.Find("RarityTextPlate"));
        // where the badge stands when the copies are enough
        card.MaxNumRoot.SetActive(true);
        // Lets the layout place the badge before its rectangle is read.
        hub.Host.Step();
        var frame = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)card.RarityBg.Transform);
        var badge = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)card.MaxNumRoot.Transform);
        // Both rectangles are in screen space, so the four edges can be compared directly although
        // the objects have different parents.
        Assert.True(badge.X >= frame.X && badge.XMax <= frame.XMax && badge.Y >= frame.Y && badge.YMax <= frame.YMax, $"可进阶 {badge} outside the card {frame}");
    }

    [Fact]
    public void The_gold_reads_on_an_unstretched_card_and_the_summary_rows_centre_under_the_title_with_every_amount_readable()
    {
        using var hub = new HubSandbox();
        var (window, _) = Open(BoxShopType.Soldier, Gold(870), Card(SoldierType.BuBing), Card(SoldierType.GongJianShou),
            Card((SoldierType)3), Card((SoldierType)4), Card((SoldierType)5), Card((SoldierType)6));
        hub.Host.Step(150);
        var gold = window.BoxCards[0];
        var frame = UiGeometry.ScreenRect((RectTransform)gold.RarityBg.Transform);
        var art = gold.RarityBg.Sprite!;
        // Divides the picture's width-to-height ratio by the frame's: 1 means no distortion. A 2:3
        // picture in a 2:3 frame gives 1, in a square one 0.67, which fails the 10 percent margin.
        Assert.InRange(art.Width / (float)art.Height / (frame.Width / frame.Height), 0.9f, 1.1f);
        Assert.True(Readability.Contrast(hub.Host, gold.GoldText) >= Readability.Least, "the gold's amount on its card");

        // Six taps for the six cards and a seventh for the summary.
        for (int i = 0; i < 7; i++) Tap(hub, window);
        hub.Host.Step(120);
        var tiles = window._BoxCardSmalls.Where(t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(7, tiles.Count);
        foreach (var tile in tiles)
            Assert.True(Readability.Contrast(hub.Host, tile.NumText) >= Readability.Least, $"the amount {tile.NumText.Content} on its tile");
        float title = UiGeometry.ScreenCenter((RectTransform)window.TipsText.Transform).X;
        // Seven tiles stand in rows of five and two. A row is centred when the mean x of its tiles
        // equals the title's centre, here within 1, so the short second row is tested as strictly
        // as the full one.
        foreach (var row in new[] { tiles.Take(5), tiles.Skip(5) })
            Assert.Equal(title, row.Average(t => UiGeometry.ScreenCenter((RectTransform)t.Transform).X), 1f);
    }

    [Fact]
    public void A_card_that_came_twice_is_revealed_once_with_its_two_copies()
    {
        using var hub = new HubSandbox();
        // The copies are put on record first, because the window shows the contents of a box and
        // does not add them itself.
        SoldierDataManager.Instance.AddNum(SoldierType.GongJianShou, 2);
        var (window, _) = Open(BoxShopType.Normal, Gold(50), Card(SoldierType.GongJianShou), Card(SoldierType.GongJianShou));
        hub.Host.Step(90);
        // Two entries for the same card are merged before the count, so one card is left to
        // reveal, not two.
        Assert.Equal("1", window.LeftNumText.Content);
        Tap(hub, window);
        var card = window.BoxCards[1];
        Assert.Equal("X2", card.GetNumText.Content);
        Tap(hub, window);
        hub.Host.Step(60);
        Assert.Equal("x2", window._BoxCardSmalls[1].NumText.Content);
        // One tile for the gold and one for the merged card.
        Assert.Equal(2, window._BoxCardSmalls.Count(t => t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Advancing needs one copy more than the level already reached: level 0 with 1 copy gives
    /// "1/1" and shows the badge, level 3 with 2 copies gives "2/4", a fill of 0.5 and no badge.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1/1", true)]
    [InlineData(3, 2, "2/4", false)]
    public void The_progress_shows_the_copies_after_this_box_against_the_next_advancement(int advanced, int spare, string text, bool max)
    {
        using var hub = new HubSandbox();
        var record = SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.BuBing);
        record.AdvancedLev = advanced;
        record.Num = spare;
        var (window, _) = Open(BoxShopType.Normal, Gold(10), Card(SoldierType.BuBing));
        hub.Host.Step(90);
        Tap(hub, window);
        hub.Host.Step(60);
        var card = window.BoxCards[1];
        Assert.Equal(text, card.NumText.Content);
        Assert.Equal(max, card.MaxNumRoot.ActiveSelf);
        // the copies of this box are counted in: the fill ends on them
        Assert.Equal((float)spare / (advanced + 1), card.NumPro.FillAmount, 3);
    }

    [Fact]
    public void A_card_this_box_unlocked_shows_no_copies_rather_than_a_negative_fill()
    {
        using var hub = new HubSandbox();
        var locked = SoldierDataManager.Instance.SoldierDatas.First(c => !c.IsUnLock);
        // The single copy goes into unlocking the card, so none is spare and the text reads "0/1".
        SoldierDataManager.Instance.AddNum((SoldierType)locked.ID, 1);
        var (window, _) = Open(BoxShopType.Soldier, Gold(10), Card((SoldierType)locked.ID));
        hub.Host.Step(90);
        Tap(hub, window);
        Assert.Equal("0/1", window.BoxCards[1].NumText.Content);
        Assert.Equal(0f, window.BoxCards[1].NumPro.FillAmount);
    }

    [Fact]
    public void Closing_in_the_middle_of_a_reveal_stops_it_and_still_runs_the_end_callback()
    {
        using var hub = new HubSandbox();
        // Subtracting 7 from the enum gives a value of the same type that matches no box, which
        // the compiler accepts without a cast.
        var (window, ends) = Open(BoxShopType.Hero - 7, Gold(10), Card(SoldierType.BuBing), Card(SoldierType.GongJianShou));
        // an unknown box type shows the normal box
        Assert.True(window.Boxs[0].GameObject.ActiveSelf);
        hub.Host.Step(90);
        window.OnClickOpenBox();
        // No step lies between the tap and the close, so the reveal is still under way. The 60
        // steps after it would bring out anything that kept running on the closed window or ran
        // the callback twice.
        window.OnClickClose();
        hub.Host.Step(60);
        Assert.Equal(1, ends());
        Assert.False(window.Exists);
        // A reveal that was cut short must not keep the window from opening again.
        Assert.NotNull(UIManager.OpenUIWindow(nameof(OpenBoxWindow)));
    }

    [Fact]
    public void A_box_with_more_entries_than_the_template_has_cards_skips_the_rest()
    {
        using var hub = new HubSandbox();
        var entries = new List<BoxOpenData> { Gold(5) };
        // Gold and 17 different cards make 18 entries, so nothing is merged away, against 15 cards
        // in the template.
        for (int id = 1; id <= 17; id++) entries.Add(Card((SoldierType)id));
        var (window, _) = Open(BoxShopType.Soldier, entries.ToArray());
        hub.Host.Step(90);
        // 18 taps cover 17 cards and the summary; any left over do no harm, as continue has no
        // effect past the summary.
        for (int i = 0; i < 18; i++) Tap(hub, window);
        hub.Host.Step(240);
        Assert.Equal(15, window._BoxCardSmalls.Count(t => t.GameObject.ActiveSelf));
        Assert.True(window.OkBtn.ActiveSelf);
        // Indexes run from 0 to 14, so 15 is the first entry without a card. It is logged and
        // passed over, and the window still reaches its OK button.
        Assert.Contains(hub.Log, l => l.Contains("no reveal card 15"));
    }
}
