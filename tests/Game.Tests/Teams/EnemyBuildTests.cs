/*
 * Checks how a level's line-up and formation records become enemy waves, first in single steps and
 * then as a whole. The static steps take plain values: a level picks a formation path, a unit
 * count splits into squads, and a wave type drops jobs. The other tests work on a TeamSandbox, and
 * one that needs a certain level or race rule sets it before InitTeam2, which builds from both.
 * That call fills BottomsCollect, ContentsCollect and SoldiersCollect, indexed by wave, and the
 * tests compare these with one another, with the line-up and with the file's records.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Tests.Host;

namespace Game.Tests.Teams;

/// <summary>How the enemy team turns a level's line-up and a formation file into waves of squads.</summary>
public sealed class EnemyBuildTests
{
    /// <summary>
    /// Each row is lowest level, highest level, path. An upper bound of -1 leaves the row open, so
    /// level 100000 still finds "second". The rows share levels 30 to 50 on purpose, to show that
    /// order decides.
    /// </summary>
    static readonly (int, int, string)[] overlapping = { (1, 50, "first"), (30, -1, "second") };

    /// <summary>
    /// Level 37 lies in both rows and takes the earlier one. 50 is still inside the first row and
    /// 51 is the first level past it, so both bounds are inclusive. Levels 0 and -5 lie below every
    /// row and give null, not the nearest file.
    /// </summary>
    [Theory]
    [InlineData(37, "first")]
    [InlineData(1, "first")]
    [InlineData(50, "first")]
    [InlineData(51, "second")]
    [InlineData(60, "second")]
    [InlineData(100000, "second")]
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void The_first_row_holding_the_level_names_the_file(int level, string? path) =>
        Assert.Equal(path, GameSceneTeam2.GetFormationPathInConfig(level, overlapping));

    /// <summary>
    /// 25 units at 10 to a squad give 10, 10 and 5. An exact division such as 6 by 3 leaves no
    /// empty squad at the end, and 0 units give an empty list, not one squad of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, new[] { 1 })]
    [InlineData(10, 10, new[] { 10 })]
    [InlineData(11, 10, new[] { 10, 1 })]
    [InlineData(25, 10, new[] { 10, 10, 5 })]
    [InlineData(6, 3, new[] { 3, 3 })]
    [InlineData(0, 5, new int[0])]
    public void Units_split_into_full_squads_with_the_rest_last(int count, int max, int[] sizes) =>
        Assert.Equal(sizes, GameSceneTeam2.SquadSizes(count, max));

    /// <summary>
    /// DropJobs takes the job lookup as an argument, so five made-up soldiers are enough and no
    /// soldier table decides the outcome. Job 4 must survive whatever the wave type drops.
    /// </summary>
    [Fact]
    public void Waves_drop_their_jobs_and_never_the_supports()
    {
        // The fixed seed makes the 200 random rounds repeat alike from run to run.
        using var scope = new HostBuilder().Seed(11).BeginScope();
        // one soldier of each job: the type number is job + 1
        var lineUp = Enumerable.Range(1, 5).Select(id => new SoldierData(id)).ToList();
        static SoldierJobType JobOf(SoldierType t) => (SoldierJobType)((int)t - 1);
        var lockOne = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var all = GameSceneTeam2.DropJobs(lineUp, BoCiType.All, JobOf);
            Assert.Equal(5, all.Count);
            // ID - 1 turns each soldier that is left back into its job number, the inverse of the
            // line-up's ids 1 to 5.
            var one = GameSceneTeam2.DropJobs(lineUp, BoCiType.LockOneJob, JobOf).Select(s => s.ID - 1).ToList();
            Assert.Equal(4, one.Count);
            Assert.Contains(4, one);
            // Finds the dropped job as the one of 0 to 3 that is missing. With jobs 0, 2, 3 and 4
            // left it records 1. Single throws if none or several are missing.
            lockOne.Add(Enumerable.Range(0, 4).Single(j => !one.Contains(j)));
            var two = GameSceneTeam2.DropJobs(lineUp, BoCiType.LackTwoJob, JobOf).Select(s => s.ID - 1).ToList();
            Assert.Equal(3, two.Count);
            Assert.Contains(4, two);
            // The two dropped jobs come one from each pair, 0 or 1 and 2 or 3. Losing both 0 and 1
            // would also leave three soldiers, so the count alone would not show it.
            Assert.Single(two, j => j < 2);
            Assert.Single(two, j => j is 2 or 3);
        }
        // Over the rounds each of the jobs 0 to 3 has been dropped at least once, so the choice is
        // not stuck on some of them.
        Assert.Equal(4, lockOne.Count);
    }

    /// <summary>
    /// GetBottom matches a record by job, not by soldier id: type 1 accepts the records of soldiers
    /// 6 and 12. It passes over hero records and slots already in the used list.
    /// </summary>
    [Fact]
    public void Squads_take_their_job_s_records_in_file_order_then_the_lowest_free_slot()
    {
        using var sandbox = new TeamSandbox(3, BoCiType.All);
        sandbox.Team2.InitTeam2(sandbox.Map);
        var records = new List<EnemyEditorTeamData>
        {
            new() { SoldierID = 6, Index = 8 },
            new() { SoldierID = 3, Index = 2 },
            new() { SoldierID = 1, IsHero = true, Index = 3 },
            new() { SoldierID = 12, Index = 1 },
        };
        var used = new List<int>();
        var tank = (SoldierType)1;
        // The caller adds each result to the list, and the next call depends on it. The first two
        // squads take slots 8 and 1 from their records; the third finds no record left and falls
        // back to the lowest free slot, 0.
        for (int i = 0; i < 3; i++) used.Add(sandbox.Team2.GetBottom(tank, records, used, 0));
        Assert.Equal(new[] { 8, 1, 0 }, used);
        // a warrior still finds its own record; the extra then takes the lowest slot nobody holds
        used.Add(sandbox.Team2.GetBottom((SoldierType)3, records, used, 0));
        Assert.Equal(2, used[^1]);
        // With 8, 1, 0 and 2 in use the answer is 3, although the hero record names that slot: a
        // hero record reserves nothing here.
        Assert.Equal(3, sandbox.Team2.GetUnUseBottom(used, 0));
        // every slot taken: slot 0 is shared
        Assert.Equal(0, sandbox.Team2.GetUnUseBottom(Enumerable.Range(0, 49).ToList(), 0));
    }

    /// <summary>
    /// Slot numbers run along a row first, index = column + 7 * row, so 49 slots cover 0 to 48.
    /// </summary>
    [Fact]
    public void Each_wave_gets_a_hidden_seven_by_seven_grid_behind_its_root()
    {
        using var sandbox = new TeamSandbox();
        sandbox.Team2.InitTeam2(sandbox.Map);
        var team = sandbox.Team2;
        Assert.Equal(3, team.BottomsCollect.Length);
        var root = sandbox.Map.TeamContentRoot_Two[1];
        var grid = team.BottomsCollect[1];
        Assert.Equal(Enumerable.Range(0, 49), grid.Select(b => b.Index));
        Assert.All(grid, b => Assert.False(b.GameObject.ActiveSelf));
        // Columns fan out from the middle, alternating left and right, 2.1 apart, and rows go
        // backwards from the root. Slot (5, 3) has index 26 and stands 6.3 to the left and 6.3
        // behind.
        Vector3 At(int c, int r) => root.Position + root.Right * (2.1f * new[] { 0, -1, 1, -2, 2, -3, 3 }[c]) - root.Forward * (2.1f * r);
        foreach (var (c, r) in new[] { (0, 0), (1, 0), (2, 0), (5, 3), (6, 6) })
            Assert.True(Vector3.Distance(At(c, r), grid[c + 7 * r].Transform.Position) < 1e-4f, $"slot {c},{r}");
        // Seven columns of 2.1 make 14.7.
        Assert.Equal(14.7, team.MaxRowLenght, 4);
    }

    [Theory]
    [InlineData(37)]
    [InlineData(500)]
    public void A_level_with_a_formation_becomes_squads_on_the_slots_of_its_waves(int level)
    {
        using var sandbox = new TeamSandbox();
        // the race extra stands off the formation's records; its slot choice is tested on its own
        ZiRanXiRaceBuff.Rule = _ => null;
        // The level must be set before InitTeam2, which takes its line-up and formation from it.
        sandbox.User.SetGameLevel(level);
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);

        var lineUp = sandbox.User.GetEnemyDatas();
        // A soldier id listed twice is kept once, at the place where it first appears.
        Assert.Equal(lineUp.Select(s => s.ID).Distinct(), team.SolderDatas.Select(s => s.ID));
        var path = team.GetFormationPathInConfig(level)!;
        // Reads the file apart from the build, so the slots below are checked against the records
        // themselves.
        var records = EnemyFormation.Read(team.GetConfigJsonStr(path), path);
        int units = 0;
        for (int wave = 0; wave < 3; wave++)
        {
            var list = team.SoldiersCollect[wave];
            Assert.All(list, u => Assert.Equal(wave, u.BoCiIndex));
            Assert.All(list, u => Assert.Equal(TeamType.Team2, u.teamType));
            Assert.All(list, u => Assert.Equal(wave == 0, u.GameObject.ActiveSelf));
            Assert.All(list, u => Assert.Same(sandbox.Map.SoldierRoot_Two, u.Transform.Parent));
            foreach (var content in team.ContentsCollect[wave])
            {
                Assert.Equal(content.TeamIndex, content.Transform.Parent!.GetComponent<TeamBottom>()!.Index);
                Assert.Equal(content.TeamNum, content.soldierObjs.Count);
            }
            // every squad stands on a record of its own job, none shares a slot
            foreach (var content in team.ContentsCollect[wave])
            {
                var job = SoldierProManager.Instance.GetJob(content.ContentType);
                // The record's soldier id counts just for its job, so a squad may stand on a
                // record written for another type of that job.
                Assert.Contains(records, r => !r.IsHero && r.Index == content.TeamIndex && SoldierProManager.Instance.GetJob((SoldierType)r.SoldierID) == job);
            }
            Assert.Equal(team.ContentsCollect[wave].Count, team.ContentsCollect[wave].Select(c => c.TeamIndex).Distinct().Count());
            // the squads of a wave hold its units, each type in squads of at most its maximum
            Assert.Equal(list.Count, team.ContentsCollect[wave].Sum(c => c.TeamNum));
            Assert.All(team.ContentsCollect[wave], c => Assert.InRange(c.TeamNum, 1, SoldierProManager.Instance.GetTeamMax(c.ContentType)));
            units += list.Count;
        }
        Assert.Equal(units, team.SoldierObjs.Count);
        Assert.True(team.SoldiersCollect[0].Count > 0);
    }

    /// <summary>
    /// The unit's callbacks are called directly, so the outcome does not hang on a running fight.
    /// </summary>
    [Fact]
    public void Units_wait_for_their_wave_and_fight_and_leave_within_its_list()
    {
        using var sandbox = new TeamSandbox();
        sandbox.User.SetGameLevel(37);
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);
        var wave1 = team.SoldiersCollect[1];
        var unit = wave1[0];
        Assert.True(unit.SceneUpdateCall!(unit));
        // It must be the same list object, not an equal copy, so that a unit leaving the wave is
        // gone from what the others get as well.
        Assert.Same(wave1, unit.GetTargetObjsCall!());
        // Taken beforehand because CollectCall removes the unit from this very list.
        int before = wave1.Count;
        unit.CollectCall!(unit);
        Assert.Equal(before - 1, wave1.Count);
        Assert.DoesNotContain(unit, wave1);

        team.ShowSoldier(1, true);
        Assert.All(wave1, u => Assert.True(u.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_rebuild_without_a_map_keeps_the_grids_and_replaces_units_and_squads()
    {
        using var sandbox = new TeamSandbox();
        sandbox.User.SetGameLevel(37);
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);
        // ToList copies are needed here: the rebuild changes the team's collections, and the old
        // members must still be at hand to compare.
        var grid = team.BottomsCollect[0].ToList();
        var oldUnits = team.SoldierObjs.ToList();
        var oldContents = team.ContentsCollect.SelectMany(c => c).ToList();
        team.InitTeam2(null);
        // Runs before the validity checks, so that objects whose destruction waits for the frame
        // to pass are gone.
        sandbox.Step();
        Assert.Equal(grid, team.BottomsCollect[0]);
        Assert.All(oldUnits, u => Assert.False(EngineObject.IsValid(u)));
        Assert.All(oldContents, c => Assert.False(EngineObject.IsValid(c)));
        // Guards the next check, which would pass on an empty list.
        Assert.NotEmpty(team.SoldierObjs);
        Assert.All(team.SoldierObjs, u => Assert.True(EngineObject.IsValid(u)));
    }

    [Fact]
    public void A_map_of_two_waves_still_leaves_three_wave_lists_the_last_empty()
    {
        using var sandbox = new TeamSandbox(3, BoCiType.All, BoCiType.LockOneJob);
        sandbox.User.SetGameLevel(37);
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);
        Assert.Equal(2, team.TotalBoCis);
        Assert.Equal(3, team.SoldiersCollect.Length);
        Assert.Empty(team.SoldiersCollect[2]);
        Assert.Equal(1, team.IndexOfBoCi(BoCiType.LockOneJob));
        // A wave type the map lacks gives 0, the same number as the first wave, so the result does
        // not tell the two apart.
        Assert.Equal(0, team.IndexOfBoCi(BoCiType.LackTwoJob));
        // Showing the empty third wave must neither fail nor reveal the second one.
        team.ShowSoldier(2, true);
        Assert.All(team.SoldiersCollect[1], u => Assert.False(u.GameObject.ActiveSelf));
    }

    [Fact]
    public void Without_a_formation_the_level_s_units_stand_loose_in_job_rows()
    {
        using var sandbox = new TeamSandbox(3, BoCiType.All);
        // the formation table starts at level 1; the tutorial fight has no file
        sandbox.User.SetGameLevel(0);
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);
        Assert.Empty(team.ContentsCollect[0]);
        var units = team.SoldiersCollect[0];
        // With no squads to count, the expected number comes from the line-up: units per soldier
        // type at its level, added up.
        int expected = sandbox.User.GetEnemyDatas().Sum(s => SoldierProManager.Instance.GetSoldierNum((SoldierType)s.ID, s.Level));
        Assert.Equal(expected, units.Count);
        Assert.True(units.Select(u => u.Transform.Position).Distinct().Count() == units.Count || units.Count == 1);
        Assert.All(units, u => Assert.True(u.SceneUpdateCall!(u)));
    }

    [Fact]
    public void The_race_extra_is_one_more_squad_of_a_kept_ZiRanXi_type_marked_red_on_the_lowest_free_slot()
    {
        // A wave of type All drops no job, so the ZiRanXi soldier found below is sure to stay in
        // the wave.
        using var sandbox = new TeamSandbox(3, BoCiType.All);
        // Searches for the first level whose line-up holds a ZiRanXi soldier. The predicate sets
        // the sandbox's level as it goes, since GetEnemyDatas answers for the current one.
        int level = Enumerable.Range(1, 500).First(l =>
        {
            sandbox.User.SetGameLevel(l);
            return sandbox.User.GetEnemyDatas().Any(s => SoldierProManager.Instance.GetRace((SoldierType)s.ID) == SoldierRaceType.ZiRanXi);
        });
        sandbox.User.SetGameLevel(level);
        ZiRanXiRaceBuff.Rule = _ => new ZiRanXiRaceBuff { BuffLv = 1, Num = 2 };
        var team = sandbox.Team2;
        team.InitTeam2(sandbox.Map);
        var contents = team.ContentsCollect[0];
        var extra = contents[^1];
        Assert.Equal(2, extra._teamData.SpNum);
        Assert.Equal(2, extra.TeamNum);
        Assert.Equal(SoldierRaceType.ZiRanXi, SoldierProManager.Instance.GetRace(extra.ContentType));
        // Leaves out the last squad, which is the extra; counting its own slot as taken would make
        // the next check fail. If the others held 0, 1 and 3, the extra would belong on 2.
        var taken = contents.Take(contents.Count - 1).Select(c => c.TeamIndex).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 49).First(i => !taken.Contains(i)), extra.TeamIndex);
        Assert.All(extra.soldierObjs, u => Assert.NotNull(u.Transform.Find("fx_hongquan")));
        Assert.All(contents[0].soldierObjs, u => Assert.Null(u.Transform.Find("fx_hongquan")));
    }
}
