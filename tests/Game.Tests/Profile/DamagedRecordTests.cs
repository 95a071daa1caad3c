/*
 * Writes broken JSON straight into the sandbox's record files, then opens the profile to see which
 * damage affects the file and which a single value. Field and Record build the stored layout, in
 * which each value is a string holding a second, escaped JSON object. The file must be written
 * before s.User is first read, because that builds the profile and saves into the same record.
 */
using Engine.Runtime;
using Game.Data.Profile;

namespace Game.Tests.Profile;

/// <summary>Hand-edited or damaged player files: the profile still builds, keeps what it can read and logs the rest.</summary>
public sealed class DamagedRecordTests
{
    /// <summary>
    /// Content goes in without escaping, so a quote or backslash in it would damage the record
    /// itself. The tag is independent of the content, which lets a test combine any two.
    /// </summary>
    static string Field(int type, string content) =>
        "\"{\\\"m_type\\\":" + type + ",\\\"m_content\\\":\\\"" + content + "\\\",\\\"m_enumType\\\":\\\"\\\"}\"";

    /// <summary>
    /// Values are inserted verbatim: a Field result arrives as a JSON string, while a plain 42
    /// becomes a bare number.
    /// </summary>
    static string Record(params (string Key, string Value)[] members) =>
        "{" + string.Join(",", members.Select(m => "\"" + m.Key + "\":" + m.Value)) + "}";

    /// <summary>
    /// Cutting after 30 characters leaves text that does not parse, so level and gold fall back to
    /// 1 and 0. A bare 42 for Gold spoils that member while the level still reads 12. 99999999999
    /// is well formed but too big for an int, so the level falls back to 1 and the gold of 3
    /// survives.
    /// </summary>
    public static TheoryData<string, int, double, string?> Files => new()
    {
        // UserData.json; the game level and gold read; what stays in the file (null: the file is unreadable as a
        // whole or in part, and must be kept aside before the set-up's first save)
        { Record(("GameLevel", Field(2, "12")))[..30], 1, 0, null },
        { Record(("GameLevel", Field(2, "12")), ("Gold", "42")), 12, 0, null },
        { "[1,2]", 1, 0, null },
        { Record(("GameLevel", Field(2, "99999999999")), ("Gold", Field(0, "3"))), 1, 3, "99999999999" },
        { Record(("GameLevel", Field(2, "4")), ("Gold", Field(0, "lots"))), 4, 0, "lots" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_profile_builds_from_a_damaged_file_and_keeps_what_it_can(string text, int level, double gold, string? stays)
    {
        using var s = new ProfileSandbox();
        s.Records.WriteFile(UserData.RecordName, text);

        var user = s.User;   // set-up writes "SectionData" into the same record

        Assert.Equal((level, gold), (user.GetGameLevel(), user.GetGold()));
        Assert.Contains(s.Records.Log, l => l.Level >= LogLevel.Warning);
        var copies = s.Records.KeptAside(UserData.RecordName);
        if (stays == null) Assert.Equal(text, File.ReadAllText(Assert.Single(copies)));
        else
        {
            // a value that does not parse is never rewritten
            Assert.Empty(copies);
            // The set-up save has rewritten the file by now, so the unreadable text must have been
            // carried through it.
            Assert.Contains(stays, s.Records.ReadFile(UserData.RecordName));
        }
        // The fallback balance must be usable: with "lots" stored, gold counts from 0 to 1.
        user.AddGold(1, false);
        Assert.Equal(gold + 1, user.GetGold());
    }

    [Fact]
    public void A_wrong_kind_tag_is_ignored_by_the_readers()
    {
        using var s = new ProfileSandbox();
        // The content alone decides: tag 9 still gives 12, and tag 2, which goes with whole
        // numbers elsewhere here, still gives 7.5.
        s.Records.WriteFile(UserData.RecordName, Record(("GameLevel", Field(9, "12")), ("Gold", Field(2, "7.5"))));
        Assert.Equal((12, 7.5), (s.User.GetGameLevel(), s.User.GetGold()));
    }

    [Fact]
    public void Damaged_arena_values_give_a_new_entry_and_new_opponents()
    {
        using var s = new ProfileSandbox();
        // Two values of the record are not JSON and the third is intact; the 3 must still be read
        // beside the replacements.
        s.Records.WriteFile(UserData.ArenaRecordName,
            Record(("PlayerArenaData", Field(0, "{PeakedLevel")), ("ArenaDatasN", Field(0, "nope")), ("ArenaPeakedFightTime", Field(2, "3"))));

        Assert.Equal((1, 0), (s.User.PlayerArenaData.PeakedLevel, s.User.PlayerArenaData.StarLevel));
        Assert.Equal(50, s.User.ArenaDatas.Count);
        Assert.Equal(3, s.User.GetArenaFightTime());
        Assert.True(s.Records.Logged(LogLevel.Warning, "PlayerArenaData"));
    }

    [SkippableFact, Trait("Category", "Unprivileged")]
    public void A_read_only_data_folder_still_starts_the_game_and_says_why_nothing_is_kept()
    {
        using var s = new ProfileSandbox();
        // Must come before SetUnixFileMode, which is not supported on Windows.
        if (OperatingSystem.IsWindows()) throw new SkipException("needs Unix file modes");
        s.Records.WriteFile(UserData.RecordName, Record(("GameLevel", Field(2, "9"))));
        File.SetUnixFileMode(s.Records.RecordFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        bool writes;
        try
        {
            // Tried with a real write because a superuser is not bound by the mode bits, and the
            // test would then prove nothing.
            File.WriteAllText(Path.Combine(s.Records.RecordFolder, "probe"), "");
            writes = true;
        }
        catch (UnauthorizedAccessException) { writes = false; }
        Skip.If(writes, "a superuser writes into a read-only folder anyway; run as an unprivileged user");

        Assert.Equal(9, s.User.GetGameLevel());
        s.User.SetGameLevel(10);
        Assert.Equal(10, s.User.GetGameLevel());
        // The quotes are escaped inside the stored string, hence the backslashes. The file keeps 9
        // while the running profile already answers 10.
        Assert.Contains("\\\"9\\\"", s.Records.ReadFile(UserData.RecordName));
        // Exactly one such error may appear for this record, however many saves the folder
        // refuses.
        Assert.Single(s.Records.Log, l => l.Level == LogLevel.Error && l.Message.Contains("File Create Fail!") && l.Message.Contains("(record " + UserData.RecordName + ")"));
    }
}
