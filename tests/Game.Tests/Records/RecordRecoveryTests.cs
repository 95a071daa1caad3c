/*
 * Exercises how the record store recovers after a kill or disk damage, using real files in a fresh
 * RecordSandbox folder per run. Most tests follow one path: RecordManager saves produce real file
 * text, the test rewrites, cuts or deletes files to imitate the damage, Restart drops what was
 * held in memory, and the next read has to recover. The checks then cover the value read, the log
 * level, the copies kept aside and the files left in the folder. Damage must come before Restart
 * and the first read after it, because recovery is observed at that read.
 */
using System.Text;
using Engine.Runtime;
using Game.Data.Records;

namespace Game.Tests.Records;

/// <summary>Damaged record files: the backup every save keeps, key-by-key salvage, and hand-made files of odd shapes.</summary>
public class RecordRecoveryTests
{
    /// <summary>
    /// Builds one value as it stands in a record file: a JSON string whose text is itself a JSON
    /// object, hence the two levels of escaping. The content is pasted in unescaped, so it must
    /// hold no quotes or backslashes, or both levels break.
    /// </summary>
    static string Field(string content) => "\"{\\\"m_type\\\":0,\\\"m_content\\\":\\\"" + content + "\\\",\\\"m_enumType\\\":\\\"\\\"}\"";

    // Five keys A..E holding "a".."e", as the game writes them.
    static string FiveKeys() => "{" + string.Join(",", "ABCDE".Select(k => "\"" + k + "\":" + Field(char.ToLowerInvariant(k).ToString()))) + "}";

    /// <summary>
    /// Reads A to E in order and puts "-" where a key gives its default, so one array comparison
    /// shows which keys survived and that no value moved to another key.
    /// </summary>
    static string[] Read(string record) => "ABCDE".Select(k => RecordManager.GetStringRecord(record, k.ToString(), "-")).ToArray();

    /// <summary>
    /// The first save has no earlier file to replace, so no .bak may appear. After that the backup
    /// trails by exactly one save: saving 2 leaves the text of 1 in it, and saving 3 leaves the
    /// text of 2.
    /// </summary>
    [Fact]
    public void Every_save_keeps_the_file_it_replaces_as_the_backup()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 1);
        Assert.False(File.Exists(s.FileOf("UserData") + ".bak"));
        var first = s.ReadFile("UserData");
        RecordManager.SaveRecord("UserData", "GameLevel", 2);
        Assert.Equal(first, File.ReadAllText(s.FileOf("UserData") + ".bak"));
        var second = s.ReadFile("UserData");
        RecordManager.SaveRecord("UserData", "GameLevel", 3);
        Assert.Equal(second, File.ReadAllText(s.FileOf("UserData") + ".bak"));
    }

    /// <summary>
    /// Backup rotation compares key counts. The backup holds A, B and C (3 keys), while the files
    /// replaced by the saves of E and F hold 1 and 2 keys, so it stays. The save of G replaces a
    /// file with 3 keys, and an equal count is enough to rotate.
    /// </summary>
    [Fact]
    public void A_backup_never_gives_way_to_a_record_with_fewer_keys()
    {
        using var s = new RecordSandbox();
        foreach (var key in "ABCD") RecordManager.SaveRecord("UserData", key.ToString(), 1);
        var bak = s.FileOf("UserData") + ".bak";
        var backup = File.ReadAllText(bak);   // A, B and C
        // Valid JSON on purpose: a parse check alone would accept this file, so only the key count
        // can protect the fuller backup.
        s.WriteFile("UserData", "{\"A\":" + Field("a") + "}");   // whole as it stands, but keys were lost
        s.Restart();   // as if the game started again

        RecordManager.SaveRecord("UserData", "E", 1);
        RecordManager.SaveRecord("UserData", "F", 1);
        Assert.Equal(backup, File.ReadAllText(bak));
        Assert.True(s.Logged(LogLevel.Warning, "the backup is kept as it is"));
        var asMany = s.ReadFile("UserData");   // A, E and F: as many keys as the backup
        RecordManager.SaveRecord("UserData", "G", 1);
        Assert.Equal(asMany, File.ReadAllText(bak));
    }

    /// <summary>
    /// Each function turns the good file text into the damaged bytes. The two middle rows swap four
    /// characters at the midpoint for four bytes, so the length stays the same and only the content
    /// gives the damage away; the last row leaves a file of zero bytes.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>> Damage => new()
    {
        { "cut in half", t => Encoding.ASCII.GetBytes(t[..(t.Length / 2)]) },
        { "four bad bytes", t => Encoding.ASCII.GetBytes(t[..(t.Length / 2)] + "\"@!%" + t[(t.Length / 2 + 4)..]) },
        { "bytes that are not UTF-8", t => [.. Encoding.ASCII.GetBytes(t[..(t.Length / 2)]), 0xff, 0xfe, 0x80, 0xc3, .. Encoding.ASCII.GetBytes(t[(t.Length / 2 + 4)..])] },
        { "empty", _ => [] },
    };

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_file_is_read_from_its_backup_and_the_backup_survives_the_next_save(string what, Func<string, byte[]> spoil)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 8);
        RecordManager.SaveRecord("UserData", "UserLevel", 5);   // the backup now holds GameLevel 8 only
        var backup = File.ReadAllText(s.FileOf("UserData") + ".bak");
        // Only the record is spoiled; its .bak stays whole, which is what separates this test from
        // the key-by-key salvage further down.
        File.WriteAllBytes(s.FileOf("UserData"), spoil(s.ReadFile("UserData")));
        s.Restart();   // as if the game started again

        // The answer comes from the backup as a whole: GameLevel is 8, while UserLevel falls to
        // its default of 1 because the 5 was saved after the backup's text was written.
        Assert.Equal((8, 1), (RecordManager.GetIntRecord("UserData", "GameLevel", 0), RecordManager.GetIntRecord("UserData", "UserLevel", 1)));
        Assert.True(s.Logged(LogLevel.Warning, "backup"), what);
        Assert.Single(s.KeptAside("UserData"));
        RecordManager.SaveRecord("UserData", "StarsNum", 2);
        // The save after a recovery must not rotate the damaged text into .bak, since that would
        // destroy the one good copy.
        Assert.Equal(backup, File.ReadAllText(s.FileOf("UserData") + ".bak"));
    }

    [Fact]
    public void A_crash_between_the_two_renames_of_a_save_leaves_the_backup_to_read()
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 8);
        RecordManager.SaveRecord("UserData", "GameLevel", 9);
        // Without the record only .bak remains, as when the old file has been moved to its backup
        // name and the new one is not yet in place. The backup holds 8, so 8 is expected and not
        // the 9 of the last save.
        File.Delete(s.FileOf("UserData"));
        s.Restart();   // as if the game started again
        Assert.Equal(8, RecordManager.GetIntRecord("UserData", "GameLevel", 0));
    }

    /// <summary>
    /// Watches the path from one thread while another replaces the file 300 times. A replacement
    /// that moved the record away before putting the new one in place would show up as a missing
    /// file.
    /// </summary>
    [Fact]
    public async Task While_saves_keep_their_backup_the_record_file_is_never_missing()
    {
        using var s = new RecordSandbox();
        var path = s.FileOf("UserData");
        RecordFile.Write(path, "{}", keepBackup: false);
        var saves = Task.Run(() =>
        {
            for (int i = 0; i < 300; i++) RecordFile.Write(path, "{\"n\":" + i + "}", keepBackup: true);
        });
        int looks = 0, missing = 0;
        // IsCompleted also turns true when the task fails, so the loop ends in that case too, and
        // the await below then rethrows the failure.
        while (!saves.IsCompleted)
        {
            looks++;
            if (!File.Exists(path)) missing++;
        }
        await saves;
        // Guards against an empty pass: if the saves finished before the loop got going, zero
        // missing files would prove nothing.
        Assert.True(looks > 300, "the saves ended before they were watched");
        Assert.Equal(0, missing);
    }

    // How a kill can leave a save of GameLevel 9 over GameLevel 8 (the record, its backup and the temporary
    // file): what the record then reads, and what is kept aside of the record and of the temporary file.
    public static TheoryData<string, int, int, int> CutSaves => new()
    {
        { "killed once the temporary file was flushed", 8, 0, 1 },
        { "killed between the two renames of an earlier version", 9, 0, 0 },
        { "killed with the record damaged and the temporary file whole", 9, 1, 0 },
        { "killed while the temporary file was written", 8, 0, 0 },
        { "a whole temporary file older in content than its record", 9, 0, 1 },
    };

    /// <summary>
    /// The rule under test: a whole temporary file replaces the record only when the record is
    /// missing or torn. Over a readable record it is moved aside with a warning, and a torn
    /// temporary file is dropped without a copy.
    /// </summary>
    [Theory, MemberData(nameof(CutSaves))]
    public void A_temporary_file_is_finished_only_over_a_missing_or_torn_record(string how, int expected, int recordAside, int tempAside)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 8);
        var old = s.ReadFile("UserData");
        RecordManager.SaveRecord("UserData", "GameLevel", 9);
        var saved = s.ReadFile("UserData");
        var (record, temp) = (s.FileOf("UserData"), s.FileOf("UserData") + ".tmp");
        // Common starting point for the rows: the record is put back to 8 and the temporary file
        // holds the complete text of 9. The .bak from the second save holds 8 as well.
        File.WriteAllText(record, old);
        File.WriteAllText(temp, saved);
        // The row titles double as switch labels. The first title has no case because the starting
        // point is already its state; a title changed in only one place would silently run that
        // same state.
        switch (how)
        {
            case "killed between the two renames of an earlier version": File.Delete(record); break;
            case "killed with the record damaged and the temporary file whole": File.WriteAllText(record, old[..(old.Length / 2)]); break;
            // Dropping the last three characters removes the closing brace of the object, so the
            // text no longer parses as a complete record.
            case "killed while the temporary file was written": File.WriteAllText(temp, saved[..^3]); break;
            case "a whole temporary file older in content than its record":
                File.WriteAllText(record, saved);
                File.WriteAllText(temp, old);
                break;
        }
        s.Restart();   // as if the game started again

        Assert.Equal(expected, RecordManager.GetIntRecord("UserData", "GameLevel", 0));
        // Recovery has to repair the file on disk as well as return the right value: after the
        // read, the record holds exactly the text of 9 or of 8.
        Assert.Equal(expected == 9 ? saved : old, s.ReadFile("UserData"));
        Assert.Equal(recordAside, s.KeptAside("UserData").Length);
        Assert.False(File.Exists(temp));
        // Copies of the temporary file need their own pattern, because KeptAside matches only
        // names that start with UserData.json.corrupt.
        var tempsAside = Directory.GetFiles(s.RecordFolder, "UserData.json.tmp.corrupt*");
        Assert.Equal(tempAside, tempsAside.Length);
        if (tempAside > 0) Assert.True(s.Logged(LogLevel.Warning, "UserData.json.tmp"), how);
        // Saving a different key rewrites the record, which shows that the recovered value is
        // carried into the next save.
        RecordManager.SaveRecord("UserData", "UserLevel", 2);
        Assert.Equal(expected, RecordManager.GetIntRecord("UserData", "GameLevel", 0));
    }

    [Fact]
    public void A_claim_writes_the_same_bytes_as_single_saves_and_leaves_nothing_beside_them()
    {
        (string, string) before, expected;
        // The first run makes the same saves one at a time to obtain the reference texts. Its
        // sandbox is disposed before the second begins, so the two runs share neither folder nor
        // scope.
        using (var single = new RecordSandbox())
        {
            RecordManager.SaveRecord("UserData", "Gold", 10);
            RecordManager.SaveRecord("HeroRecord", "Num", 1);
            before = (single.ReadFile("UserData"), single.ReadFile("HeroRecord"));
            RecordManager.SaveRecord("UserData", "Gold", 20);
            RecordManager.SaveRecord("HeroRecord", "Num", 2);
            expected = (single.ReadFile("UserData"), single.ReadFile("HeroRecord"));
        }

        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "Gold", 10);
        RecordManager.SaveRecord("HeroRecord", "Num", 1);
        // While the claim is held, saves do not reach the record files, so both still show the old
        // texts inside the block. Disposing the claim is what writes them, which is why the new
        // texts are checked after it.
        using (RecordManager.HoldClaim())
        {
            RecordManager.SaveRecord("UserData", "Gold", 20);
            RecordManager.SaveRecord("HeroRecord", "Num", 2);
            Assert.Equal(before, (s.ReadFile("UserData"), s.ReadFile("HeroRecord")));
        }
        Assert.Equal(expected, (s.ReadFile("UserData"), s.ReadFile("HeroRecord")));
        Assert.Equal(before.Item1, File.ReadAllText(s.FileOf("UserData") + ".bak"));
        // Compares the full folder listing, so a leftover temporary or group file fails the test
        // even though the contents are right.
        Assert.Equal(["HeroRecord.json", "HeroRecord.json.bak", "UserData.json", "UserData.json.bak"], Directory.GetFiles(s.RecordFolder).Select(Path.GetFileName).Order());
    }

    // A claim of GameLevel 9 and HeroRecord's Num 2 over 8 and 1, as a kill leaves it: the group file, and the
    // temporary files left; whether the start reads the claim.
    public static TheoryData<string, string?, string[], bool> CutClaims => new()
    {
        { "killed before the group file landed", null, ["UserData", "HeroRecord"], false },
        { "killed after the group file landed", "[\"UserData\",\"HeroRecord\"]", ["UserData", "HeroRecord"], true },
        { "killed after the first rename", "[\"UserData\",\"HeroRecord\"]", ["HeroRecord"], true },
        { "a torn group file", "[\"UserData\",\"Hero", ["UserData", "HeroRecord"], false },
    };

    /// <summary>
    /// The group file decides for both records together. When it is whole, the claim is completed
    /// and reads (9, 2), even if one record was already renamed; when it is missing or torn, both
    /// records stay at (8, 1). A mixed pair is never accepted.
    /// </summary>
    [Theory, MemberData(nameof(CutClaims))]
    public void A_claim_cut_short_is_finished_from_a_whole_group_file_and_dropped_without_one(string how, string? group, string[] temps, bool claimed)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("UserData", "GameLevel", 8);
        RecordManager.SaveRecord("HeroRecord", "Num", 1);
        var old = (s.ReadFile("UserData"), s.ReadFile("HeroRecord"));
        RecordManager.SaveRecord("UserData", "GameLevel", 9);
        RecordManager.SaveRecord("HeroRecord", "Num", 2);
        // The claimed texts come from ordinary saves, after which both records are put back to
        // their old texts, so the temporary files below have the same form as real ones.
        var claim = new Dictionary<string, string> { ["UserData"] = s.ReadFile("UserData"), ["HeroRecord"] = s.ReadFile("HeroRecord") };
        File.WriteAllText(s.FileOf("UserData"), old.Item1);
        File.WriteAllText(s.FileOf("HeroRecord"), old.Item2);
        // A record without a temporary file has already been renamed into place, so it must hold
        // the claimed text. In the third row this applies to UserData, with HeroRecord still
        // waiting.
        if (!temps.Contains("UserData")) File.WriteAllText(s.FileOf("UserData"), claim["UserData"]);
        foreach (var record in temps) File.WriteAllText(s.FileOf(record) + ".group.tmp", claim[record]);
        if (group != null) File.WriteAllText(Path.Combine(s.RecordFolder, "saves.group"), group);
        s.Restart();   // as if the game started again

        Assert.Equal(claimed ? (9, 2) : (8, 1), (RecordManager.GetIntRecord("UserData", "GameLevel", 0), RecordManager.GetIntRecord("HeroRecord", "Num", 0)));
        // The pattern covers both saves.group and the .group.tmp files, so the traces of a claim
        // must go whether it was finished or dropped.
        Assert.Empty(Directory.GetFiles(s.RecordFolder, "*group*"));
        Assert.True(s.Logged(LogLevel.Warning, "claim"), how);
    }

    /// <summary>
    /// The rows show that salvage works per key and carries on past a bad one: with C's opening
    /// quote gone, D and E still read. In the first row the cut falls 30 characters from the start
    /// of key D, right after the name m_content, so D has no value and is lost along with E. In the
    /// fourth row E is dropped although its m_content is intact.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>, string[]> Salvaged => new()
    {
        { "cut in the fourth key", t => Encoding.ASCII.GetBytes(t[..(t.IndexOf("\"D\"", StringComparison.Ordinal) + 30)]), ["a", "b", "c", "-", "-"] },
        { "bad bytes in the second key", t => Encoding.ASCII.GetBytes(t.Replace("\\\"m_content\\\":\\\"b", "\\\"m_content\\\"#@!%\\\"b")), ["a", "-", "c", "d", "e"] },
        { "a broken quote in the third key", t => Encoding.ASCII.GetBytes(t.Replace("\"C\":\"{", "\"C\":{")), ["a", "b", "-", "d", "e"] },
        { "not UTF-8 inside the last key", t => [.. Encoding.ASCII.GetBytes(t[..^8]), 0xff, 0xfe, .. Encoding.ASCII.GetBytes(t[^6..])], ["a", "b", "c", "d", "-"] },
        { "garbage before the object", t => Encoding.ASCII.GetBytes("\0\0\0" + t[..^1]), ["a", "b", "c", "d", "e"] },
    };

    [Theory, MemberData(nameof(Salvaged))]
    public void Without_a_backup_a_damaged_file_is_salvaged_key_by_key(string what, Func<string, byte[]> spoil, string[] expected)
    {
        using var s = new RecordSandbox();
        var whole = FiveKeys();
        // The bytes are written directly, without WriteFile, so the folder has to be created here.
        // No save comes first, hence there is no backup to fall back on.
        Directory.CreateDirectory(s.RecordFolder);
        var damaged = spoil(whole);
        File.WriteAllBytes(s.FileOf("UserData"), damaged);

        Assert.Equal(expected, Read("UserData"));
        // Salvage is logged as an error, since keys may be lost; reading from a backup is only
        // required to give a warning.
        Assert.True(s.Logged(LogLevel.Error, "UserData"), what);
        // The copy must match the damaged file byte for byte, so that whatever salvage could not
        // read can still be looked at by hand.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(s.KeptAside("UserData"))));
    }

    // A list under the last key, cut in the file inside the token; what is kept of the list (none: the key is left out).
    public static TheoryData<string, string, string, string?> CutLists => new()
    {
        { "list text cut inside an element", """["{\"ID\":1}","{\"ID\":2}","{\"ID\":333}"]""", "333", """["{\"ID\":1}","{\"ID\":2}"]""" },
        { "object text cut inside an element", """[{"ID":1,"SID":"A1"},{"ID":2,"SID":"A2"},{"ID":3,"SID":"A3"}]""", "A3", """[{"ID":1,"SID":"A1"},{"ID":2,"SID":"A2"}]""" },
        { "nested lists cut inside a number", "[[1],[2,3],[40,41],[]]", "40", "[[1],[2,3]]" },
        { "cut inside the first element", """[{"ID":1,"SID":"A1"}]""", "A1", null },
    };

    /// <summary>
    /// An element counts only if it is complete. For the token 333 the file ends after the first 3,
    /// leaving {"ID":3, which looks like a plausible number but must go. Cutting 40 to 4 drops the
    /// whole inner list [40,41].
    /// </summary>
    [Theory, MemberData(nameof(CutLists))]
    public void A_list_cut_part_way_keeps_every_whole_element_before_the_cut(string what, string list, string token, string? kept)
    {
        using var s = new RecordSandbox();
        RecordManager.SaveRecord("PlayerSoldierData", "Before", "x");
        RecordManager.SaveRecord("PlayerSoldierData", "Cards", list);
        var whole = s.ReadFile("PlayerSoldierData");
        File.WriteAllText(s.FileOf("PlayerSoldierData"), whole[..(whole.LastIndexOf(token, StringComparison.Ordinal) + 1)]);
        // The second save created a backup; it is deleted so that the read has to salvage the cut
        // file.
        File.Delete(s.FileOf("PlayerSoldierData") + ".bak");
        s.Restart();

        Assert.Equal("x", RecordManager.GetStringRecord("PlayerSoldierData", "Before", null));
        // With no complete element the key is left out, so the caller gets its default (null here)
        // and not an empty list.
        Assert.Equal(kept, RecordManager.GetStringRecord("PlayerSoldierData", "Cards", null));
        Assert.True(s.Logged(LogLevel.Error, "PlayerSoldierData"), what);
        Assert.Single(s.KeptAside("PlayerSoldierData"));
    }

    /// <summary>
    /// Each stored text fails for its own reason: a decimal point, letters, a number beyond the int
    /// range and an unfinished list. The reads are functions so that they run inside the test, once
    /// its sandbox exists.
    /// </summary>
    public static TheoryData<string, Func<int>, int> UnreadableValues => new()
    {
        { "5.0", () => RecordManager.GetIntRecord("UserData", "K", 7), 7 },
        { "abc", () => RecordManager.GetIntRecord("UserData", "K", 7), 7 },
        { "99999999999", () => RecordManager.GetIntRecord("UserData", "K", 7), 7 },
        { "[1,", () => RecordManager.GetTRecord("UserData", "K", new[] { 7 })[0], 7 },
    };

    [Theory, MemberData(nameof(UnreadableValues))]
    public void A_value_read_as_the_default_is_kept_aside_before_any_save_overwrites_it(string stored, Func<int> read, int expected)
    {
        using var s = new RecordSandbox();
        s.WriteFile("UserData", "{\"K\":" + Field(stored) + ",\"Other\":" + Field("x") + "}");
        Assert.Equal(expected, read());
        // Reading alone leaves no copy; the copy is tied to saving, when the unreadable text is at
        // risk.
        Assert.Empty(s.KeptAside("UserData"));

        RecordManager.SaveRecord("UserData", "Other", "y");   // a save of another key
        RecordManager.SaveRecord("UserData", "K", 8);         // and the one that overwrites it
        // Exactly one copy after two saves, and it still holds the unreadable text, so the second
        // save neither adds another nor replaces the first.
        var copy = Assert.Single(s.KeptAside("UserData"));
        Assert.Contains(stored, File.ReadAllText(copy));
    }

    /// <summary>
    /// The file is valid JSON but strange: a repeated key, a value of 1,048,576 characters and
    /// lists nested 5000 deep. None of these may stop the other keys from being read; the last A
    /// wins, and the deep list gives its default.
    /// </summary>
    [Fact]
    public void Odd_hand_made_files_start_the_game_and_are_never_overwritten_unseen()
    {
        using var s = new RecordSandbox();
        var huge = new string('x', 1 << 20);
        var deep = new string('[', 5000) + new string(']', 5000);
        s.WriteFile("UserData", "{\"A\":" + Field("a") + ",\"A\":" + Field("b") + ",\"Huge\":" + Field(huge) + ",\"Deep\":" + Field(deep) + ",\"GameLevel\":" + Field("3") + "}");

        Assert.Equal("b", RecordManager.GetStringRecord("UserData", "A", ""));
        Assert.Equal(huge.Length, RecordManager.GetStringRecord("UserData", "Huge", "").Length);
        Assert.Equal(3, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        Assert.Equal([0], RecordManager.GetTRecord("UserData", "Deep", new[] { 0 }));
        Assert.True(s.Logged(LogLevel.Error, "appears twice"));
        Assert.Single(s.KeptAside("UserData"));   // the repeated key would be lost by the next save
    }
}
