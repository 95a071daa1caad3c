using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Stats;
using Game.Services.Analytics;

namespace Game.Data.Soldiers;

// The line-up: at most two soldier cards per job, five jobs, in the order they were put in.
public sealed partial class SoldierDataManager
{
    static readonly RecordKey<List<List<int>>?> SelectedKey = new(RecordName, "SoldierSelectedDatas", null);
    const int JobCount = 5;
    const int MaxPerJob = 2;

    List<List<int>> _SelectedDatas = null!;
    readonly List<int> _SelectedIDSortList = new();

    public bool CheckIsSelected(SoldierType type) => _SelectedDatas[(int)JobOf(type)].Contains((int)type);

    public int GetSelectedNum(SoldierJobType job) => _SelectedDatas[(int)job].Count;

    public bool GetSelectedIsMax(SoldierJobType job) => _SelectedDatas[(int)job].Count >= MaxPerJob;

    public int GetTotalSelectedNums() => _SelectedDatas.Sum(l => l.Count);

    /// <summary>
    /// Puts a card into its job's list; when the job is full it replaces the entry at <paramref name="index"/>,
    /// whose squads leave the field. The caller decides what may be added.
    /// </summary>
    public void AddSelected(SoldierType id, int index)
    {
        var list = _SelectedDatas[(int)JobOf(id)];
        var card = GetSoldierDataInId(id);
        var replaced = SoldierType.None;
        if (list.Count >= MaxPerJob)
        {
            replaced = (SoldierType)list[index];
            RemoveTeamDataInSoldierType(replaced);
            AddTeamData(card);
            list[index] = (int)id;
        }
        else
        {
            list.Add((int)id);
            AddTeamData(card);
        }
        // analytics must never stop a line-up change
        try { AliYunController.Instance?.SoldierLog(SoldierLogType.go_up, card, replaced, ""); }
        catch (Exception e) { Logger.Warning($"go_up log failed: {e.Message}"); }
        Notify(GameSoldierNotifyType.FightMemberChange, -1);
        LastUpType = id;
        CheckSelectedSortList();
        SaveSoldierSelectedDatas();
    }

    /// <summary>Takes a card out of its job's list; its squads stay where they are.</summary>
    public void RemoveSelected(SoldierType id)
    {
        _SelectedDatas[(int)JobOf(id)].Remove((int)id);
        SaveSoldierSelectedDatas();
    }

    /// <summary>The line-up entry after <paramref name="id"/>, wrapping round; the first entry when it is not in the line-up.</summary>
    public SoldierType GetNextSelected(SoldierType id)
    {
        int at = _SelectedIDSortList.IndexOf((int)id);
        if (at < 0) return (SoldierType)_SelectedIDSortList[0];
        return (SoldierType)_SelectedIDSortList[(at + 1) % _SelectedIDSortList.Count];
    }

    /// <summary>The line-up entry before <paramref name="id"/>, wrapping round; the first entry when it is not in the line-up.</summary>
    public SoldierType GetLastSelected(SoldierType id)
    {
        int at = _SelectedIDSortList.IndexOf((int)id);
        if (at < 0) return (SoldierType)_SelectedIDSortList[0];
        return (SoldierType)_SelectedIDSortList[(at - 1 + _SelectedIDSortList.Count) % _SelectedIDSortList.Count];
    }

    /// <summary>The browsing order: the first entry of each job, then the second of each.</summary>
    public void CheckSelectedSortList()
    {
        _SelectedIDSortList.Clear();
        for (int place = 0; place < MaxPerJob; place++)
            foreach (var list in _SelectedDatas)
                if (place < list.Count) _SelectedIDSortList.Add(list[place]);
    }

    /// <summary>The stored line-up; null when the key is missing or does not hold five job lists.</summary>
    public List<List<int>>? GetSelectedDatasInner()
    {
        var stored = SelectedKey.ReadObject();
        if (stored == null) return null;
        if (stored.Count != JobCount)
        {
            SelectedKey.ReportDropped(ObjectText.Write(stored), $"has {stored.Count} job lists instead of {JobCount}; the default is used");
            return null;
        }
        // Unknown types, repeats and more than two cards in a job would break every later lookup.
        var seen = new HashSet<int>();
        foreach (var list in stored)
            for (int i = 0; i < list.Count; i++)
            {
                int type = list[i];
                string? why = !IsKnownType(type) ? "names no soldier type; dropped"
                    : !seen.Add(type) ? "repeats a card of the line-up; dropped"
                    : i >= MaxPerJob ? "is beyond the two cards of a job; dropped" : null;
                if (why == null) continue;
                SelectedKey.ReportDropped(type.ToString(System.Globalization.CultureInfo.InvariantCulture), why);
                list.RemoveAt(i--);
            }
        return stored;
    }

    /// <summary>Type 1 in TanKe, the other jobs empty.</summary>
    public List<List<int>> GetDefaultSelected() => new() { new() { (int)SoldierType.BuBing }, new(), new(), new(), new() };

    public void SaveSoldierSelectedDatas() => SelectedKey.WriteObject(_SelectedDatas);

    /// <summary>Start-up repair: a type sitting in another job's list resets the line-up and its squads to the default.</summary>
    public void CheckErrorShangZhen()
    {
        bool wrong = false;
        for (int job = 0; job < JobCount && !wrong; job++)
            foreach (var type in _SelectedDatas[job])
                if ((int)JobOf((SoldierType)type) != job) { wrong = true; break; }
        if (!wrong) return;
        _SelectedDatas = GetDefaultSelected();
        SaveSoldierSelectedDatas();
        SoldierTeamDatas = GetTeamDatasInDatas(GetSelectedDatas());
        SaveTeamDatas();
    }

    // Line-up reads, job by job (TanKe to FuZhu), each job in list order.

    public SoldierData[] GetSelectedDatasInJob(SoldierJobType job) =>
        _SelectedDatas[(int)job].Select(t => new SoldierData(GetSoldierDataInId((SoldierType)t))).ToArray();

    public SoldierData[] GetSelectedDatasInListsInJob(SoldierJobType job) =>
        _SelectedDatas[(int)job].Select(t => GetSoldierDataInId((SoldierType)t)).ToArray();

    public SoldierData[] GetSelectedDatasInJobInList(SoldierJobType job, List<SoldierData> listDatas) =>
        _SelectedDatas[(int)job].Select(t => listDatas.Find(c => c.ID == t)!).ToArray();

    /// <summary>Copies of the line-up's cards.</summary>
    public List<SoldierData> GetSelectedDatas() =>
        _SelectedDatas.SelectMany(l => l).Select(t => new SoldierData(GetSoldierDataInId((SoldierType)t))).ToList();

    /// <summary>The line-up's stored cards.</summary>
    public List<SoldierData> GetSelectedDatasInList() =>
        _SelectedDatas.SelectMany(l => l).Select(t => GetSoldierDataInId((SoldierType)t)).ToList();

    /// <summary>The cards that fight: the tutorial fight's at game level 0, else copies of the line-up.</summary>
    public List<SoldierData> GetAllSelectedDatas() =>
        UserData.Instance.GetGameLevel() == 0 ? GetGuideSoldierDatas() : GetSelectedDatas();

    /// <summary>One card per row of the tutorial fight table: its type and level, nothing else.</summary>
    public List<SoldierData> GetGuideSoldierDatas()
    {
        var table = DataConfigGuideFight.Instance;
        int rows = table.dDataObj.Count;
        var cards = new List<SoldierData>(rows);
        for (int row = 0; row < rows; row++)
        {
            var cells = table.GetContentByKey((ConfigGuideFightKey)row);
            cards.Add(new SoldierData
            {
                ID = CardFormulas.Int(cells[ConfigGuideFightType.TeamOneID]),
                Level = CardFormulas.Int(cells[ConfigGuideFightType.TeamOneLevel]),
                AdvancedLev = 0,
            });
        }
        return cards;
    }

    public int GetTotalLevel() => GetSelectedDatasInList().Sum(c => c.Level);

    /// <summary>The units the player fields.</summary>
    public int GetFightNums()
    {
        var pro = SoldierProManager.Instance;
        int sum = 0;
        foreach (var list in _SelectedDatas)
            foreach (var type in list)
                sum += pro.GetSoldierNum((SoldierType)type, GetSoldierDataInId((SoldierType)type).Level);
        return sum;
    }

    static SoldierJobType JobOf(SoldierType type) => SoldierProManager.Instance.GetJob(type);
}
