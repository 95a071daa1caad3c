/*
 * Checks the enemy formation text from its written form to the files the game uses.
 * EnemyFormation.Write and Read are tested as a pair, then Read alone on damaged text, where it
 * drops bad records and keeps the rest in order. Next come the two path readers, which give null
 * for a path they can't serve. The last two tests join these steps with the level table: every
 * listed file must have the right shape, and its records must suffice for the squads of levels 1
 * to 500.
 */
using Engine.Runtime;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Stats;

namespace Game.Tests.Teams;

/// <summary>The enemy formation file: its exact form, what a damaged file still gives, and the game's 24 files.</summary>
public sealed class FormationFileTests
{
    /// <summary>
    /// The outer array holds strings, and each string is itself the JSON of one record, hence the
    /// doubled escaping. The order of the fields is part of the form.
    /// </summary>
    [Fact]
    public void One_squad_is_written_as_an_array_of_one_escaped_object_text()
    {
        var text = EnemyFormation.Write(new[] { new EnemyEditorTeamData { SoldierID = 3, Num = 10, Index = 0 } });
        Assert.Equal("[\"{\\\"SoldierID\\\":3,\\\"Num\\\":10,\\\"Index\\\":0,\\\"IsHero\\\":false}\"]", text);
    }

    [Fact]
    public void Records_read_back_as_written()
    {
        using var sandbox = new TeamSandbox();
        var records = new[]
        {
            new EnemyEditorTeamData { SoldierID = 1, Num = 3, Index = 48 },
            new EnemyEditorTeamData { SoldierID = 7, Num = 1, Index = 15, IsHero = true },
            new EnemyEditorTeamData { SoldierID = 55, Num = 2, Index = 0 },
        };
        var back = EnemyFormation.Read(EnemyFormation.Write(records), "test");
        // Compares the four fields as text, so the result does not depend on how the record type
        // defines equality. Slots 48 and 0 are the two ends of the grid.
        Assert.Equal(records.Select(Shown), back.Select(Shown));
    }

    static string Shown(EnemyEditorTeamData r) => $"{r.SoldierID}/{r.Num}/{r.Index}/{r.IsHero}";

    /// <summary>
    /// One valid record with its outer quotes, ready to stand in an array: soldier 1 on slot 5,
    /// shown as "1/5" in the cases below.
    /// </summary>
    const string Good = "\"{\\\"SoldierID\\\":1,\\\"Num\\\":3,\\\"Index\\\":5,\\\"IsHero\\\":false}\"";

    /// <summary>
    /// Text that is cut off or is no array gives no records. Within an array a bad entry costs only
    /// itself: unknown fields, an index that is no number or lies outside 0 to 48, or an id that is
    /// not accepted. Soldier 11 is refused as a hero. A plain object is read like an escaped one,
    /// even without Num, and two records on one slot both stay.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[\"{\\\"Soldier", "")]
    [InlineData("{\"SoldierID\":1}", "")]
    [InlineData("[]", "")]
    [InlineData("[" + Good + "]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"Foo\\\":2}\"]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"SoldierID\\\":2,\\\"Index\\\":\\\"seven\\\"}\"]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"SoldierID\\\":2,\\\"Index\\\":49}\"]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"SoldierID\\\":2,\\\"Index\\\":-1}\"]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"SoldierID\\\":99,\\\"Index\\\":4}\"]", "1/5")]
    [InlineData("[" + Good + ",\"{\\\"SoldierID\\\":11,\\\"Index\\\":4,\\\"IsHero\\\":true}\"]", "1/5")]
    [InlineData("[5," + Good + ",null,\"not json\"]", "1/5")]
    [InlineData("[{\"SoldierID\":2,\"Index\":6}," + Good + "]", "2/6 1/5")]
    [InlineData("[" + Good + "," + Good + "]", "1/5 1/5")]
    public void A_damaged_file_keeps_its_good_records(string text, string kept)
    {
        using var sandbox = new TeamSandbox();
        var records = EnemyFormation.Read(text, "bad");
        Assert.Equal(kept, string.Join(" ", records.Select(r => $"{r.SoldierID}/{r.Index}")));
    }

    [Theory]
    [InlineData("Formation/F99")]
    [InlineData("../Data/GameData/ConfigSoldiers")]
    [InlineData("/etc/passwd")]
    public void A_missing_empty_or_outside_path_gives_no_text(string path)
    {
        using var sandbox = new TeamSandbox();
        Assert.Null(sandbox.Team2.GetConfigJsonStr(path));
        // The refused path must appear in the log, so a wrong table entry can be traced.
        Assert.True(sandbox.Logged(path));
    }

    [Fact]
    public void The_data_folder_reader_stays_inside_its_folder()
    {
        using var sandbox = new TeamSandbox();
        var folder = Path.Combine(Application.PersistentDataPath, "GameLevel", "3");
        Directory.CreateDirectory(folder);
        // Two lines on disk come back as "[]": the reader joins them without line breaks.
        File.WriteAllLines(Path.Combine(folder, "3_1.txt"), new[] { "[", "]" });
        // This file does exist, so the null for "../secret" comes from leaving the folder and not
        // from a missing file.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "secret.txt"), "x");
        Assert.Equal("[]", GameSceneTeam2.GetLocalConfigJsonStr("3/3_1"));
        Assert.Null(GameSceneTeam2.GetLocalConfigJsonStr("3/3_2"));
        Assert.Null(GameSceneTeam2.GetLocalConfigJsonStr("../secret"));
    }

    /// <summary>
    /// First and last grid row allowed for each job, both inclusive, indexed by job number. Job 2
    /// may use rows 3 and 4, which are slots 21 to 34. Neighbouring jobs may share a row, as 0 and
    /// 1 do with row 1.
    /// </summary>
    static readonly (int A, int B)[] jobRows = { (0, 1), (1, 2), (3, 4), (4, 5), (5, 6) };

    [Fact]
    public void Every_formation_row_names_a_file_of_five_records_per_job_in_its_rows()
    {
        using var sandbox = new TeamSandbox();
        var paths = GameSceneTeam2.FormationRows().Select(r => r.Path).Distinct().ToList();
        Assert.Equal(24, paths.Count);
        var shapes = new HashSet<string>();
        foreach (var path in paths)
        {
            var text = sandbox.Team2.GetConfigJsonStr(path);
            Assert.False(string.IsNullOrEmpty(text), path);
            Assert.DoesNotContain('\n', text);
            var records = EnemyFormation.Read(text, path);
            // Counts the records in the raw text. Quotes inside a record are escaped, so the
            // separator occurs just between records; equal counts mean Read dropped none.
            Assert.Equal(text!.Split("\",\"").Length, records.Count);
            Assert.Equal(records.Count, records.Select(r => r.Index).Distinct().Count());
            var soldiers = records.Where(r => !r.IsHero).ToList();
            for (int job = 0; job < 5; job++)
            {
                var ofJob = soldiers.Where(r => (int)SoldierProManager.Instance.GetJob((SoldierType)r.SoldierID) == job).ToList();
                Assert.Equal(5, ofJob.Count);
                Assert.All(ofJob, r => Assert.InRange(r.Index / 7, jobRows[job].A, jobRows[job].B));
                Assert.All(ofJob, r => Assert.Equal(SoldierProManager.Instance.GetTeamMax((SoldierType)r.SoldierID), r.Num));
            }
            // The path ends in a two-digit number, and files whose number divides by 4 carry one
            // hero record: 08 has one, 07 has none.
            int number = int.Parse(path[^2..]);
            Assert.Equal(number % 4 == 0 ? 1 : 0, records.Count(r => r.IsHero));
            // The sorted soldier slots are the file's shape. Add returns false for one already
            // seen, so two files can't share a layout.
            Assert.True(shapes.Add(string.Join(",", soldiers.Select(r => r.Index).Order())), path + " repeats a shape");
        }
        Assert.DoesNotContain(sandbox.Log, l => l.Message.StartsWith("Formation", StringComparison.Ordinal));
    }

    [Fact]
    public void At_every_level_each_job_s_squads_fit_its_records()
    {
        using var sandbox = new TeamSandbox();
        var rows = GameSceneTeam2.FormationRows().ToList();
        var files = new Dictionary<string, List<EnemyEditorTeamData>>();
        for (int level = 1; level <= 500; level++)
        {
            sandbox.User.SetGameLevel(level);
            var path = GameSceneTeam2.GetFormationPathInConfig(level, rows)!;
            // Many levels use the same file, so its records are read once and kept by path.
            if (!files.TryGetValue(path, out var records))
                files[path] = records = EnemyFormation.Read(sandbox.Team2.GetConfigJsonStr(path), path);
            var squads = new int[5];
            foreach (var s in sandbox.User.GetEnemyDatas())
            {
                var type = (SoldierType)s.ID;
                // Adds squads, not units: 25 units with a maximum of 10 count as 3.
                squads[(int)SoldierProManager.Instance.GetJob(type)] += GameSceneTeam2.SquadSizes(
                    SoldierProManager.Instance.GetSoldierNum(type, s.Level), SoldierProManager.Instance.GetTeamMax(type)).Count;
            }
            // A squad beyond its job's records would fall back to the lowest free slot and stand
            // outside the planned formation.
            for (int job = 0; job < 5; job++)
                Assert.True(squads[job] <= records.Count(r => !r.IsHero && (int)SoldierProManager.Instance.GetJob((SoldierType)r.SoldierID) == job),
                    $"level {level}: {squads[job]} squads of job {job}");
        }
    }
}
