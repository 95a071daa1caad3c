/*
 * Pins the progression rules of the profile: account experience, win and loss streak, stars,
 * fighting score, unlock levels and the failure counter. Values that normally build up over many
 * fights are written into the record or added in one go, then a single call is made and its effect
 * read back. Streak and stars are inputs to the later formulas, so those tests set them before the
 * call.
 */
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Profile;

public sealed class LevelTests
{
    static UserData U => UserData.Instance;

    // The shipped experience table: level 1 needs 140, level 2 needs 185, level 99 needs what row A99 says.
    static long Need(int level) => long.Parse(DataConfigLevelExp.Instance.GetContentByKeyAndType("A" + level, ConfigLevelExpType.NeedExp));

    [Fact]
    public void Experience_below_the_need_is_kept_without_a_level()
    {
        using var s = new ProfileSandbox();
        // One point short of the need: the gain is kept, and false says that no level was reached.
        Assert.False(U.AddUserExp(Need(1) - 1));
        Assert.Equal((1, Need(1) - 1, Need(1)), (U.GetUserLevel(), U.GetUserCurExp(), U.GetUserMaxExp()));
    }

    [Fact]
    public void One_gain_pays_for_several_levels_and_keeps_the_remainder()
    {
        using var s = new ProfileSandbox();
        U.AddUserExp(10);
        // With the 10 already banked the total is 140 + 185 + 7 = 332, which pays for levels 1 and
        // 2 and leaves 7 at level 3.
        Assert.True(U.AddUserExp(Need(1) + Need(2) + 7 - 10));
        Assert.Equal((3, 7L), (U.GetUserLevel(), U.GetUserCurExp()));
    }

    [Fact]
    public void The_account_level_stops_at_one_hundred_and_the_leftover_reads_as_zero()
    {
        using var s = new ProfileSandbox();
        U.SetUserLevel(99);
        // Half the maximum is far more than the last level needs, yet leaves room for the addition
        // without overflow.
        Assert.True(U.AddUserExp(long.MaxValue / 2));
        Assert.Equal((100, 0L, 0L), (U.GetUserLevel(), U.GetUserCurExp(), U.GetUserMaxExp()));
        // At the cap a further gain reports no level-up and changes nothing.
        Assert.False(U.AddUserExp(1000));
        Assert.Equal(100, U.GetUserLevel());
    }

    [Fact]
    public void Levelling_stops_where_the_experience_table_ends()
    {
        using var s = new ProfileSandbox();
        // Without row A3 the need of level 3 is unknown, so levelling stops there. Unlike at level
        // 100, the remaining 1000000 stays readable while the need reads 0.
        DataConfigLevelExp.Instance.dDataObj.Remove(ConfigLevelExpKey.A3);
        Assert.True(U.AddUserExp(Need(1) + Need(2) + 1_000_000));
        Assert.Equal((3, Need(1) + Need(2) + 1_000_000 - Need(1) - Need(2)), (U.GetUserLevel(), U.GetUserCurExp()));
        Assert.Equal(0, U.GetUserMaxExp());
        Assert.False(U.AddUserExp(5));
        Assert.True(s.Records.Logged(Engine.Runtime.LogLevel.Error, "ConfigLevelExp"));
    }

    /// <summary>
    /// A result against the run only ends it: after 3 wins a loss gives 0, and it takes another
    /// loss to reach −1.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(-2, true, 0)]
    [InlineData(0, true, 1)]
    [InlineData(0, false, -1)]
    [InlineData(4, true, 5)]
    [InlineData(-4, false, -5)]
    public void The_streak_counts_wins_or_losses_in_a_row(int before, bool win, int after)
    {
        using var s = new ProfileSandbox();
        RecordManager.SaveRecord(UserData.RecordName, "ComboResult", before);
        U.SetComboResult(win);
        Assert.Equal(after, U.GetComboResult());
    }

    /// <summary>
    /// A loss costs nothing up to 100 stars and one star from 101. The gain for a win falls from 3
    /// to 2, 1 and 0 at 151, 201 and 251.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(0, false, 0)]
    [InlineData(101, true, 3)]
    [InlineData(101, false, -1)]
    [InlineData(151, true, 2)]
    [InlineData(201, true, 1)]
    [InlineData(251, true, 0)]
    [InlineData(100, false, 0)]
    public void Stars_a_fight_gives_follow_the_band_of_fifty(int stars, bool win, int gain)
    {
        using var s = new ProfileSandbox();
        U.AddStars(stars);
        Assert.Equal(gain, U.GetCollectStars(win));
    }

    [Fact]
    public void Stars_never_go_below_zero()
    {
        using var s = new ProfileSandbox();
        U.AddStars(2);
        U.AddStars(-5);
        Assert.Equal(0, U.GetStars());
    }

    /// <summary>
    /// A win adds a flat 20 and a loss 10. At level 25 a win triples 2^2 and totals 67, while a
    /// loss takes 2^1 and totals 18. At level 250 the power is 524288, which is 2^19.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0, 10)]             // 2^-1 counts as 0
    [InlineData(250, true, 0, 3 * 524288 + 190 + 20)]
    [InlineData(25, true, 2, 3 * 4 + 25 + 10 + 20)]
    [InlineData(25, false, -3, 2 + 6 + 10)]
    public void Experience_of_a_fight(int level, bool win, int streak, long exp)
    {
        using var s = new ProfileSandbox();
        RecordManager.SaveRecord(UserData.RecordName, "ComboResult", streak);
        Assert.Equal(exp, U.GetCollectExp(level, win));
    }

    /// <summary>
    /// The streak counts the fight being scored, so a stored 0 enters as 1 and a stored 2 as 3. The
    /// first row adds up to 16 and the second to 65; the third would be −20 and is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, 40, 4 + 1 + 0 + 1 + 10)]    // streak 0 → 1, step 1, band 0
    [InlineData(30, 56, 2, true, 100, 30 + 10 + 3 + 10 + 2 + 10)]
    [InlineData(3, 56, 0, false, 100, 0)]                  // 3 + 1 − 12 × 2 is floored at 0
    [InlineData(50, 6, -1, false, 10, 50 + 2 - 2)]
    public void The_fighting_score_steps_with_streak_and_stars_and_never_drops_below_zero(
        int score, int stars, int streak, bool win, int level, int expected)
    {
        using var s = new ProfileSandbox();
        RecordManager.SaveRecord(UserData.RecordName, "FightingFlag", score);
        RecordManager.SaveRecord(UserData.RecordName, "StarsNum", stars);
        RecordManager.SaveRecord(UserData.RecordName, "ComboResult", streak);
        U.SetFightingFlag(level, win);
        Assert.Equal(expected, U.GetFightingFlag());
    }

    /// <summary>
    /// The false rows are round levels between the true ones, so a rule such as every tenth or
    /// twentieth level would fail.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(80, true)]
    [InlineData(140, true)]
    [InlineData(40, false)]
    [InlineData(60, false)]
    [InlineData(90, false)]
    [InlineData(100, false)]
    [InlineData(120, false)]
    public void Unlock_levels(int level, bool shows)
    {
        using var s = new ProfileSandbox();
        Assert.Equal(shows, U.CheckUnLockLevel(level));
    }

    [Fact]
    public void Failures_count_until_a_win_resets_them_in_their_own_record()
    {
        using var s = new ProfileSandbox();
        U.AddFailTimes();
        U.AddFailTimes();
        // This counter sits in the record "User_Data", not in UserData.RecordName. The default of
        // −1 would reveal a missing key.
        Assert.Equal(2, RecordManager.GetIntRecord("User_Data", "failTimes", -1));
        U.ResetFailTimes();
        Assert.Equal(0, U.GetFailTimes());
    }
}
