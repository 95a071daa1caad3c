using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Audio;
using Game.Battle;
using Game.Tests.Battle;

namespace Game.Tests.Config;

/// <summary>Every sound the game can ask for by name has a recipe of its own in the sound data file.</summary>
public sealed class SoundNameTests
{
    static readonly SoundBook Book = SoundBook.Load(Path.Combine(AppContext.BaseDirectory, "assets", SoundBook.ResourcePath));

    /// <summary>The attack sound of every soldier and hero type, as a unit of the type plays it.</summary>
    static IEnumerable<string> AttackSounds()
    {
        using var s = new BattleSandbox();
        var names = new List<string>();
        for (int t = 1; t <= 55; t++) names.Add(s.Soldier(t, TeamType.Team1, Vector3.Zero).AttackAudio);
        for (int h = 1; h <= 10; h++) names.Add(s.Hero(h, TeamType.Team1, Vector3.Zero).AttackAudio);
        return names;
    }

    /// <summary>The names the game's code plays: literals handed to the audio calls, and sound, audio and music constants.</summary>
    static IEnumerable<string> CodeSounds()
    {
        var calls = new Regex(@"(?:PlaySFX2D|UnitSounds\.Play|PlayMusic2D)\(\s*""([^""]+)""");
        var constants = new Regex(@"(?:Sound|Audio|Music)\s*=\s*""([^""]+)""\s*[;,]");
        var source = Path.Combine(FontCoverageTests.RepositoryRoot(), "src", "Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var code = File.ReadAllText(file);
            foreach (Match m in calls.Matches(code)) yield return m.Groups[1].Value;
            foreach (Match m in constants.Matches(code)) yield return m.Groups[1].Value;
        }
    }

    [Fact]
    public void Every_name_of_the_tables_and_the_code_has_a_recipe()
    {
        var attacks = AttackSounds().Distinct().ToArray();
        var code = CodeSounds().Distinct().ToArray();
        Assert.Equal(19, attacks.Length);                                      // nine soldier sounds and ten heroes'
        Assert.Subset(code.ToHashSet(), new HashSet<string> { "button", "GetCoin", "Compose", "break", "Walking", "Attacking", "ResumeHp" });
        Assert.Empty(attacks.Concat(code).Except(Book.Names));
    }
}
