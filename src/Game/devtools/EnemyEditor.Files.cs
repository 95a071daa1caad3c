/*
 * Saves the editor's wave to a formation file and loads it back. SaveClick and LoadBtnClick both
 * turn the two number fields into a path through WaveFile; saving writes what CollectRecords
 * gathers from Contents, while loading filters the records through Fault and passes the good ones
 * to LoadDataInDatas. That method clears the grid, brings the dropdowns in line with the records
 * and then places the squads. Contents, the dropdowns and CurSelectedTpyes are shared with the
 * rest of the class and must agree when a load ends.
 */
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.DevTools;

public partial class EnemyEditor
{
    /// <summary>The records of the placed squads, in placing order.</summary>
    public List<EnemyEditorTeamData> CollectRecords()
    {
        var records = new List<EnemyEditorTeamData>(Contents.Count);
        foreach (var c in Contents)
        {
            // SoldierID holds a hero type or a soldier type, two separate numberings, so IsHero
            // has to be stored with it for Fault and LoadDataInDatas to read it correctly.
            bool hero = c.GetContentTeamType == ContentTeamType.HeroType;
            records.Add(new EnemyEditorTeamData
            {
                SoldierID = hero ? (int)c.ContentHeroType : (int)c.ContentType,
                Num = c.TeamNum,
                Index = c.TeamIndex,
                IsHero = hero,
            });
        }
        return records;
    }

    public void SaveClick()
    {
        if (!TryNumbers(out int level, out int wave)) return;
        string path = WaveFile.PathOf(Application.PersistentDataPath, level, wave);
        // File and permission errors are reported in the message line and leave the grid
        // untouched; other exceptions pass through.
        try
        {
            WaveFile.Write(path, CollectRecords());
            Say($"已保存 {level}_{wave}.txt（{Contents.Count} 队）");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"EnemyEditor: could not write {path}: {e.Message}");
            Say($"保存失败：{e.Message}");
        }
    }

    public void LoadBtnClick()
    {
        if (!TryNumbers(out int level, out int wave)) return;
        string path = WaveFile.PathOf(Application.PersistentDataPath, level, wave);
        string text;
        // Reading comes before any clearing, so a failed read returns with the current wave still
        // on the grid.
        try { text = WaveFile.Read(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"EnemyEditor: could not read {path}: {e.Message}");
            Say($"读取失败：{e.Message}");
            return;
        }
        if (text.Length == 0)
        {
            CleanAll();
            Say($"{level}_{wave}.txt 为空，已清空");
            return;
        }
        if (!WaveFile.IsArray(text))
        {
            CleanAll();
            Logger.Warning($"EnemyEditor: {path} holds no JSON array; the wave is cleared");
            Say($"{level}_{wave}.txt 不是队伍列表，已清空");
            return;
        }
        var records = new List<EnemyEditorTeamData>();
        // The counter at moves on for skipped records too, so the logged number is the record's
        // zero-based place in the file.
        int skipped = 0, at = 0;
        foreach (var r in WaveFile.Records(text))
        {
            if (Fault(r) is { } fault)
            {
                Logger.Warning($"EnemyEditor: {path} record {at} skipped: {fault}");
                skipped++;
            }
            else records.Add(r);
            at++;
        }
        LoadDataInDatas(records);
        Say(skipped == 0 ? $"已读取 {level}_{wave}.txt（{records.Count} 队）" : $"已读取 {level}_{wave}.txt（{records.Count} 队，跳过 {skipped} 条）");
    }

    /// <summary>Why a record cannot be placed on the grid, or null when it can.</summary>
    public static string? Fault(EnemyEditorTeamData r)
    {
        // EnemyFormation.Check goes first; its reason wins over the catalogue and unit-count tests
        // below.
        if (EnemyFormation.Check(r) is { } fault) return fault;
        if (r.IsHero ? r.SoldierID > HeroDataManager.Instance.HeroMaxNum : r.SoldierID > SoldierDataManager.Instance.MaxSolider)
            return $"type {r.SoldierID} has no dropdown option";
        // A hero stands alone, while a soldier squad may hold up to its type's team maximum. With
        // a maximum of 20, 20 units pass and 21 give "21 units outside 1-20".
        int max = r.IsHero ? 1 : SoldierProManager.Instance.GetTeamMax((SoldierType)r.SoldierID);
        return r.Num < 1 || r.Num > max ? $"{r.Num} units outside 1-{max}" : null;
    }

    /// <summary>
    /// Dropdowns are set before InitAllDrops, which copies their values into CurSelectedTpyes and
    /// CurHeroType. Without that step a later dropdown change would not know which loaded squads to
    /// remove. The squads themselves come last, from the records and not from the dropdowns.
    /// </summary>
    public void LoadDataInDatas(List<EnemyEditorTeamData> records)
    {
        CleanAll();
        foreach (var drop in AllDropDowns) drop.OnValueChanged.RemoveAllListeners();
        var seen = new HashSet<int>();
        var pro = SoldierProManager.Instance;
        foreach (var r in records)
        {
            if (r.IsHero)
            {
                HeroDrop.SetValueWithoutNotify(r.SoldierID);
                continue;
            }
            // Several squads of one type share a dropdown: three records of the same soldier
            // select it once.
            if (!seen.Add(r.SoldierID)) continue;
            var job = pro.GetJob((SoldierType)r.SoldierID);
            var list = GetTypsListInJob(job);
            var group = GetDropInJos(job);
            if (list == null || group == null) continue;
            foreach (var drop in group)
            {
                // Value 0 is the empty option, so a dropdown showing it is still free for this
                // type.
                if (drop.Value != 0) continue;
                // The options were filled from this same list in the same order, so the type's
                // index is also its option number.
                drop.SetValueWithoutNotify(list.IndexOf((SoldierType)r.SoldierID));
                break;
            }
        }
        InitAllDrops();
        foreach (var r in records)
        {
            var data = new TeamData { TeamIndex = r.Index, TeamNum = r.Num };
            if (r.IsHero) data.ContentHeroType = (HeroType)r.SoldierID;
            else data.ContentSoldierType = (SoldierType)r.SoldierID;
            AddContent(data);
        }
    }

    public void CleanAll()
    {
        Array.Fill(CurSelectedTpyes, SoldierType.None);
        foreach (var drop in AllDropDowns)
        {
            drop.OnValueChanged.RemoveAllListeners();
            drop.SetValueWithoutNotify(0);
        }
        // The old squads linger on their slots until the frame ends. Loading is not disturbed by
        // that, because it places squads by their recorded index and does not ask GetNoUseBottom.
        foreach (var c in Contents) EngineObject.Destroy(c.GameObject);
        Contents.Clear();
        // Takes over the emptied dropdown values, which also resets CurHeroType, and attaches the
        // listeners removed above.
        InitAllDrops();
    }
}
