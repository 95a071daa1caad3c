/*
 * Checks how the arena derives an enemy line-up from the player's team, the account level and one
 * random roll. AdjustSettingID is tested on its own, while GetEnemyHeroDatas runs inside a sandbox
 * with the random generator seeded. SeedFor searches for a seed that gives the wanted roll, and
 * the test then seeds again so the builder draws that same roll. The expected line-up is
 * recomputed from unlock levels and compared in order.
 */
using Engine.Runtime;
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Stats;
using Game.Screens.Hub.Arena;
using Game.Tests.Missions;

namespace Game.Tests.Arena;

/// <summary>The generated enemy side: how many heroes, which ones, and their levels and advancement.</summary>
public sealed class EnemyBuilderTests
{
    /// <summary>
    /// In these rows a streak of 5 lowers the id by one and 10 by two, while -3 raises it by one
    /// and -6 by two. Results stop at 1 and 11.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 5)]
    [InlineData(5, 5, 4)]
    [InlineData(5, 10, 3)]
    [InlineData(5, -2, 5)]
    [InlineData(5, -3, 6)]
    [InlineData(5, -6, 7)]
    [InlineData(1, 10, 1)]
    [InlineData(11, -30, 11)]
    public void The_streak_moves_the_level_table_id_within_its_range(int id, int streak, int adjusted) =>
        Assert.Equal(adjusted, ArenaContoller.AdjustSettingID(id, streak));

    /// <summary>A seed whose first roll in [0, 20) falls in the wanted band.</summary>
    static int SeedFor(Func<int, bool> roll)
    {
        // The loop has no upper limit, so a band no roll can meet would hang the test. The
        // matching roll has been consumed on return.
        for (int seed = 0; ; seed++)
        {
            GameRandom.Seed(seed);
            if (roll(GameRandom.Range(0, 20))) return seed;
        }
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(60, 0, false)]
    [InlineData(60, -1, false)]
    [InlineData(60, 1, true)]
    [InlineData(60, 2, true)]
    [InlineData(500, 1, true)]
    [InlineData(500, 2, true)]
    public void The_roll_sets_the_count_clamped_to_the_candidates_after_the_sign_in_hero(int level, int delta, bool ownsSignOnHero)
    {
        using var s = new MissionSandbox(level);
        var heroes = HeroDataManager.Instance;
        var pro = HeroProManager.Instance;
        heroes.GetHeroDataInId(ArenaContoller.SignOnHero).IsUnLock = ownsSignOnHero;
        // Hero 3 is left out of the team, so an enemy of that type has no counterpart to take
        // advancement from.
        var team = heroes.CleanHeroDataLists.FindAll(h => h.IsUnLock && h.ID != 3);
        foreach (var h in team) { h.Level = 10; h.AdvancedLev = 2; }
        var candidates = heroes.EnableHerotyps.Where(t => t != ArenaContoller.SignOnHero).OrderBy(pro.GetUnLockLevel).ToList();
        int open = candidates.Count(t => pro.GetUnLockLevel(t) <= level);
        // The sign-in hero is not counted here; it is put in front of these candidates when owned.
        int expected = Math.Clamp(open + delta, 1, Math.Min(heroes.HeroMaxNum, candidates.Count));
        // Rolls 0 and 1 remove one hero, 2 to 14 keep the count, 15 to 18 add one and 19 adds two.
        int seed = SeedFor(r => delta switch { -1 => r <= 1, 0 => r is >= 2 and <= 14, 1 => r is >= 15 and <= 18, _ => r == 19 });

        GameRandom.Seed(seed);
        var enemy = ArenaContoller.GetEnemyHeroDatas(team);

        var types = enemy.Select(h => (HeroType)h.ID).ToList();
        var wanted = (ownsSignOnHero ? new[] { ArenaContoller.SignOnHero } : Array.Empty<HeroType>()).Concat(candidates.Take(expected));
        Assert.Equal(wanted, types);
        Assert.All(enemy, h => Assert.True(h.IsUnLock && h.Level >= 1));
        foreach (var h in enemy)
        {
            // A shared hero must stay below the player's advancement of 2, so 0 or 1 passes.
            var own = team.Find(t => t.ID == h.ID);
            if (own != null) Assert.InRange(h.AdvancedLev, 0, own.AdvancedLev - 1);
            else if (h.ID != (int)ArenaContoller.SignOnHero) Assert.Equal(0, h.AdvancedLev);
        }
    }

    [Fact]
    public void An_empty_team_still_gets_an_enemy_at_level_one_or_more()
    {
        using var s = new MissionSandbox(1, heroes: false);
        GameRandom.Seed(3);
        var enemy = ArenaContoller.GetEnemyHeroDatas(new List<HeroData>());
        Assert.NotEmpty(enemy);
        Assert.All(enemy, h => Assert.True(h.Level >= 1 && h.AdvancedLev == 0));
    }
}
