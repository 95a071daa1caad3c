/*
 * Checks the wave file from the typed level and wave numbers to the bytes on disk. TryParseNumber
 * and PathOf are tested alone, then Write and Read together with EnemyFormation.Read, which is how
 * a battle takes the wave in. The file tests work in a temporary folder of their own and delete it
 * in a finally block, so a failed check leaves nothing behind.
 */
using System.Text;
using Game.Battle.Teams;
using Game.DevTools;
using Game.Tests.Host;

namespace Game.Tests.DevTools;

/// <summary>The editor's wave file: its number fields, its path, its exact bytes, and the battle reading it back.</summary>
public sealed class WaveFileTests
{
    /// <summary>
    /// The limit is nine digits, not the range of int: 1234567890 would fit and is still refused.
    /// Leading zeros are dropped, so 007 gives 7, while signs, spaces and full-width digits are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("123456789", true, 123456789)]
    [InlineData("007", true, 7)]
    [InlineData("", false, 0)]
    [InlineData("0", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("+1", false, 0)]
    [InlineData("1.5", false, 0)]
    [InlineData(" 1", false, 0)]
    [InlineData("1 ", false, 0)]
    [InlineData("../1", false, 0)]
    [InlineData("1/2", false, 0)]
    [InlineData("１２", false, 0)]
    [InlineData("1234567890", false, 0)]
    public void Level_and_wave_fields_take_whole_numbers_from_one_in_ascii_digits_only(string text, bool ok, int value)
    {
        Assert.Equal(ok, WaveFile.TryParseNumber(text, out int parsed));
        if (ok) Assert.Equal(value, parsed);
    }

    [Fact]
    public void The_path_is_built_from_the_numbers_under_the_data_folders_game_level()
    {
        var root = Path.Combine(Path.GetTempPath(), "data");
        Assert.Equal(Path.Combine(root, "GameLevel", "1", "1_2.txt"), WaveFile.PathOf(root, 1, 2));
        // Numbers start at 1, so a level of 0 throws instead of giving a path.
        Assert.Throws<ArgumentOutOfRangeException>(() => WaveFile.PathOf(root, 0, 1));
    }

    static EnemyEditorTeamData R(int id, int num, int index, bool hero = false) => new() { SoldierID = id, Num = num, Index = index, IsHero = hero };

    /// <summary>
    /// Each record is written as a JSON string inside the array, which is why its quotes are
    /// escaped. The field order, the lack of spaces and the closing line feed are part of the
    /// format, and an empty wave is still a valid list.
    /// </summary>
    public static TheoryData<EnemyEditorTeamData[], string> Golden => new()
    {
        { new[] { R(3, 10, 0) }, "[\"{\\\"SoldierID\\\":3,\\\"Num\\\":10,\\\"Index\\\":0,\\\"IsHero\\\":false}\"]\n" },
        {
            new[] { R(3, 10, 0), R(5, 4, 8), R(2, 1, 1, hero: true) },
            "[\"{\\\"SoldierID\\\":3,\\\"Num\\\":10,\\\"Index\\\":0,\\\"IsHero\\\":false}\",\"{\\\"SoldierID\\\":5,\\\"Num\\\":4,\\\"Index\\\":8,\\\"IsHero\\\":false}\",\"{\\\"SoldierID\\\":2,\\\"Num\\\":1,\\\"Index\\\":1,\\\"IsHero\\\":true}\"]\n"
        },
        { Array.Empty<EnemyEditorTeamData>(), "[]\n" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void A_saved_wave_is_the_list_text_and_a_line_feed_in_utf8_without_a_bom_and_the_battle_reads_it_back(EnemyEditorTeamData[] records, string expected)
    {
        // the battle's read checks the types against the tables
        using var tables = new HostBuilder().BeginScope();
        var dir = Directory.CreateTempSubdirectory("wave").FullName;
        try
        {
            var path = WaveFile.PathOf(dir, 1, 2);
            // The folder is new and has no GameLevel/1 in it, so Write has to create the
            // directories itself.
            WaveFile.Write(path, records);
            Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(path));
            // Write goes through a neighbouring .tmp file, which must be gone once the wave is in
            // place.
            Assert.False(File.Exists(path + ".tmp"));

            var back = EnemyFormation.Read(WaveFile.Read(path), path);
            // Compares the fields as tuples, so the order of the records counts too.
            Assert.Equal(records.Select(r => (r.SoldierID, r.Num, r.Index, r.IsHero)), back.Select(r => (r.SoldierID, r.Num, r.Index, r.IsHero)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_failed_write_keeps_the_old_wave()
    {
        var dir = Directory.CreateTempSubdirectory("wave").FullName;
        try
        {
            var path = WaveFile.PathOf(dir, 1, 1);
            WaveFile.Write(path, new[] { R(3, 10, 0) });
            var before = File.ReadAllBytes(path);
            Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be made
            // The exception type is left open; what matters is that the failure reaches the caller
            // and the old bytes stay.
            Assert.ThrowsAny<Exception>(() => WaveFile.Write(path, Array.Empty<EnemyEditorTeamData>()));
            Assert.Equal(before, File.ReadAllBytes(path));
        }
        finally { Directory.Delete(dir, true); }
    }
}
