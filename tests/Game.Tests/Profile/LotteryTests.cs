/*
 * Tests the profile's lottery: which soldier types a draw of six picks, and how pools, claims and
 * the draw offer are stored. Each test opens a ProfileSandbox at level 10 first, because U reads
 * the profile of the running scope. Draw tests then narrow the soldier table with Usable, so that
 * few candidates make a random result predictable, and sort or range-check where the order is left
 * to chance. Storage tests compare with the record text itself.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Tests.Profile;

public sealed class LotteryTests
{
    static UserData U => UserData.Instance;

    // the draws below are of a player at level 10
    static ProfileSandbox AtLevel10()
    {
        var s = new ProfileSandbox();
        s.User.SetGameLevel(10);
        return s;
    }

    /// <summary>Only these soldier types are usable (unlock level 1, the first map), with these rarities.</summary>
    static void Usable(params (int Type, int Rarity)[] cards)
    {
        var table = DataConfigSoldiers.Instance;
        // Level 999 puts each row out of reach of a level 10 player, so only the cards listed
        // below can be drawn.
        for (int p = 0; p < table.dDataObj.Count; p++) TableEdit.Set(table, p, ConfigSoldiersType.UnLockLevel, "999");
        foreach (var (type, rarity) in cards)
        {
            // Type numbers start at 1 and row positions at 0, so type 8 is edited at position 7.
            TableEdit.Set(table, type - 1, ConfigSoldiersType.UnLockLevel, "1");
            TableEdit.Set(table, type - 1, ConfigSoldiersType.Rarity, rarity.ToString());
        }
    }

    static (int, int)[] Range(int from, int count, int rarity) => Enumerable.Range(from, count).Select(t => (t, rarity)).ToArray();

    static int[] Ints(IEnumerable<SoldierType> pool) => pool.Select(t => (int)t).ToArray();

    [Fact]
    public void Two_top_rarity_and_five_others_give_two_of_the_top()
    {
        using var s = AtLevel10();
        // Two top cards against five others is 2/5 = 0.4, enough for both to lead the pool; four
        // of the five others take the remaining places.
        Usable([.. Range(1, 2, 2), .. Range(3, 5, 0)]);
        var pool = Ints(U.GetCurLotteryPool());
        Assert.Equal(6, pool.Distinct().Count());
        Assert.Equal([1, 2], pool.Take(2).Order());
        Assert.All(pool.Skip(2), t => Assert.InRange(t, 3, 7));
    }

    [Fact]
    public void Two_top_rarity_and_six_others_give_none_of_the_top()
    {
        using var s = AtLevel10();
        // One more ordinary card lowers the ratio to 2/6, about 0.33, and the six others then fill
        // the pool alone.
        Usable([.. Range(1, 2, 2), .. Range(3, 6, 0)]);
        var pool = Ints(U.GetCurLotteryPool());
        Assert.Equal(6, pool.Distinct().Count());
        Assert.All(pool, t => Assert.InRange(t, 3, 8));
    }

    [Fact]
    public void Three_of_one_rarity_are_all_picked_and_the_rest_filled_with_repeats()
    {
        using var s = AtLevel10();
        Usable(Range(1, 3, 1));
        var pool = Ints(U.GetCurLotteryPool());
        Assert.Equal([1, 2, 3], pool.Take(3).Order());
        Assert.Equal(6, pool.Length);
        Assert.All(pool, t => Assert.InRange(t, 1, 3));
    }

    [Fact]
    public void The_last_pool_is_avoided_and_its_other_rarity_types_fill_in_before_random_cards()
    {
        using var s = AtLevel10();
        Usable([(1, 3), .. Range(2, 3, 0), (8, 0), (9, 0)]);
        U.SaveLastLotteryPool([(SoldierType)8, (SoldierType)9]);
        // candidates: 1 of rarity 3, three of rarity 0 (ratio 1/3, none from the top)
        var pool = Ints(U.GetCurLotteryPool());
        Assert.Equal([2, 3, 4], pool.Take(3).Order());
        // Types 8 and 9 share rarity 0 with 2, 3 and 4 but were in the last pool, so they come
        // only after those three.
        Assert.Equal([8, 9], pool.Skip(3).Take(2).Order());
        // Five places are settled by now; the sixth may be any usable card, including type 1 or a
        // repeat.
        Assert.Contains(pool[5], new[] { 1, 2, 3, 4, 8, 9 });
    }

    [Fact]
    public void Without_any_usable_card_the_pool_stays_empty()
    {
        using var s = AtLevel10();
        // With no arguments each row stays at level 999, so there is nothing to repeat and the
        // pool is not padded to six.
        Usable();
        Assert.Empty(U.GetCurLotteryPool());
        Assert.Empty(U.RefreshLotteryPool());
    }

    [Fact]
    public void The_stored_pool_is_kept_until_a_refresh_which_also_clears_the_claims()
    {
        using var s = AtLevel10();
        // The first read finds nothing stored, so it draws a pool and also records it as the last
        // one.
        var pool = U.GetLotteryPool();
        Assert.Equal(6, pool.Count);
        Assert.Equal(pool, U.GetLastLotteryPool());
        U.SaveHasGetLists(0);
        // Claims add up: slot 0 from the call before is still set when slot 5 is marked.
        Assert.Equal([1, 0, 0, 0, 0, 1], U.SaveHasGetLists(5));
        Assert.Equal(pool, U.GetLotteryPool());
        Assert.Equal([1, 0, 0, 0, 0, 1], U.GetHasGetLists());

        U.RefreshLotteryPool();
        Assert.Equal(new int[6], U.GetHasGetLists());
    }

    [Fact]
    public void Stored_pools_naming_unknown_soldier_types_keep_only_the_known_ones()
    {
        using var s = AtLevel10();
        RecordManager.SaveRecord(UserData.RecordName, "LotteryPool", "[\"3\",\"99\",\"0\",\"5\"]");
        RecordManager.SaveRecord(UserData.RecordName, "LotteryLastPool", "[\"77\"]");
        // 99 and 0 are dropped while 3 and 5 keep their order; the short pool is not topped up to
        // six.
        Assert.Equal([SoldierType.QiBing, SoldierType.FaShi], U.GetLotteryPool());
        Assert.Empty(U.GetLastLotteryPool());
        Assert.Equal(6, U.GetCurLotteryPool().Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_claim_outside_the_six_slots_changes_nothing(int slot)
    {
        using var s = AtLevel10();
        U.SaveHasGetLists(2);
        Assert.Equal([0, 0, 1, 0, 0, 0], U.SaveHasGetLists(slot));
        Assert.Equal([0, 0, 1, 0, 0, 0], U.GetHasGetLists());
        Assert.True(s.Records.Logged(LogLevel.Error, "SaveHasGetLists"));
    }

    [Fact]
    public void Pools_are_list_text_of_type_numbers_and_the_draw_offer_object_text()
    {
        using var s = AtLevel10();
        U.SaveLotteryPool([SoldierType.QiBing, SoldierType.FaShi]);
        Assert.Equal("[\"3\",\"5\"]", RecordManager.GetStringRecord(UserData.RecordName, "LotteryPool", null));
        Assert.Null(U.GetLotteryDrawData());

        U.SetLotteryDraw(new LotteryDrawData { RewardTarget = new SoldierData(4) { Level = 9 }, LeftNum = 2 });
        Assert.Equal("{\"RewardTarget\":{\"ID\":4,\"SID\":\"A4\",\"Num\":0,\"Level\":9,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":false,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"},\"LeftNum\":2}",
            RecordManager.GetStringRecord(UserData.RecordName, "LotterDraw", null));
        var back = U.GetLotteryDrawData()!;
        Assert.Equal((4, 9, 2), (back.RewardTarget!.ID, back.RewardTarget.Level, back.LeftNum));
    }
}
