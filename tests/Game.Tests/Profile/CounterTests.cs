/*
 * Checks the small counters and one-shot flags of the player profile: shop allowances, sign-in
 * day, repay index, video counts, idle period and redeem codes. Each test creates a ProfileSandbox
 * before it touches UserData.Instance, then changes a value through the profile and reads it back.
 * Where a test needs an odd starting value or cares about the stored form, it goes through
 * RecordManager with a literal key, so those key strings are part of what is checked.
 */
using Game.Config;
using Game.Core.Events;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Profile;

public sealed class CounterTests
{
    /// <summary>
    /// Evaluated at each use, so a test reaches the profile that is current after its sandbox was
    /// created; a cached field could carry one over from an earlier test.
    /// </summary>
    static UserData U => UserData.Instance;

    [Fact]
    public void A_fresh_profile_reads_the_limits_and_defaults()
    {
        using var s = new ProfileSandbox();
        Assert.Equal((5, 3, 1), (U.GetShopDayTimes(DayShopType.Gold), U.GetShopDayTimes(DayShopType.Diamond), U.GetShopDayTimes(DayShopType.Free)));
        Assert.Equal([5, 3, 1, 1, 0], new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero, BoxShopType.Soldier }.Select(U.GetShopBoxTimes));
        Assert.Equal((3, 10800, -1L, 0), (U.GetComposeTimes(), U.GetMaxRewardTime(), U.GetOnlineTimes(), U.GetCurSignOnDay()));
        Assert.True(U.CheckCanGetReward() && U.CanAddMaxReward() && U.GetMustQitianDaSheng() && U.GetCanShowMark() && U.CanGetLoseBox());
        Assert.False(U.GetMark() || U.GetHasDuiHuang() || U.IsOpenSpBox() || U.EnableAdLvUp());
        Assert.Empty(U.GetSaveHasRedeemLists());
    }

    /// <summary>
    /// The result is true once nothing is left: 5 − 7 is floored at 0 and gives true, 5 − 1 leaves
    /// 4 and gives false.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, true)]
    [InlineData(5, 1, 4, false)]
    [InlineData(1, 1, 0, true)]
    public void Day_shop_purchases_count_down_to_zero(int left, int bought, int after, bool none)
    {
        using var s = new ProfileSandbox();
        U.SetShopDayTimes(DayShopType.Gold, left);
        Assert.Equal(none, U.DelShopDayTimes(DayShopType.Gold, bought));
        Assert.Equal(after, U.GetShopDayTimes(DayShopType.Gold));
    }

    [Fact]
    public void Minus_one_restores_the_limit_and_a_stored_box_count_above_it_is_cut_and_stored()
    {
        using var s = new ProfileSandbox();
        // Set to 0 first, so that the 3 read back can come only from the −1 and not from an
        // untouched default.
        U.SetShopDayTimes(DayShopType.Diamond, 0);
        U.SetShopDayTimes(DayShopType.Diamond, -1);
        Assert.Equal(3, U.GetShopDayTimes(DayShopType.Diamond));

        // Written past the setter: 4 exceeds the Epic limit of 1, and the getter must both return
        // 1 and save it.
        RecordManager.SaveRecord(UserData.RecordName, "BoxShopTimes_Epic", 4);
        Assert.Equal(1, U.GetShopBoxTimes(BoxShopType.Epic));
        Assert.Equal(1, RecordManager.GetIntRecord(UserData.RecordName, "BoxShopTimes_Epic", -1));
        Assert.True(U.DeleShopBoxTimes(BoxShopType.Epic, 1));
        U.SetShopBoxTimes(BoxShopType.Normal, -1);
        Assert.False(U.DeleShopBoxTimes(BoxShopType.Normal, 2));
        Assert.Equal(3, U.GetShopBoxTimes(BoxShopType.Normal));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    public void Sign_in_day_wraps_after_the_seventh(int day, int next)
    {
        using var s = new ProfileSandbox();
        // The key must be spelled exactly like this, or the profile would not see the starting
        // day.
        RecordManager.SaveRecord(UserData.RecordName, "SignOnRewardDaya", day);
        U.AddSignOnDay();
        Assert.Equal(next, U.GetCurSignOnDay());
    }

    /// <summary>
    /// Below 2 the index steps up and reports false. At 2 or beyond, even at the out-of-range 5, it
    /// reports a finished cycle and returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 2)]
    [InlineData(2, true, 0)]
    [InlineData(5, true, 0)]
    public void Repay_index_completes_its_cycle_at_two(int index, bool complete, int after)
    {
        using var s = new ProfileSandbox();
        U.SetRepayIndex(index);
        Assert.Equal(complete, U.AddRePayIndex());
        Assert.Equal(after, U.CurRepayIndex());
    }

    [Fact]
    public void A_shown_video_is_counted_before_it_is_announced()
    {
        using var s = new ProfileSandbox();
        int seen = -1;
        // The handler reads the counter during the announcement: 1 proves the count came first, 0
        // would mean it came later, and −1 that no announcement was made.
        GameNotifyCenter.Instance.GameAdShowNotification += () => seen = U.GetAdShowTimes();
        U.AddAdShowTimes();
        U.AddVedioRewardTimes();
        Assert.Equal((1, 1), (seen, U.GetVedioRewardTimes()));
    }

    [Fact]
    public void Idle_period_start_reads_past_2038_and_keeps_its_decimal_text()
    {
        using var s = new ProfileSandbox();
        // Three billion is above the int maximum of 2147483647, so any narrowing to 32 bits on the
        // way would show.
        U.SaveOnlineTimes(3_000_000_000L);
        Assert.Equal(3_000_000_000L, U.GetOnlineTimes());
        Assert.Equal("3000000000", RecordManager.GetStringRecord(UserData.RecordName, "N_BeginOnlineTime", null));
        // Each call adds an hour to the default: 10800 + 2 × 3600 = 18000.
        U.AddMaxRewardTime();
        U.AddMaxRewardTime();
        Assert.Equal(18000, U.GetMaxRewardTime());
    }

    [Fact]
    public void One_shot_flags_and_the_epic_counter()
    {
        using var s = new ProfileSandbox();
        U.SetMustQitianDaSheng();
        U.SetMark();
        U.SetHasDuiHuang();
        Assert.False(U.GetMustQitianDaSheng());
        Assert.True(U.GetMark() && U.GetHasDuiHuang());

        // The two similarly named getters are not interchangeable: with 9 stored, one gives 9 and
        // the other 0.
        RecordManager.SaveRecord(UserData.RecordName, "OpenEpicTimes", 9);
        Assert.Equal((9, 0), (U.OpenEpicTimes(), U.GetOpenEpicTimes()));
        U.ResetOpenEpicTimes();
        Assert.Equal(0, U.OpenEpicTimes());
    }

    [Fact]
    public void Redeem_codes_keep_their_order()
    {
        using var s = new ProfileSandbox();
        U.SaveRedeemLists(["CODE-2", "码1"]);
        Assert.Equal(["CODE-2", "码1"], U.GetSaveHasRedeemLists());
        Assert.Equal("[\"CODE-2\",\"\\u78011\"]", RecordManager.GetStringRecord(UserData.RecordName, "RedeemedLists", null));
    }
}
