/*
 * Checks the claim entries the profile keeps for chapter rows that carry a reward sign. The
 * profile adds missing entries when it is built, on the first use of s.User, so the table edits in
 * OnlyRows must come before that. Stored parses the record text directly, which shows what was
 * saved instead of what the profile holds in memory.
 */
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Profile;

public sealed class SectionTests
{
    static DataConfigGameLevelReward Rows => DataConfigGameLevelReward.Instance;

    static Dictionary<string, SectionReward> Stored() =>
        JsonTool.Json2Dictionary<string, SectionReward>(RecordManager.GetStringRecord(UserData.RecordName, "SectionData", ""));

    /// <summary>Every chapter row at level 500 without a sign, except the ones given.</summary>
    static void OnlyRows(params (int Position, int Level, string Sign)[] rows)
    {
        for (int p = 0; p < Rows.dDataObj.Count; p++)
        {
            // Level 500 lies above the levels these tests play at, so rows left out can't count as
            // reached.
            TableEdit.Set(Rows, p, ConfigGameLevelRewardType.GameLevel, "500");
            TableEdit.Set(Rows, p, ConfigGameLevelRewardType.SignReward, "None");
        }
        foreach (var (position, level, sign) in rows)
        {
            TableEdit.Set(Rows, position, ConfigGameLevelRewardType.GameLevel, level.ToString());
            TableEdit.Set(Rows, position, ConfigGameLevelRewardType.SignReward, sign);
        }
    }

    [Fact]
    public void One_unclaimed_entry_per_sign_and_none_for_rows_without_one()
    {
        using var s = new ProfileSandbox();
        OnlyRows((0, 1, "A"), (1, 2, "B"), (2, 3, "A"));
        // Reading the property builds the profile, which writes the entries checked next.
        _ = s.User;
        var stored = Stored();
        Assert.Equal(["A", "B"], stored.Keys);
        Assert.All(stored.Values, e => Assert.False(e.IsDone));
        Assert.Equal("A", stored["A"].SignID);
    }

    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(31, 30, false)]
    [InlineData(29, 30, true)]
    public void A_reward_is_waiting_when_a_reached_section_is_unclaimed(int rowLevel, int gameLevel, bool waiting)
    {
        using var s = new ProfileSandbox();
        OnlyRows((4, rowLevel, "S"));
        s.User.SetGameLevel(gameLevel);
        // A row counts from its own level on: at level 30 a row of 30 is reached, one of 31 is
        // not.
        Assert.Equal(waiting, s.User.HasReward());
        s.User.SaveSectionIsDone("S", true);
        Assert.False(s.User.HasReward());
    }

    [Fact]
    public void Claims_persist_and_signs_added_to_the_table_later_are_picked_up()
    {
        using var s = new ProfileSandbox();
        OnlyRows((0, 1, "A"), (1, 2, "B"));
        s.User.SaveSectionIsDone("A", true);
        s.User.SaveSectionIsDone("nowhere", true);
        // A sign without an entry is ignored; saving it does not create one.
        Assert.False(s.User.GetSectionIsDone("nowhere"));

        s.Restart();
        // The restart loads the shipped tables again, so the edits are repeated, now with C,
        // before the profile is rebuilt.
        OnlyRows((0, 1, "A"), (1, 2, "B"), (7, 9, "C"));
        Assert.True(s.User.GetSectionIsDone("A"));
        Assert.False(s.User.GetSectionIsDone("C"));
        Assert.Equal(["A", "B", "C"], Stored().Keys);
    }

    [Fact]
    public void The_shipped_chapter_rows_give_every_sign_an_entry()
    {
        using var s = new ProfileSandbox();
        var signs = s.User.AllDatas!.Select(r => r.SignReward).Where(x => x != "None").Distinct();
        Assert.Equal(signs, Stored().Keys);
    }
}
