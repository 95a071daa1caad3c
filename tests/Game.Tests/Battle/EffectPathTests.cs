/*
 * Checks the battle effects by path, shape and duration. Each test builds its own sandbox with
 * WithAllContent, because a path can be looked up or instantiated only after its templates are
 * registered. The path test gathers names from string constants, from live units and from map
 * obstacles, and asks Resources about each. The duration test walks EffectCatalog and plays each
 * one-shot effect against the time its pool allows, taken from Kept first and from KeptFor
 * otherwise.
 */
using System.Numerics;
using System.Reflection;
using Engine.Animation.Particles;
using Engine.Runtime;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.Units;
using Game.Config;
using Game.Content.Hub;
using Game.Content.Hud;
using Game.Content.Scenes;
using Game.Content.Skills;
using Game.Content.Teams;
using Game.Content.Units;

namespace Game.Tests.Battle;

public sealed class EffectPathTests
{
    /// <summary>
    /// These prefixes are matched ordinally, so case counts. "Prefab/fx" has no closing slash and
    /// therefore also matches names that merely begin that way, such as "Prefab/fx_a". A constant
    /// under a folder not listed here escapes the scan.
    /// </summary>
    static readonly string[] EffectFolders = { "FX/", "Effect/", "GameSkillStatus/", "Summon/", "Prefab/fx" };

    /// <summary>The battle field with every template the game registers.</summary>
    static BattleSandbox WithAllContent()
    {
        // The caller owns the sandbox and must dispose it, which the tests do with a using
        // declaration.
        var s = new BattleSandbox();
        SkillEffectTemplates.Register();
        FightItemTemplates.Register();
        MapTemplates.Register();
        TeamTemplates.Register();
        HubTemplates.Register();
        return s;
    }

    /// <summary>Every effect path the game's code names, public or private, with where it is named.</summary>
    static List<(string Where, string Path)> CodePaths() =>
        typeof(GameScene).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => ($"{f.DeclaringType!.Name}.{f.Name}", (string)f.GetRawConstantValue()!))
            .Where(p => EffectFolders.Any(folder => p.Item2.StartsWith(folder, StringComparison.Ordinal)) && !p.Item2.EndsWith('/'))
            .ToList();

    /// <summary>
    /// Misses are collected as "where: path" and asserted once at the end, so one run reports them
    /// all instead of stopping at the first.
    /// </summary>
    [Fact]
    public void Every_effect_path_the_code_and_the_tables_load_resolves_to_a_template()
    {
        using var s = WithAllContent();
        var missing = new List<string>();
        void Check(string where, string? path)
        {
            // A null or empty path counts as "no effect" and passes; a non-empty path without a
            // template is a miss.
            if (!string.IsNullOrEmpty(path) && !Resources.HasTemplate(path)) missing.Add($"{where}: {path}");
        }

        var named = CodePaths();
        // Guards the scan itself: if the constants stopped being const, the IsLiteral filter would
        // drop them and the loop below would pass with nothing to check.
        Assert.True(named.Count > 40, $"the scan found only {named.Count} effect paths in the code");
        foreach (var (where, path) in named) Check(where, path);
        // the attack effects come from the tables through each unit's set-up
        for (int t = 1; t <= 55; t++)
        {
            var unit = s.Soldier(t, TeamType.Team2, new Vector3(t, 0, 0));
            Check($"soldier {t}", unit.ShootFxPath);
            Check($"soldier {t}", unit.HitFxPath);
        }
        for (int h = 1; h <= 10; h++)
        {
            var hero = s.Hero(h, TeamType.Team1, new Vector3(h, 0, 5));
            Check($"hero {h}", hero.ShootFxPath);
            Check($"hero {h}", hero.HitFxPath);
        }
        // the obstacles' break effects come from the maps
        int obstacles = 0;
        foreach (var map in Enum.GetValues<SceneType>())
        {
            var field = Resources.Instantiate(SceneController.ScenePath(map));
            if (field == null) continue;
            foreach (var obstacle in field.GetComponentsInChildren<ZhangAiObj>(true))
            {
                obstacles++;
                // The obstacle stores the name without its folder. Since the folder is joined on
                // first, an obstacle with an empty name is still looked up, as the bare folder,
                // and not skipped by Check.
                Check($"{map} obstacle", ZhangAiObj.BrokenEffectFolder + obstacle.BrokenEffectPath);
            }
            EngineObject.Destroy(field);
        }
        // Without this, maps that fail to instantiate or hold no obstacles would let the obstacle
        // check pass unseen.
        Assert.True(obstacles > 0, "no map placed an obstacle");
        Assert.Empty(missing);
    }

    /// <summary>
    /// The attacker is taken to stand at the origin, so the length of the tip's X and Z is its
    /// reach. A move from (1.2, 1.6) to (-1.2, 1.6) keeps a reach of 2 and passes.
    /// </summary>
    [Fact]
    public void A_melee_stroke_sweeps_its_arc_at_full_reach()
    {
        using var s = WithAllContent();
        var fx = Resources.Instantiate("FX/Attack/1/dandao")!;
        fx.SetActive(false);
        fx.SetActive(true);
        var tip = fx.GetComponentsInChildren<ParticleSystem>()[0].Transform;
        var start = tip.Position;
        s.Step(30);
        var end = tip.Position;
        // Equal reach alone would also hold for a tip that stands still or sits on the attacker;
        // the next two asserts rule those out.
        Assert.Equal(new Vector2(start.X, start.Z).Length(), new Vector2(end.X, end.Z).Length(), 3);
        Assert.True(new Vector2(end.X, end.Z).Length() > 1f, $"the tip swept at {new Vector2(end.X, end.Z).Length()} from the attacker");
        Assert.True(MathF.Abs(end.X - start.X) > 1f, "the tip did not sweep across");
    }

    /// <summary>How long the callers keep an effect before its pool takes it back, where that is not the hit effects' second.</summary>
    static readonly Dictionary<string, float> Kept = new()
    {
        [UnitDeathFx.Path] = 0.6f,
        [LeiTingWangJun.HighPath] = LeiTingWangJun.Lifetime,
        [LeiTingWangJun.LowPath] = LeiTingWangJun.Lifetime,
        ["FX/Skill_hero/JiangZiYa/vfx_jiangziya_skill_gongji"] = 2f,
    };

    [Fact]
    public void A_one_shot_effect_plays_out_before_its_pool_takes_it_back()
    {
        using var s = WithAllContent();
        var cut = new List<string>();
        foreach (var entry in EffectCatalog.Entries)
        {
            // Canvas entries are left out, so the timing here covers effects in the world.
            if (entry.OnCanvas) continue;
            var fx = entry.Build != null ? entry.Build(s.Scene.Transform) : Resources.Instantiate(entry.Name);
            Assert.NotNull(fx);
            fx!.SetActive(false);
            fx.SetActive(true);
            // Looping systems are filtered out because they do not finish by themselves; an effect
            // made up of loops alone has nothing to time and is skipped.
            var once = fx.GetComponentsInChildren<ParticleSystem>().Where(p => !p.Looping).ToList();
            if (once.Count == 0)
            {
                EngineObject.Destroy(fx);
                continue;
            }
            // An exact name in Kept wins over the prefix rules. The JiangZiYa gongji effect, for
            // example, gets 2 s from the table, where KeptFor would give 2.5 s.
            float kept = Kept.TryGetValue(entry.Name, out var k) ? k : KeptFor(entry.Name);
            float t = 0f;
            // Stops at whichever comes first, the end of the particles or the end of the lifetime.
            // For "Team/" paths the lifetime is infinite, so there the particles alone end the
            // loop.
            while (t < kept && once.Any(p => p.IsPlaying))
            {
                s.Step();
                t += BattleSandbox.Frame;
            }
            if (once.Any(p => p.IsPlaying)) cut.Add($"{entry.Name} still plays after {kept} s");
            EngineObject.Destroy(fx);
        }
        Assert.Empty(cut);
    }

    // the hit effects, strokes and flashes go back after a second; casts after 2.5 s, breaks after 3 s (fields and zones loop)
    static float KeptFor(string path) =>
        path.StartsWith(ZhangAiObj.BrokenEffectFolder, StringComparison.Ordinal) ? 3f :
        path.StartsWith("FX/Skill_hero/", StringComparison.Ordinal) && !path.Contains("boom") && !path.Contains("hit") && !path.Contains("shouji") ? 2.5f :
        path.StartsWith("Team/", StringComparison.Ordinal) ? float.PositiveInfinity :
        1f;
}
