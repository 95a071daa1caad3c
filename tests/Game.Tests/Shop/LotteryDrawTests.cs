/*
 * Exercises LotteryDrawWindow in a hub sandbox, from the weighted card pool and prices to buying,
 * redrawing and turning the model. The window works on three pieces of state that the tests set or
 * read directly: the stored offer and the diamonds in the user data, and a named countdown in
 * CountDownTimerManager. Tests that need a certain offer or countdown store it before opening the
 * window. Time passes through AdvanceClock, followed by a few frames where the window has to
 * notice an expiry.
 */
using System.Numerics;
using Engine.Framework;
using Game.Config;
using Game.Core.UI;
using Game.Data.Cards;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;
using Game.Tests.Services;

namespace Game.Tests.Shop;

/// <summary>The lottery draw's offer: drawn, shown, bought once, replaced by the countdown or a video.</summary>
public sealed class LotteryDrawTests
{
    const string CountDownName = "LotteryDrawCountDown";

    static LotteryDrawWindow Open() => (LotteryDrawWindow)UIManager.OpenUIWindow(nameof(LotteryDrawWindow))!;

    /// <summary>
    /// Looked up on each use, so a countdown that was replaced in between is the one read. It
    /// exists only after the window was opened or a test added it.
    /// </summary>
    static CountDown Timer => CountDownTimerManager.Instance.GetCountDownTimer(CountDownName)!;

    /// <summary>
    /// Counts welfarelog events in which any field holds "refresh". The capture must exist before
    /// the action to be counted.
    /// </summary>
    static int Refreshes(EventCapture events) => events.Events.Count(e => e.Name == "welfarelog" && e.Fields.Exists(f => f.Value == "refresh"));

    [Fact]
    public void The_pool_holds_each_card_by_its_chance_and_prices_follow_the_card()
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        var window = Open();
        // A card's chance is the number of times it occurs in the pool. The expected counts add up
        // to 100 (16 + 70 + 14), so each reads as a percentage. The type is part of the key
        // because heroes and soldiers are numbered separately.
        var counts = window.RewardPool().GroupBy(c => (c.ChType, c.ID)).ToDictionary(g => g.Key, g => g.Count());
        var expected = new Dictionary<(CharacterType, int), int>
        {
            [(CharacterType.Soldier, 52)] = 8, [(CharacterType.Soldier, 51)] = 8,
            [(CharacterType.Soldier, 24)] = 14, [(CharacterType.Soldier, 32)] = 14, [(CharacterType.Soldier, 49)] = 14,
            [(CharacterType.Soldier, 22)] = 14, [(CharacterType.Soldier, 23)] = 14,
            [(CharacterType.Hero, 10)] = 2, [(CharacterType.Hero, 5)] = 2, [(CharacterType.Hero, 3)] = 5, [(CharacterType.Hero, 8)] = 5,
        };
        Assert.Equal(expected, counts);
        int Price(bool hero, int id) => window.GetBuyCost(hero ? new HeroData(id) : new SoldierData(id));
        // Price does not follow chance alone: heroes 10 and 5 both occur twice in the pool but
        // cost 600 and 500.
        Assert.Equal(new[] { 100, 80, 300, 300, 80, 400, 400, 600, 500 },
            new[] { Price(false, 49), Price(false, 50), Price(false, 51), Price(false, 52), Price(false, 22), Price(true, 3), Price(true, 8), Price(true, 10), Price(true, 5) });
    }

    [Fact]
    public void Reopening_shows_the_same_offer_and_a_purchase_leaves_it_spent()
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        hub.User.SetDiamond(1000);
        var window = Open();
        Assert.Equal(7200, Timer.CoolDownTime);
        // The very first offer is drawn without a refresh event.
        Assert.Equal(0, Refreshes(events));
        var offer = hub.User.GetLotteryDrawData()!;
        Assert.Equal(1, offer.LeftNum);
        window.OnClickClose();
        // 30 minutes is 1800 of the 7200 seconds, so the offer has not run out when the window
        // reopens.
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(30));
        window = Open();
        Assert.Equal(offer.RewardTarget!.ID, window.CurData!.RewardTarget!.ID);

        var card = offer.RewardTarget;
        int price = window.GetBuyCost(card);
        bool hero = card.ChType == CharacterType.Hero;
        // Read before the purchase, from the manager for the card's kind, to compare with the
        // record afterwards.
        int copies = hero ? HeroDataManager.Instance.GetHeroDataInId((HeroType)card.ID).Num : SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)card.ID).Num;
        window.BuyBtnClick();
        Assert.Equal(1000.0 - price, hub.User.GetDiamond());
        Assert.Equal(0, hub.User.GetLotteryDrawData()!.LeftNum);
        Assert.Equal(BtnState.Disabled, window.BuyBtn.btnstate);
        Assert.Equal("剩余次数：0/1", window.LeftTimes.Content);
        var record = hero ? HeroDataManager.Instance.GetHeroDataInId((HeroType)card.ID) : SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)card.ID);
        Assert.True(record.IsUnLock);
        // At least, not one more: a purchase that first unlocks the card need not raise Num.
        Assert.True(record.Num >= copies);

        // a second buy, or one short of diamonds, changes nothing
        window.BuyBtnClick();
        Assert.Equal(1000.0 - price, hub.User.GetDiamond());
        window.OnClickClose();
        Assert.Equal(0, Open().CurData!.LeftNum);
    }

    [Fact]
    public void The_buy_is_refused_short_of_diamonds_even_when_the_button_was_drawn_usable()
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        hub.User.SetDiamond(1000);
        var window = Open();
        Assert.Equal(BtnState.Nomal, window.BuyBtn.btnstate);
        // Lowers the balance without redrawing the button, so the click itself has to check the
        // price. 10 is below each price listed in the pool test.
        hub.User.SetDiamond(10);
        window.BuyBtnClick();
        Assert.Equal(10, hub.User.GetDiamond());
        Assert.Equal(1, hub.User.GetLotteryDrawData()!.LeftNum);
        // The refused click also redraws the button from the current balance.
        Assert.Equal(BtnState.Disabled, window.BuyBtn.btnstate);
    }

    [Fact]
    public void A_video_draw_replaces_the_offer_and_restarts_the_countdown_logging_the_card_it_replaced()
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        var window = Open();
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(70));
        // 70 minutes is 4200 seconds, which leaves 3000 of 7200; the range allows a little more.
        Assert.InRange(Timer.GetCurrentTime(), 3000, 3100);
        window.RefreshBtnClick();
        Assert.Equal(7200, Timer.GetCurrentTime());
        Assert.Equal(1, Refreshes(events));
        Assert.Equal(1, hub.User.GetLotteryDrawData()!.LeftNum);

        // Runs the restarted countdown out exactly. The frames after it let the window see the
        // expiry, which draws again and logs the second refresh.
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(7200));
        hub.Host.Step(2);
        Assert.Equal(2, Refreshes(events));
        Assert.Equal(7200, Timer.GetCurrentTime());
        Assert.Equal("02:00:00", window.TimeText.Content);
    }

    [Fact]
    public void A_stored_offer_of_an_unknown_card_reads_as_none_and_a_new_one_is_drawn_without_touching_the_countdown()
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        // 21600 differs from the 7200 the window uses for a countdown of its own, so a restart
        // would show. Ten minutes later 21000 must be left.
        CountDownTimerManager.Instance.AddCountDownTimer(CountDownName, 21600);
        hub.User.SetLotteryDraw(new LotteryDrawData { RewardTarget = new SoldierData(999), LeftNum = 1 });
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(10));
        var window = Open();
        var offer = hub.User.GetLotteryDrawData()!;
        Assert.InRange(offer.RewardTarget!.ID, 1, 52);
        Assert.NotEqual(999, offer.RewardTarget.ID);
        Assert.Equal((21600, 21000), (Timer.CoolDownTime, Timer.GetCurrentTime()));
        Assert.Equal(offer.RewardTarget.ID, window.CurData!.RewardTarget!.ID);
    }

    /// <summary>
    /// Stored counts are clamped to the range 0 to 1, so 5 shows as 1 and -2 as 0.
    /// </summary>
    [Theory]
    [InlineData(5, "剩余次数：1/1")]
    [InlineData(-2, "剩余次数：0/1")]
    public void A_stored_purchase_count_reads_as_0_or_1(int stored, string shown)
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        hub.User.SetDiamond(1000);
        CountDownTimerManager.Instance.AddCountDownTimer(CountDownName, 7200);
        hub.User.SetLotteryDraw(new LotteryDrawData { RewardTarget = new SoldierData(22), LeftNum = stored });
        var window = Open();
        Assert.Equal(shown, window.LeftTimes.Content);
        // With 1000 diamonds the price is no obstacle, so the button state here follows from the
        // count.
        Assert.Equal(stored > 0 ? BtnState.Nomal : BtnState.Disabled, window.BuyBtn.btnstate);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    public void Dragging_turns_the_model_a_degree_per_pixel_about_its_upright_axis(float dx)
    {
        using var hub = new HubSandbox();
        using var events = new EventCapture();
        var window = Open();
        var before = window.ModelRoot.LocalRotation;
        // The vertical 50 pixels must have no effect; the expected turn is built from dx alone.
        window.RotateModel(dx, 50f);
        // Multiplying by the inverse of the old rotation leaves just the turn that was added. Its
        // axis is the model's own up direction as it stood before the drag, not the world's.
        var turn = window.ModelRoot.LocalRotation * Quaternion.Inverse(before);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.Transform(Vector3.UnitY, before), dx * MathF.PI / 180f);
        // q and -q are the same rotation, hence the absolute value. The limit allows an error of
        // about 1.6 degrees, while a turn the wrong way would be 60 degrees off and give about
        // 0.87.
        Assert.True(Math.Abs(Quaternion.Dot(turn, expected)) > 0.9999f, $"{turn} != {expected}");
    }
}
