/*
 * Pins down how RecordManager stores and reads records: the exact file text, defaults, caching,
 * held saves, damaged files, backups, and failed writes with their retries. The tests save and
 * read through its static methods inside a RecordSandbox, then inspect the sandbox's record folder
 * and log. Where a value must be shown to come from the disk, they restart the sandbox or change
 * the file directly. Tests that foretell the name of a kept-aside copy or wait for a retry pass in
 * a ManualClock, since both depend on the time.
 */
using Engine.Runtime;
using Game.Data.Records;
using Game.Tests.Records.Fixtures;

namespace Game.Tests.Records;

/// <summary>
/// In the expected texts a field is an object written as a string inside the record's object, so
/// its quotes appear as \" and quotes within its content as \\\". The kind numbers are 0 for text,
/// 1 for bool, 2 for int and 3 for float; 64-bit numbers and doubles are kept as text.
/// </summary>
public class RecordManagerTests
{
    [Fact]
    public void A_record_file_is_one_compact_object_of_escaped_typed_values()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 12);
        Assert.Equal("""{"GameLevel":"{\"m_type\":2,\"m_content\":\"12\",\"m_enumType\":\"\"}"}""", s.ReadFile("UserData"));

        RecordManager.SaveRecord("UserData", "Wudi", true);
        RecordManager.SaveRecord("UserData", "Speed", 0.5f);
        RecordManager.SaveRecord("UserData", "PlayerName", "蓝先生");
        Assert.Equal(
            """{"GameLevel":"{\"m_type\":2,\"m_content\":\"12\",\"m_enumType\":\"\"}","Wudi":"{\"m_type\":1,\"m_content\":\"True\",\"m_enumType\":\"\"}","Speed":"{\"m_type\":3,\"m_content\":\"0.5\",\"m_enumType\":\"\"}","PlayerName":"{\"m_type\":0,\"m_content\":\"\\u84dd\\u5148\\u751f\",\"m_enumType\":\"\"}"}""",
            s.ReadFile("UserData"));
    }

    [Fact]
    public void Held_saves_read_back_at_once_and_reach_the_disk_in_one_write_when_the_outermost_hold_ends()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "Gold", 100);
        // The disk holds Gold 100 at this point; the same text must still be there while 40 is
        // already readable from memory.
        var before = s.ReadFile("UserData");
        var writes = new List<string>();
        void Written(string path) => writes.Add(Path.GetFileName(path));
        RecordManager.FileWritten += Written;
        try
        {
            using (RecordManager.HoldSaves("UserData"))
            {
                RecordManager.SaveRecord("UserData", "Gold", 40);
                // This inner hold ends at once, but the outer one is still open, so its end must
                // not write the file.
                using (RecordManager.HoldSaves("UserData")) RecordManager.SaveRecord("UserData", "GameLevel", 2);
                RecordManager.SaveRecord("PlayerSoldierData", "Level", 5);   // another record is not held
                Assert.Equal((40, 2), (RecordManager.GetIntRecord("UserData", "Gold", 0), RecordManager.GetIntRecord("UserData", "GameLevel", 0)));
                Assert.Equal(before, s.ReadFile("UserData"));
            }
        }
        finally { RecordManager.FileWritten -= Written; }
        // The soldier record comes first because it was written at its own save, inside the hold.
        // The single UserData entry stands for both held changes.
        Assert.Equal(["PlayerSoldierData.json", "UserData.json"], writes);
        s.Restart();   // as if the game started again
        Assert.Equal((40, 2), (RecordManager.GetIntRecord("UserData", "Gold", 0), RecordManager.GetIntRecord("UserData", "GameLevel", 0)));
    }

    [Fact]
    public void A_fresh_install_reads_defaults_and_the_first_save_creates_the_folder()
    {
        using var s = new RecordSandbox();
        Assert.Equal(1, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        Assert.True(RecordManager.GetBoolRecord("UserDate", "MusicOpen", true));
        Assert.Equal("蓝先生", RecordManager.GetStringRecord("UserData", "PlayerName", "蓝先生"));
        Assert.Equal(-1L, RecordManager.GetLongRecord("CountDownTimer", "StartTime_x", -1));
        // Reads of absent records return the caller's default and create nothing on disk, so this
        // check has to come before the first save.
        Assert.False(Directory.Exists(s.RecordFolder));

        RecordManager.SaveRecord("User_Data", "failTimes", 3);
        Assert.Equal(["User_Data.json"], Directory.GetFiles(s.RecordFolder).Select(Path.GetFileName));
        Assert.Equal(3, RecordManager.GetIntRecord("User_Data", "failTimes", 0));
    }

    [Fact]
    public void Keys_keep_their_first_place_and_every_save_writes_them_all()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("R", "a", 1);
        RecordManager.SaveRecord("R", "b", 2);
        RecordManager.SaveRecord("R", "a", 3);
        RecordManager.SaveRecord("R", "c", "x");
        // Key a was saved twice and keeps its first position; the later save replaces the value in
        // place.
        Assert.Equal(["a", "b", "c"], RecordManager.GetData("R").Keys);
        Assert.Equal(3, RecordManager.GetIntRecord("R", "a", 0));

        // A save drops the record from the cache: the next read parses the file again.
        RecordManager.SaveRecord("R", "b", 5);
        // Turns a from 3 into 4 behind the store's back. Nothing reads the record between the save
        // and this edit, so the 4 expected below can come only from parsing the file again.
        File.WriteAllText(s.FileOf("R"), s.ReadFile("R").Replace("\\\"3\\\"", "\\\"4\\\""));
        Assert.Equal((4, 5), (RecordManager.GetIntRecord("R", "a", 0), RecordManager.GetIntRecord("R", "b", 0)));
    }

    /// <summary>
    /// The key is the same and one record name begins with the other, while the values differ in
    /// kind, so mixing them up would fail one of the reads.
    /// </summary>
    [Fact]
    public void Two_records_never_share_a_value()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "LotteryPool", "[\"1\"]");
        RecordManager.SaveRecord("UserData_Guide", "LotteryPool", true);
        Assert.Equal("[\"1\"]", RecordManager.GetStringRecord("UserData", "LotteryPool", ""));
        Assert.True(RecordManager.GetBoolRecord("UserData_Guide", "LotteryPool", false));
    }

    [Fact]
    public void A_file_written_by_hand_in_the_format_reads_value_for_value_and_saves_back_unchanged()
    {
        using var s = new RecordSandbox();
        var text = """{"Gold":"{\"m_type\":0,\"m_content\":\"1234.5\",\"m_enumType\":\"\"}","PlayerName":"{\"m_type\":0,\"m_content\":\"\\u6c38\\u8fdc \\\"A\\\"\",\"m_enumType\":\"\"}","MusicOpen":"{\"m_type\":1,\"m_content\":\"False\",\"m_enumType\":\"\"}","SoldierDatas":"{\"m_type\":0,\"m_content\":\"[{\\\"ID\\\":2,\\\"SID\\\":\\\"A2\\\",\\\"Num\\\":4,\\\"ChType\\\":\\\"Hero\\\"}]\",\"m_enumType\":\"\"}","UserCurExp":"{\"m_type\":0,\"m_content\":\"9007199254740993\",\"m_enumType\":\"\"}"}""";
        s.WriteFile("UserData", text);

        Assert.Equal(1234.5, RecordManager.GetTRecord("UserData", "Gold", 0.0));
        Assert.Equal("永远 \"A\"", RecordManager.GetStringRecord("UserData", "PlayerName", ""));
        Assert.False(RecordManager.GetBoolRecord("UserData", "MusicOpen", true));
        // This number is 2^53 + 1, which a double cannot hold; a reader going through double would
        // return one less.
        Assert.Equal(9007199254740993L, RecordManager.GetTRecord("UserData", "UserCurExp", 0L));
        var card = Assert.Single(RecordManager.GetTRecord<CardFixture[]>("UserData", "SoldierDatas", [])!);
        // The stored card has no Level, which therefore reads as 0, and its ChType is stored by
        // name.
        Assert.Equal((2, "A2", 4, 0, Game.Data.Cards.CharacterType.Hero), (card.ID, card.SID, card.Num, card.Level, card.ChType));

        // Saves the value the record already holds, so any difference in the file afterwards would
        // come from the writer's formatting or key order.
        RecordManager.SaveRecord("UserData", "MusicOpen", false);
        Assert.Equal(text, s.ReadFile("UserData"));
        Assert.Empty(s.Log);
    }

    [Fact]
    public void Literal_numbers_and_inline_values_in_a_hand_edited_file_are_read_as_they_stand()
    {
        using var s = new RecordSandbox();
        s.WriteFile("UserData", """
            {
              "GameLevel": "{\"m_type\": 2, \"m_content\": 12}",
              "MarkApp": {"m_type": 1, "m_content": true, "m_enumType": null},
              "Tag": "{\"m_type\":99,\"m_content\":\"x\"}"
            }
            """);
        // The content here is a bare number and the enum member is absent. MarkApp is an object in
        // place of a string, and Tag has the unknown kind 99, yet all three read normally and no
        // copy is set aside.
        Assert.Equal(12, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        Assert.True(RecordManager.GetBoolRecord("UserData", "MarkApp", false));
        Assert.Equal("x", RecordManager.GetStringRecord("UserData", "Tag", ""));
        Assert.Empty(s.KeptAside("UserData"));
    }

    [Fact]
    public void Structured_values_survive_the_three_levels_of_escaping()
    {
        using var s = new RecordSandbox();
        // The name combines a quote, a backslash, a newline and a non-ASCII letter, which all need
        // escaping, and 0.1 + 0.2 needs 17 digits to survive exactly.
        var arena = new ArenaFixture { Name = "a\"b\\c\n永", Sword = 0.1 + 0.2, PeakedLevel = 30, StarLevel = 5 };
        RecordManager.SaveRecord("UserData_Arena", "PlayerArenaData", arena);
        // The second route turns the list into JSON first and stores that as plain text, whereas
        // the line above hands the object itself to the store.
        RecordManager.SaveRecord("UserData_Arena", "ArenaDatasN", JsonTool.List2Json([arena]));
        Assert.True(s.ReadFile("UserData_Arena").All(c => c is >= ' ' and <= '~'));

        var back = RecordManager.GetTRecord<ArenaFixture?>("UserData_Arena", "PlayerArenaData", null)!;
        Assert.Equal((arena.Name, arena.Sword, 30, 5), (back.Name, back.Sword, back.PeakedLevel, back.StarLevel));
        var listed = Assert.Single(JsonTool.Json2List<ArenaFixture>(RecordManager.GetStringRecord("UserData_Arena", "ArenaDatasN", "")));
        Assert.Equal(arena.Name, listed.Name);
    }

    [Theory]
    [InlineData(0.1 + 0.2, "0.30000000000000004")]
    [InlineData(1e300, "1E+300")]
    [InlineData(123456789012.25, "123456789012.25")]
    public void Currency_amounts_are_stored_in_round_trip_form(double amount, string text)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "Gold", amount);
        // Reading the field as a string shows the stored text itself; the next line then demands
        // exact equality, with no tolerance.
        Assert.Equal(text, RecordManager.GetStringRecord("UserData", "Gold", ""));
        Assert.Equal(amount, RecordManager.GetTRecord("UserData", "Gold", 0.0));
    }

    [Fact]
    public void Sixty_four_bit_numbers_are_digits_in_a_text_field_and_read_back_as_sixty_four_bits()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "N_BeginOnlineTime", 3_000_000_000L);
        // Three billion is above the int limit of 2147483647, so the digits go into a field of
        // kind 0, text.
        Assert.Contains("\\\"m_type\\\":0,\\\"m_content\\\":\\\"3000000000\\\"", s.ReadFile("UserData"));
        Assert.Equal(3_000_000_000L, RecordManager.GetLongRecord("UserData", "N_BeginOnlineTime", -1));

        // This literal fits an int and is stored as one; the 64-bit getter must accept that kind
        // of field too.
        RecordManager.SaveRecord("UserData", "Old", 1700000000);
        Assert.Equal(1700000000L, RecordManager.GetLongRecord("UserData", "Old", -1));
    }

    /// <summary>
    /// The rows hold the stored text, a read and its default. 3000000000 is a number but overflows
    /// an int, 1 is not accepted as a bool, 1.5 is no whole number, and the last row holds an
    /// object where an array is asked for.
    /// </summary>
    public static TheoryData<string, Func<object>, object> BadValues => new()
    {
        { "abc", () => RecordManager.GetIntRecord("UserData", "K", 7), 7 },
        { "3000000000", () => RecordManager.GetIntRecord("UserData", "K", 7), 7 },
        { "1", () => RecordManager.GetBoolRecord("UserData", "K", true), true },
        { "x1", () => RecordManager.GetFloatRecord("UserData", "K", 2f), 2f },
        { "1.5", () => RecordManager.GetLongRecord("UserData", "K", -1), -1L },
        { "[1,", () => RecordManager.GetTRecord("UserData", "K", 9.0), 9.0 },
        { "{\"ID\":1}", () => RecordManager.GetTRecord<int[]>("UserData", "K", [5])[0], 5 },
    };

    [Theory, MemberData(nameof(BadValues))]
    public void A_value_that_is_not_the_readers_kind_reads_as_the_default_is_logged_once_and_is_not_rewritten(
        string stored, Func<object> read, object expected)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "K", stored);
        var before = s.ReadFile("UserData");
        Assert.Equal(expected, read());
        // The second read repeats the failure, so the single warning expected below shows that
        // repeats are not logged again.
        Assert.Equal(expected, read());
        Assert.Single(s.Log, l => l.Level == LogLevel.Warning && l.Message.Contains("UserData") && l.Message.Contains("K"));
        Assert.Equal(before, s.ReadFile("UserData"));
        Assert.Empty(s.KeptAside("UserData"));
    }

    [Fact]
    public void A_damaged_field_of_a_structured_value_costs_only_that_field()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("PlayerSoldierData", "SoldierDatas", """[{"ID":1,"Num":"many"},{"ID":2,"Num":3}]""");
        var cards = RecordManager.GetTRecord<List<CardFixture>>("PlayerSoldierData", "SoldierDatas", [])!;
        // The first card keeps its ID, and its Num falls back to 0 because "many" is no number.
        // The second card is untouched.
        Assert.Equal([(1, 0), (2, 3)], cards.Select(c => (c.ID, c.Num)));
        Assert.True(s.Logged(LogLevel.Warning, "CardFixture.Num"));
    }

    /// <summary>
    /// A readable int field with content 5, already escaped so that it can be put between the
    /// quotes of a record file.
    /// </summary>
    const string Good = """{\"m_type\":2,\"m_content\":\"5\",\"m_enumType\":\"\"}""";

    /// <summary>
    /// The last column lists the keys that must still be readable, and each of them reads as 5. In
    /// the final row A survives although its kind tag is text, because its content can still be
    /// parsed.
    /// </summary>
    public static TheoryData<string, string, string[]> DamagedFiles => new()
    {
        { "truncated", """{"A":"{\"m_type\":2,\"m_con""", [] },
        { "an array", "[]", [] },
        { "a bare number", "12", [] },
        { "broken text", "not json at all", [] },
        { "a member that is no string", "{\"A\":5,\"B\":\"" + Good + "\"}", ["B"] },
        { "a string that is no typed value", "{\"A\":\"[1,2]\",\"B\":\"" + Good + "\"}", ["B"] },
        { "an unreadable kind tag", """{"A":"{\"m_type\":\"Int\",\"m_content\":\"5\",\"m_enumType\":\"\"}","B":""" + "\"" + Good + "\"}", ["A", "B"] },
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_logged_and_read_for_what_it_holds(string what, string text, string[] kept)
    {
        using var s = new RecordSandbox(new ManualClock(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc)));
        s.WriteFile("UserData", text);

        // This read is the first use of the record, and it is what finds the damage and makes the
        // copy.
        Assert.Equal(kept, RecordManager.GetData("UserData").Keys);
        foreach (var key in kept) Assert.Equal(5, RecordManager.GetIntRecord("UserData", key, 0));
        Assert.True(s.Logged(LogLevel.Error, "UserData"), what);
        var copy = Assert.Single(s.KeptAside("UserData"));
        // The suffix is the clock's UTC time down to milliseconds, so the fixed clock makes the
        // whole name predictable.
        Assert.Equal("UserData.json.corrupt20240506T070809000Z", Path.GetFileName(copy));

        RecordManager.SaveRecord("UserData", "GameLevel", 2);
        // The save replaces the damaged file, so from here on the copy is the one place with the
        // old text. The keys that were rescued stay in front of the new one.
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Equal(kept.Append("GameLevel"), RecordManager.GetData("UserData").Keys);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_kept_aside_too()
    {
        using var s = new RecordSandbox();
        Directory.CreateDirectory(s.RecordFolder);
        // The bytes 0xff and 0xfe cannot occur in UTF-8, so the file fails at decoding, before its
        // braces matter.
        File.WriteAllBytes(s.FileOf("UserData"), [(byte)'{', 0xff, 0xfe, (byte)'}']);
        Assert.Empty(RecordManager.GetData("UserData"));
        Assert.Single(s.KeptAside("UserData"));
    }

    [Fact]
    public void An_empty_file_is_damage_it_is_logged_kept_aside_and_read_from_the_backup()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 7);
        // The second save matters: it leaves the previous version, with GameLevel 7, as the backup
        // from which the emptied file is recovered.
        RecordManager.SaveRecord("UserData", "UserLevel", 3);
        File.WriteAllText(s.FileOf("UserData"), "");
        Assert.Equal(7, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        Assert.True(s.Logged(LogLevel.Error, "UserData"));
        Assert.Single(s.KeptAside("UserData"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_overwritten()
    {
        var clock = new ManualClock(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        using var s = new RecordSandbox(clock);
        s.WriteFile("UserData", "{broken");
        // Something already occupies the name the copy would take.
        Directory.CreateDirectory(s.FileOf("UserData") + ".corrupt20240506T070809000Z");

        // A save has to deal with the damaged file first. As the copy cannot be made, the file
        // stays as it is and the log says the record was not saved.
        RecordManager.SaveRecord("UserData", "GameLevel", 2);
        Assert.Equal("{broken", s.ReadFile("UserData"));
        Assert.True(s.Logged(LogLevel.Error, "not saved"));
    }

    /// <summary>
    /// Both rows put a plain file where a folder is needed, one level apart: in place of the record
    /// folder, or in place of the data folder above it.
    /// </summary>
    public static TheoryData<string, Action<RecordSandbox>> UnwritableFolders => new()
    {
        { "the record folder is a file", sb => { Directory.CreateDirectory(sb.Root); File.WriteAllText(sb.RecordFolder, ""); } },
        { "the data folder cannot be made", sb => { File.WriteAllText(sb.Root, ""); } },
    };

    [Theory, MemberData(nameof(UnwritableFolders))]
    public void A_failed_write_is_logged_once_with_the_record_name_and_the_values_stay_in_memory(string what, Action<RecordSandbox> spoil)
    {
        using var s = new RecordSandbox();
        spoil(s);
        try
        {
            // These are 39 saves, from 2 to 40, against a folder that cannot be written; they must
            // leave one error in the log and 40 in memory.
            for (int level = 2; level <= 40; level++) RecordManager.SaveRecord("UserData", "GameLevel", level);
            Assert.Single(s.Log, l => l.Level == LogLevel.Error && l.Message.Contains("File Create Fail! \n") && l.Message.Contains("UserData"));
            Assert.Equal(40, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
            Assert.True(RecordManager.HasPendingSaves, what);
        }
        finally
        {
            // In the second row the sandbox's root is itself a file, which is removed here before
            // the sandbox is disposed. In the first row it is a folder and this does nothing.
            if (File.Exists(s.Root)) File.Delete(s.Root);
        }
    }

    [Fact]
    public void A_failed_save_is_tried_again_only_after_the_retry_interval_and_then_writes_what_is_in_memory()
    {
        var clock = new ManualClock(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        using var s = new RecordSandbox(clock);
        Directory.CreateDirectory(s.Root);
        // A file in place of the record folder makes the saves that follow fail until it is
        // deleted.
        File.WriteAllText(s.RecordFolder, "");
        RecordManager.SaveRecord("UserData", "GameLevel", 2);
        RecordManager.SaveRecord("UserData", "UserLevel", 5);
        File.Delete(s.RecordFolder);   // writable again

        // One second short of the interval, neither a new save nor an explicit retry may touch the
        // disk, although the folder could be written again.
        clock.Advance(RecordManager.RetryInterval - TimeSpan.FromSeconds(1));
        RecordManager.SaveRecord("UserData", "StarsNum", 1);
        RecordManager.RetryPendingSaves();
        Assert.False(File.Exists(s.FileOf("UserData")));

        clock.Advance(TimeSpan.FromSeconds(1));
        RecordManager.RetryPendingSaves();
        Assert.False(RecordManager.HasPendingSaves);
        s.Restart();   // read back from the file alone
        // StarsNum was saved during the wait and comes back with the two earlier values, so the
        // retry wrote the latest state in memory and not the save that had failed.
        Assert.Equal((2, 5, 1), (RecordManager.GetIntRecord("UserData", "GameLevel", 0), RecordManager.GetIntRecord("UserData", "UserLevel", 0),
            RecordManager.GetIntRecord("UserData", "StarsNum", 0)));
    }

    [Fact]
    public void Two_runs_side_by_side_keep_their_held_and_pending_saves_apart()
    {
        using var first = new RecordSandbox();
        using var second = new RecordSandbox();
        HeldSaves claim;
        // Outside such a block the sandbox created last, second, is the current one; Enter makes
        // first current until the block ends.
        using (first.Scope.Enter())
        {
            // The claim outlives this block on purpose, so first still has a held save while
            // second goes on to write and fail.
            claim = RecordManager.HoldClaim();
            RecordManager.SaveRecord("UserData", "GameLevel", 3);
        }
        RecordManager.SaveRecord("UserData", "GameLevel", 4);
        Assert.Contains("\\\"4\\\"", second.ReadFile("UserData"));

        Directory.Delete(second.RecordFolder, recursive: true);
        File.WriteAllText(second.RecordFolder, "");   // a file where its folder belongs
        RecordManager.SaveRecord("UserData", "GameLevel", 5);
        Assert.True(RecordManager.HasPendingSaves);
        using (first.Scope.Enter())
        {
            // The failed save belongs to second, and a save that is merely held does not count as
            // pending.
            Assert.False(RecordManager.HasPendingSaves);
            Assert.False(File.Exists(first.FileOf("UserData")));
            // Ending the claim while first is current releases its save, and the 3 reaches first's
            // own file.
            claim.Dispose();
            Assert.Contains("\\\"3\\\"", first.ReadFile("UserData"));
        }
        File.Delete(second.RecordFolder);
    }

    [SkippableFact, Trait("Category", "Unprivileged")]
    public void A_read_only_folder_keeps_the_old_record_on_disk_and_the_new_one_in_memory()
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("needs Unix file modes");
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 3);
        // Read and execute still allow listing and reading the folder but not creating files in
        // it, which a save needs.
        File.SetUnixFileMode(s.RecordFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Skip.If(CanWrite(s.RecordFolder), "a superuser writes into a read-only folder anyway; run as an unprivileged user");

        RecordManager.SaveRecord("UserData", "GameLevel", 4);
        Assert.True(s.Logged(LogLevel.Error, "File Create Fail!"));
        Assert.Equal(4, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        // The disk keeps 3 while memory answers 4, so the failed save did not damage the earlier
        // file.
        Assert.Contains("\\\"3\\\"", s.ReadFile("UserData"));
    }

    [Fact]
    public void Saves_leave_no_temporary_files_and_a_stale_one_changes_nothing()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 3);
        // Stands for the remains of a save that was cut off. The next save must neither read it
        // nor leave it behind.
        File.WriteAllText(s.FileOf("UserData") + ".tmp", "{torn");
        RecordManager.SaveRecord("UserData", "UserLevel", 4);
        // The backup belongs here because the second save replaced an existing file.
        Assert.Equal(["UserData.json", "UserData.json.bak"], Directory.GetFiles(s.RecordFolder).Select(Path.GetFileName).Order());
        Assert.Equal(3, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
    }

    [Theory]
    [InlineData("../UserData")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Path_like_record_names_are_refused(string name)
    {
        using var s = new RecordSandbox();
        // A separator could lead the path out of the record folder, and an empty name identifies
        // no record.
        Assert.Throws<ArgumentException>(() => RecordManager.GetData(name));
    }

    /// <summary>
    /// Tries a real write, because a superuser is not bound by the mode bits and looking at them
    /// would not tell. Denied access and I/O errors mean no; other exceptions pass through to the
    /// test.
    /// </summary>
    static bool CanWrite(string folder)
    {
        try { File.WriteAllText(Path.Combine(folder, "probe"), ""); File.Delete(Path.Combine(folder, "probe")); return true; }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException) { return false; }
    }
}
