using System.Diagnostics;
using System.Text;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Screens.Hub;
using Game.Tests.Host;

namespace Game.Tests.Records;

/// <summary>
/// Damage from real machines on a level-12 player's folder, made by the scripted player: each case starts the game
/// twice (saving in the first run) and compares the progress then with that of the same two starts on the whole
/// folder. Nothing valid may be lost, and no start may stop.
/// </summary>
public sealed class Level12DamageTests
{
    const string User = UserData.RecordName, Soldiers = SoldierDataManager.RecordName;

    // what a player would miss: level, balances, cards with their levels, the line-up, the heroes
    readonly record struct Progress(int Level, double Gold, double Diamond, string Cards, string LineUp, string Heroes)
    {
        public static Progress Now()
        {
            var user = UserData.Instance;
            var cards = SoldierDataManager.Instance;
            return new Progress(user.GetGameLevel(), user.GetGold(), user.GetDiamond(),
                string.Join(",", cards.SoldierDatas.Where(c => c.IsUnLock).Select(c => c.ID + ":" + c.Level)),
                string.Join(",", cards.GetAllSelectedDatas().Select(c => c.ID)),
                string.Join(",", HeroDataManager.Instance.HeroDataList.Where(h => h.IsUnLock).Select(h => h.ID + ":" + h.Level)));
        }
    }

    static string Fixture => Path.Combine(typeof(Level12DamageTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
        .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == "RepositoryRoot").Value!, "tests", "Game.Tests", "Records", "Fixtures", "Level12");

    /// <summary>A copy of the level-12 folder to spoil.</summary>
    internal static string CopyOfLevel12()
    {
        var dir = Directory.CreateTempSubdirectory("legions-level12").FullName;
        var records = Path.Combine(dir, "Record");
        Directory.CreateDirectory(records);
        foreach (var file in Directory.GetFiles(Path.Combine(Fixture, "Record"))) File.Copy(file, Path.Combine(records, Path.GetFileName(file)));
        return dir;
    }

    static string Field(int type, string content) =>
        CompactJsonWriter.Quote("{\"m_type\":" + type + ",\"m_content\":" + CompactJsonWriter.Quote(content) + ",\"m_enumType\":\"\"}");

    // the record file's members with one of them given another stored text, written as the game writes them
    static void SetStored(string file, string key, string rawContent)
    {
        var text = File.ReadAllText(file);
        var table = RecordFileFormat.Parse(text, new List<string>());
        var parts = table.Select(kv => CompactJsonWriter.Quote(kv.Key) + ":" + (kv.Key == key ? rawContent
            : Field((int)kv.Value.m_type, kv.Value.m_content ?? "")));
        File.WriteAllText(file, "{" + string.Join(",", parts) + "}");
    }

    static string RecordFileIn(string dir, string record) => Path.Combine(dir, "Record", record + ".json");

    // case, how the folder is spoiled, what of the progress must be as on the whole folder, and a last look at the folder
    public static TheoryData<string> Cases => new()
    {
        "the record folder moved to another disk, a link left in its place",
        "UserData holds {} beside a whole backup",
        "PlayerSoldierData cut at half without a whole backup",
        "a lone surrogate escape in a value of UserData",
        "a lone surrogate escape in a key of UserData",
        "UserData replaced by a folder beside a whole backup",
        "UserData's temporary file is a folder",
        "UserData is a link loop",
        "UserData is a named pipe",
        "a whole temporary file of level 3 beside UserData at level 12",
        "a 10 MB key name with a bad value",
        "gold stored as 1e400 and diamonds as -Infinity",
    };

    [SkippableTheory, MemberData(nameof(Cases))]
    public void The_level_12_folder_keeps_its_progress(string what)
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix links and pipes");
        var whole = TwoStarts(CopyOfLevel12(), _ => { }, out _, out _);
        string? elsewhere = null;
        var dir = CopyOfLevel12();
        // should a read open the pipe, a writer comes after a while to let it go, and the case fails instead of hanging
        using var unblock = what.Contains("pipe") ? new System.Threading.Timer(_ => { using var w = new FileStream(RecordFileIn(dir, User), FileMode.Open, FileAccess.Write); }, null, 120000, Timeout.Infinite) : null;
        var after = TwoStarts(dir, d =>
        {
            switch (what)
            {
                case "the record folder moved to another disk, a link left in its place":
                    elsewhere = Directory.CreateTempSubdirectory("legions-other-disk").FullName;
                    Directory.Move(Path.Combine(d, "Record"), Path.Combine(elsewhere, "Record"));
                    Directory.CreateSymbolicLink(Path.Combine(d, "Record"), Path.Combine(elsewhere, "Record"));
                    break;
                case "UserData holds {} beside a whole backup": File.WriteAllText(RecordFileIn(d, User), "{}"); break;
                case "PlayerSoldierData cut at half without a whole backup":
                    var cards = File.ReadAllBytes(RecordFileIn(d, Soldiers));
                    File.WriteAllBytes(RecordFileIn(d, Soldiers), cards[..(cards.Length / 2)]);
                    File.Delete(RecordFileIn(d, Soldiers) + ".bak");
                    break;
                case "a lone surrogate escape in a value of UserData": SetStored(RecordFileIn(d, User), "RegTime", Field(0, "x").Replace("x", "\\\\ud800")); break;
                case "a lone surrogate escape in a key of UserData":
                    File.WriteAllText(RecordFileIn(d, User), File.ReadAllText(RecordFileIn(d, User)).Replace("{\"SectionData\"", "{\"\\ud800\":" + Field(2, "1") + ",\"SectionData\""));
                    break;
                case "UserData replaced by a folder beside a whole backup":
                    File.Delete(RecordFileIn(d, User));
                    Directory.CreateDirectory(RecordFileIn(d, User));
                    break;
                case "UserData's temporary file is a folder": Directory.CreateDirectory(RecordFileIn(d, User) + ".tmp"); break;
                case "UserData is a link loop":
                    File.Delete(RecordFileIn(d, User));
                    File.CreateSymbolicLink(RecordFileIn(d, User), RecordFileIn(d, User));
                    break;
                case "UserData is a named pipe":
                    File.Delete(RecordFileIn(d, User));
                    Process.Start("mkfifo", RecordFileIn(d, User))!.WaitForExit();
                    break;
                case "a whole temporary file of level 3 beside UserData at level 12":
                    File.Copy(RecordFileIn(d, User), RecordFileIn(d, User) + ".tmp");
                    SetStored(RecordFileIn(d, User) + ".tmp", "GameLevel", Field(2, "3"));
                    break;
                case "a 10 MB key name with a bad value":
                    File.WriteAllText(RecordFileIn(d, User), File.ReadAllText(RecordFileIn(d, User)).Replace("{\"SectionData\"",
                        "{\"" + new string('k', 10 << 20) + "\":" + CompactJsonWriter.Quote("[1,2]") + ",\"SectionData\""));
                    break;
                case "gold stored as 1e400 and diamonds as -Infinity":
                    SetStored(RecordFileIn(d, User), "Gold", Field(0, "1e400"));
                    SetStored(RecordFileIn(d, User), "Diamond", Field(0, "\"-Infinity\""));
                    break;
            }
        }, out var log, out var firstRunProgress);
        try
        {
            var records = elsewhere != null ? Path.Combine(elsewhere, "Record") : Path.Combine(dir, "Record");
            Assert.DoesNotContain(log, l => l.Message.Contains("Exception", StringComparison.Ordinal));
            Assert.All(log, l => Assert.True(l.Message.Length < 2000, what + ": a log line of " + l.Message.Length + " characters"));
            switch (what)
            {
                case "PlayerSoldierData cut at half without a whole backup":
                    // every card is in the half before the cut; the line-up after it is gone and set up again
                    Assert.Equal(whole with { LineUp = after.LineUp }, after);
                    Assert.NotEmpty(after.LineUp);
                    Assert.Single(Directory.GetFiles(records, Soldiers + ".json.corrupt*"));
                    break;
                case "gold stored as 1e400 and diamonds as -Infinity":
                    Assert.Equal((0.0, 0.0), (firstRunProgress.Gold, firstRunProgress.Diamond));
                    Assert.Equal(whole with { Gold = after.Gold, Diamond = after.Diamond }, after);
                    // logged once a run; the first run saved its gold, and the diamonds stay as they are until a save of them
                    Assert.Single(log, l => l.Message.Contains("Record UserData, key Gold:"));
                    Assert.Equal(2, log.Count(l => l.Message.Contains("Record UserData, key Diamond:")));
                    Assert.Contains(Directory.GetFiles(records, User + ".json.corrupt*"), c => File.ReadAllText(c).Contains("1e400"));
                    break;
                default:
                    Assert.Equal(whole, after);
                    break;
            }
            foreach (var file in Directory.GetFiles(records, "*.json"))
                Assert.Equal(DiskEntryKind.File, DiskEntry.Of(file));
            Assert.Empty(Directory.GetFiles(records, "*.tmp"));
            // no backup of a damaged or empty record took the place of the one with the player's level
            Assert.Equal("12", RecordFileFormat.Parse(File.ReadAllText(Path.Combine(records, User + ".json.bak")), new List<string>())["GameLevel"].m_content);
            if (what == "UserData holds {} beside a whole backup")
                Assert.Contains(Directory.GetFiles(records, User + ".json.corrupt*"), c => File.ReadAllText(c) == "{}");
            if (what == "the record folder moved to another disk, a link left in its place")
                Assert.DoesNotContain(log, l => l.Level >= LogLevel.Error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
            if (elsewhere != null) Directory.Delete(elsewhere, recursive: true);
        }
    }

    // Spoils the folder, plays a first run that saves the profile and the cards twice, then starts again; the
    // progress the second start reads, with the log of both and the progress of the first.
    static Progress TwoStarts(string dir, Action<string> spoil, out List<(LogLevel Level, string Message)> log, out Progress first)
    {
        spoil(dir);
        var lines = new List<(LogLevel Level, string Message)>();
        log = lines;
        var host = GameHost.BootIn(dir, parts: new HostBuilder().Log(lines));
        try
        {
            ReachHub(host);
            first = Progress.Now();
            for (int i = 0; i < 2; i++)
            {
                UserData.Instance.AddGold(0, false);
                SoldierDataManager.Instance.SaveSoldierDatas();
            }
            host = host.Restart();
            ReachHub(host);
            return Progress.Now();
        }
        finally { host.Dispose(); }
    }

    static void ReachHub(GameHost host)
    {
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main && PageController.Instance?.CurIndex == 2, 600));
        host.Step(2);
        foreach (var window in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(window, isPlayAnim: false);
        host.Step(2);
    }
}
