/*
 * Runs one test per row of Entries against a data folder the booted game filled itself. The test
 * replaces one stored value, or the first match inside it, restarts the game on that folder, and
 * asks the row's check whether the managers came up with usable state. It then looks for a warning
 * naming record and key, and for a copy of the damaged file that holds the row's token. The checks
 * are delegates because they must run after the restart, against the managers of the new run.
 */
using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Tests.Host;

namespace Game.Tests.Records;

/// <summary>
/// One damaged entry in a data folder the game made itself: the game starts again, drops or clamps that entry,
/// logs it with the record and key, and keeps the file as it was aside before it writes over it.
/// </summary>
public sealed class DamagedEntryTests
{
    /// <summary>
    /// Record names also begin the file names, which the search for copies at the end of the test
    /// depends on.
    /// </summary>
    const string Soldiers = SoldierDataManager.RecordName, Heroes = HeroDataManager.RecordName, User = UserData.RecordName;
    const string Missions = TaskDataManager.RecordName, Arena = UserData.ArenaRecordName;

    // record, key, text to find in the stored value ("" to store the replacement as the whole value), replacement,
    // a token of the damage that the copy aside must hold, and what the game must make of it
    public static TheoryData<string, string, string, string, string, Func<bool>> Entries => new()
    {
        { Soldiers, "SoldierDatas", "{\"ID\":2,", "{\"ID\":999,", "999", () => SoldierDataManager.Instance.SoldierDatas.Select(c => c.ID).SequenceEqual(Enumerable.Range(1, 55)) },
        { Soldiers, "SoldierDatas", "{\"ID\":3,", "{\"ID\":\"one\",", "one", () => SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)3).ID == 3 },
        { Soldiers, "SoldierDatas", "\"SID\":\"A4\",\"Num\":0,\"Level\":1,", "\"SID\":\"A4\",\"Num\":-7,\"Level\":99999,", "99999",
            () => SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)4) is { Num: 0, Level: > 1 and < 1000 } },
        { Soldiers, "SoldierTeam", "\\\"ContentSoldierType\\\":1,", "\\\"ContentSoldierType\\\":999,", "999",
            () => SoldierDataManager.Instance.SoldierTeamDatas.All(t => t.ContentSoldierType == SoldierType.BuBing) },
        { Soldiers, "SoldierSelectedDatas", "[[1]", "[[1,999,1]", "999", () => SoldierDataManager.Instance.GetTotalSelectedNums() == 1 },
        { Soldiers, "SoldierSelectedDatas", "[[1],[],[],[],[]]", "[[1],[]]", "[[1],[]]", () => SoldierDataManager.Instance.GetTotalSelectedNums() == 1 },
        { Heroes, "HeroDatas", "{\\\"ID\\\":2,", "{\\\"ID\\\":99,", "99", () => HeroDataManager.Instance.HeroDataList.Select(h => h.ID).SequenceEqual(Enumerable.Range(1, 10)) },
        { Heroes, "CurSelect", "", "42", "42", () => HeroDataManager.Instance.CurUseHeroID == -1 },
        { Heroes, "HeroTeam", "", "[\"{\\\"TeamIndex\\\":3,\\\"ContentHeroType\\\":99,\\\"TeamNum\\\":1}\"]", "99", () => HeroDataManager.Instance.HeroTeamDatas.Count == 0 },
        { User, "NN_FightBox", "", "[{\"BoxType\":\"Normal\",\"ID\":0,\"CounDownTimeName\":\"NN_FightBox_0\"},{\"BoxType\":42,\"ID\":42}]", "42",
            () => BoxManager.Instance.BoxDatas.Select(b => b.BoxType).SequenceEqual([BoxShopType.Normal]) },
        { User, "NN_FighSaveBox", "", "[\"0\",\"42\"]", "42", () => BoxManager.Instance.SaveBoxs.SequenceEqual([BoxShopType.Normal]) },
        { Missions, "N_MissonOnTrick", "\\\"TaskID\\\":1,", "\\\"TaskID\\\":99999,", "99999", () => TaskDataManager.Instance.TaskContent.All(t => t.TaskID != 99999 && t.MyTaskModel != null) },
        { Missions, "UserData_TanSuo", "PassScene1\\\"", "Nowhere\\\"", "Nowhere",
            () => TaskDataManager.Instance._TanSuoTaskLists.All(t => t.TargetTaskSign != "Nowhere") && TaskDataManager.Instance._TanSuoTaskLists.Any(t => t.TargetTaskSign == "PassScene1") },
        { Arena, "PlayerArenaData", "", "{\"PeakedLevel\":99,\"StarLevel\":-3,\"Name\":\"x\"}", "99", () => UserData.Instance.PlayerArenaData is { PeakedLevel: 30, StarLevel: 0 } },
        { Arena, "ArenaDatasN", "\\\"PeakedLevel\\\":3,", "\\\"PeakedLevel\\\":77,", "77", () => UserData.Instance.ArenaDatas.All(a => a.PeakedLevel is >= 1 and <= 30) },
        { User, "SignOnRewardDaya", "", "42", "42", () => UserData.Instance.GetCurSignOnDay() == 6 },
        { User, "DayShopTimes_Gold", "", "-3", "-3", () => UserData.Instance.GetShopDayTimes(Game.Data.Profile.DayShopType.Gold) == 0 },
    };

    /// <summary>
    /// Unknown or repeated IDs are dropped and numbers clamped: [[1,999,1] loses 999 and the second
    /// 1, so one card stays selected; a count of -7 becomes 0; a peaked level of 99 becomes 30 and
    /// a star level of -3 becomes 0.
    /// </summary>
    [Theory, MemberData(nameof(Entries))]
    public void A_damaged_entry_is_dropped_or_clamped_logged_and_kept_aside(string record, string key, string find, string replace, string token, Func<bool> usable)
    {
        var log = new List<(LogLevel Level, string Message)>();
        var host = GameHost.Boot(parts: new HostBuilder().Log(log));
        try
        {
            // The damage is applied to records the game wrote on its way to the main scene, so it
            // has to get there first.
            Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 60));
            var stored = RecordManager.GetStringRecord(record, key, null);
            // A pattern must match the stored text with its escaping: lists kept as JSON strings
            // carry a backslash before each inner quote. Failing here tells an outdated pattern
            // from a game that mishandles damage.
            if (find.Length > 0) Assert.Contains(find, stored);
            // Saved through the record manager, so the file as a whole stays readable and just
            // this value is wrong.
            RecordManager.SaveRecord(record, key, find.Length == 0 ? replace : ReplaceFirst(stored!, find, replace));

            lock (log) log.Clear();   // what the start on the damaged entry says
            host = host.Restart();
            Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 60));
            Assert.True(usable());
            Assert.Contains(log, l => l.Level == LogLevel.Warning && l.Message.Contains("Record " + record + ", key " + key + ":"));

            // The copy aside is made before the damaged file is written over, so this write makes
            // sure there is one even if start-up saved nothing to the record.
            RecordManager.SaveRecord(record, "probe", 1);
            var copies = Directory.GetFiles(Path.Combine(host.DataDir, "Record"), record + ".json.corrupt*");
            // Several copies may match the name, so it is enough that one holds the damage.
            Assert.Contains(copies, c => File.ReadAllText(c).Contains(token));
        }
        finally { host.Dispose(); }
    }

    static string ReplaceFirst(string text, string find, string replace)
    {
        // Ordinal search compares the characters as they are, free of culture rules. A missing
        // text gives -1 and the slice below throws, so the caller checks first.
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
