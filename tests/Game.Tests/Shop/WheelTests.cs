/*
 * Checks the reward wheel from the chance of being offered to the payment of its prize. Spin
 * presses the wheel's button and steps frames until the prize window appears; tests of the payout
 * skip the turn by handing a prize straight to Reward. The wheel keeps the indexes of unwon slots
 * in LeftRewardInex, and a spin removes one of them. Prize looks at the top pop-up, so one prize
 * window must be closed before the next spin is awaited.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Hub.Shop;
using Game.Tests.Host;
using Game.Tests.Hub;

namespace Game.Tests.Shop;

/// <summary>The reward wheel: when it is offered, its prizes, the spin's resting angle, the prize window.</summary>
public sealed class WheelTests
{
    static ZhuanPanWindow Open() => (ZhuanPanWindow)UIManager.OpenUIWindow(nameof(ZhuanPanWindow))!;

    /// <summary>
    /// Null when the top pop-up is missing or of another type, which lets Spin poll it frame by
    /// frame.
    /// </summary>
    static ZhuanPanRewardWindow? Prize() => UIManager.GetLastWindow(UIType.PopUp) as ZhuanPanRewardWindow;

    /// <summary>Spins and waits out the turn and the flash, until the prize window shows.</summary>
    static void Spin(HubSandbox hub, ZhuanPanWindow wheel)
    {
        wheel.OnRewardClick();
        // 400 frames is an upper limit, not the expected length; a spin that is refused fails
        // here.
        Assert.True(hub.Host.StepUntil(() => Prize() != null, 400));
    }

    /// <summary>
    /// The last two numbers bound the share of offers in 400 draws: at level 6 between 80 and 160
    /// of them, at level 60 between 120 and 200. At level 5 both are 0, so a single offer fails.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 0f)]
    [InlineData(6, 0.2f, 0.4f)]
    [InlineData(60, 0.3f, 0.5f)]
    public void The_wheel_is_offered_by_the_first_row_at_or_below_the_level_and_never_at_level_5(int level, float min, float max)
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(level);
        // A fixed seed makes the counts the same on every run.
        GameRandom.Seed(3);
        int offered = Enumerable.Range(0, 400).Count(_ => ZhuanPanReward.CheckZhuanPan());
        Assert.InRange(offered / 400f, min, max);
    }

    [Fact]
    public void The_prizes_come_in_table_order_and_the_wheel_shows_the_first_four()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(60);
        var prizes = ZhuanPanReward.GetCurRewards();
        // Pairs of diamonds and gold, where -1 marks the kind a prize does not hold: 30 diamonds,
        // 15 diamonds, then 7740 gold.
        Assert.Equal(new[] { (30, -1), (15, -1), (-1, 7740) }, prizes.Take(3).Select(p => (p.Diamond, p.GoldReward)));
        Assert.NotEqual(SoldierType.None, prizes[3].SoldierCard);
        Assert.Equal(4, prizes.Count);
        var usable = ZhuanPanReward.CardCandidates();
        Assert.Contains(prizes[3].SoldierCard, usable);
        // At player level 60 a card qualifies if its soldier unlocks at level 59 or earlier, so
        // the current level itself is excluded.
        Assert.All(usable, t => Assert.True(SoldierProManager.Instance.GetUnLockLevel(t) <= 59));
    }

    /// <summary>
    /// Spins until the four slots are used up, then tries once more.
    /// </summary>
    [Fact]
    public void Every_spin_turns_five_times_and_rests_on_its_slot_angle_plus_1800()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(60);
        var wheel = Open();
        var won = new List<int>();
        for (int spin = 0; spin < 4; spin++)
        {
            // Copied before the spin because the wheel's own list shrinks; the one index missing
            // afterwards is the slot that was won.
            var open = wheel.LeftRewardInex.ToList();
            Spin(hub, wheel);
            int target = open.Single(i => !wheel.LeftRewardInex.Contains(i));
            // 1800 degrees is five full turns. The angle is measured afresh for every spin and
            // does not add up: a slot at 90 would rest at 1890 on any spin.
            Assert.Equal(wheel.RewardLists[target] + 1800f, wheel.Angle, 3);
            Assert.True(wheel._ZhuanPanItems[target].HasGetRoot.ActiveSelf);
            won.Add(target);
            // closing the prize untaken is a decline: the slot stays won
            Prize()!.OnClickClose();
            hub.Host.Step(2);
        }
        // Sorted because the winning order is random; what matters is that no slot is won twice or
        // left out.
        Assert.Equal(new[] { 0, 1, 2, 3 }, won.OrderBy(i => i));

        int videos = hub.User.GetAdShowTimes();
        wheel.OnRewardClick();
        Assert.Equal(videos, hub.User.GetAdShowTimes());
        // Searches the top window of every layer, so the test does not depend on where the tip
        // opens. The text says that all rewards have been claimed.
        var tips = Enum.GetValues<UIType>().Select(UIManager.GetLastWindow).OfType<Game.Core.UI.TotalTipsWindow>().Single();
        Assert.Equal("奖励已经全部领取", tips.txt.Content);
    }

    /// <summary>
    /// Two spins are enough to see both won and unwon slots on a turned disc.
    /// </summary>
    [Fact]
    public void Wherever_the_disc_stops_each_slot_stands_upright_with_its_prize_readable_under_its_icon_inside_its_tile()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(60);
        var wheel = Open();
        for (int spin = 0; spin < 2; spin++)
        {
            Spin(hub, wheel);
            Prize()!.OnClickClose();
            hub.Host.Step(2);
            // The disc must really be turned, or the upright check below would pass without
            // proving anything.
            Assert.NotEqual(0f, wheel.Angle % 360f);
            foreach (var slot in wheel._ZhuanPanItems)
            {
                // Rotates the up axis by the slot's world rotation. A y above 0.999 allows a lean
                // of about 2.5 degrees.
                var upright = Vector3.Transform(Vector3.UnitY, slot.Transform.Rotation);
                Assert.True(upright.Y > 0.999f, $"{slot.GameObject.Name} leans by {upright}");
                var tile = UiGeometry.ScreenRect((RectTransform)slot.Transform);
                var amount = UiGeometry.ScreenRect((RectTransform)slot.RewardText.Transform);
                // A slot shows exactly one of three icons; Single fails if none or several are
                // active.
                var icon = new[] { slot.GoldReward, slot.DiamondReward, slot.CardBg }.Single(i => i.GameObject.ActiveSelf);
                var picture = UiGeometry.ScreenRect((RectTransform)icon.Transform);
                Assert.True(tile.Contains(amount.Min) && tile.Contains(amount.Max), $"{slot.RewardText.Content} leaves its tile");
                // With y growing downwards, the text's upper edge must be at or below the icon's
                // lower edge.
                Assert.True(amount.Y >= picture.YMax, $"{slot.RewardText.Content} lies over its icon");
                // Won slots are left out of the contrast check, as their claimed mark is showing.
                if (!slot.HasGetRoot.ActiveSelf)
                    Assert.True(Readability.Contrast(hub.Host, slot.RewardText) >= Readability.Least, $"{slot.RewardText.Content} on its tile");
            }
        }
    }

    [Fact]
    public void Spin_and_close_are_refused_while_the_wheel_turns_and_flashes()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(60);
        var wheel = Open();
        int closes = 0;
        wheel.CloseAction = () => closes++;
        wheel.OnRewardClick();
        // Read after the first click, so a video played for that spin is already counted and only
        // a second one would show.
        int videos = hub.User.GetAdShowTimes();
        // Still inside the turn or flash; the loop further down waits for what remains.
        hub.Host.Step(200);
        wheel.OnRewardClick();
        wheel.OnClickClose();
        Assert.Equal((videos, 0, true), (hub.User.GetAdShowTimes(), closes, wheel.IsOpen));
        Assert.True(hub.Host.StepUntil(() => Prize() != null, 200));
        Prize()!.OnClickClose();
        hub.Host.Step(2);
        // Two closes in a row must run the callback once, so a double tap cannot repeat whatever
        // follows the wheel.
        wheel.OnClickClose();
        wheel.OnClickClose();
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// With 500 gold, the plain button pays 500 and the video button 5000.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void A_gold_prize_pays_once_plain_or_ten_times_for_a_video(bool video, int times)
    {
        using var hub = new HubSandbox();
        var wheel = Open();
        wheel.Reward(new ZhuanPanReward { GoldReward = 500 });
        var prize = Prize()!;
        Assert.True(prize.AdRewardBtn.ActiveSelf && prize.GoldBtnRoot.ActiveSelf && !prize.ChangeBtn.ActiveSelf);
        double gold = hub.User.GetGold();
        if (video) prize.AdRewardClick(); else prize.RewardClick();
        // A second click on the window already paid out; it must add nothing in either case.
        prize.RewardClick();
        Assert.Equal(gold + 500 * times, hub.User.GetGold());
        Assert.False(prize.IsOpen);
    }

    [Fact]
    public void A_diamond_prize_doubles_for_a_video_and_a_card_swaps_for_another_of_its_rarity()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(60);
        var wheel = Open();
        wheel.Reward(new ZhuanPanReward { Diamond = 30 });
        double diamonds = hub.User.GetDiamond();
        Prize()!.AdRewardClick();
        // The video doubles the 30 diamonds to 60, unlike gold, which it multiplies by ten.
        Assert.Equal(diamonds + 60, hub.User.GetDiamond());
        hub.Host.Step(2);

        var card = ZhuanPanReward.CardCandidates()[0];
        wheel.Reward(new ZhuanPanReward { SoldierCard = card });
        var prize = Prize()!;
        Assert.True(prize.ChangeBtn.ActiveSelf && !prize.AdRewardBtn.ActiveSelf);
        // The swap changes the prize in the open window; nothing is handed over until the reward
        // is taken.
        prize.ChangeClick();
        var swapped = prize._CurReward.SoldierCard;
        Assert.NotEqual(card, swapped);
        Assert.Equal(SoldierProManager.Instance.GetRarity(card), SoldierProManager.Instance.GetRarity(swapped));
        // Ownership and copies are noted before the claim, because the claim changes both.
        bool had = SoldierDataManager.Instance.GetSoldierDataInId(swapped).IsUnLock;
        int copies = SoldierDataManager.Instance.GetSoldierDataInId(swapped).Num;
        prize.RewardClick();
        var record = SoldierDataManager.Instance.GetSoldierDataInId(swapped);
        Assert.True(record.IsUnLock);
        // A soldier already owned gains a copy, say from 3 to 4; a new one is unlocked and starts
        // with 0 copies.
        Assert.Equal(had ? copies + 1 : 0, record.Num);
    }

    [Fact]
    public void At_every_level_each_card_the_wheel_can_offer_swaps_for_a_different_card_of_its_rarity()
    {
        using var hub = new HubSandbox();
        // the swap falls back to one fixed soldier when a rarity has no other usable card, which would hand a
        // player the same card, or one of another rarity, for a video; the soldier table must never allow it
        var pro = SoldierProManager.Instance;
        // Failures are gathered instead of asserted at once, so one run lists every level and card
        // that breaks the rule.
        var faults = new List<string>();
        // Starts at 6 because the wheel is not offered at level 5.
        for (int level = 6; level <= Game.Data.Profile.UserData.EnemyConfigMaxLevel + 1; level++)
        {
            hub.User.SetGameLevel(level);
            foreach (var card in ZhuanPanReward.CardCandidates())
            {
                int rarity = pro.GetRarity(card);
                var swapped = SoldierDataManager.Instance.GetRanDomSoldierTypeInRarity((SoldierRarityType)rarity, card);
                if (swapped == card || pro.GetRarity(swapped) != rarity) faults.Add($"level {level}: {card} -> {swapped}");
            }
        }
        Assert.Empty(faults);
    }
}
