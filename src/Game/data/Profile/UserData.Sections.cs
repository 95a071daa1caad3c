using Game.Config;
using Game.Data.Records;

namespace Game.Data.Profile;

// The chapter reward road's sections: one claim flag per sign id of the chapter rows, built once per run.
public sealed partial class UserData
{
    const string NoSign = "None";

    Dictionary<string, SectionReward>? _RewardLists;

    /// <summary>The chapter reward rows, in table order.</summary>
    public List<GameLevelRewardData>? AllDatas;

    /// <summary>Reads the stored claims, or starts from the chapter rows, and adds the signs the table gained since.</summary>
    public void InitSctionData()
    {
        AllDatas = GameLevelRewardData.GetAllDatas();
        if (_RewardLists == null)
        {
            var stored = GetSectionData();
            _RewardLists = stored.Count > 0 ? stored : GetDefaultSectionData();
        }
        CheckRefreshData();
    }

    /// <summary>Whether a reached section has an unclaimed reward.</summary>
    public bool HasReward()
    {
        if (AllDatas == null || _RewardLists == null) return false;
        int level = GetGameLevel();
        foreach (var row in AllDatas)
        {
            if (row.SignReward == NoSign || row.GameLevel > level) continue;
            if (_RewardLists.TryGetValue(row.SignReward, out var entry) && !entry.IsDone) return true;
        }
        return false;
    }

    public bool GetSectionIsDone(string Sign) => _RewardLists != null && _RewardLists.TryGetValue(Sign, out var entry) && entry.IsDone;

    /// <summary>Marks a known section; the map is stored in any case.</summary>
    public void SaveSectionIsDone(string Sign, bool isDone)
    {
        if (_RewardLists != null && _RewardLists.TryGetValue(Sign, out var entry)) entry.IsDone = isDone;
        SaveSectionData();
    }

    public Dictionary<string, SectionReward> GetSectionData() =>
        SectionStore.Sections.ReadMap<string, SectionReward>();

    /// <summary>One unclaimed entry per sign id of the chapter rows; the first row wins for a repeated id.</summary>
    public Dictionary<string, SectionReward> GetDefaultSectionData()
    {
        var map = new Dictionary<string, SectionReward>();
        AddMissingSigns(map);
        return map;
    }

    /// <summary>Adds the sign ids the chapter rows gained since the map was stored, then stores it.</summary>
    public void CheckRefreshData()
    {
        if (_RewardLists == null) return;
        AddMissingSigns(_RewardLists);
        SaveSectionData();
    }

    public void SaveSectionData()
    {
        if (_RewardLists != null) SectionStore.Sections.WriteMap(_RewardLists);
    }

    void AddMissingSigns(Dictionary<string, SectionReward> map)
    {
        if (AllDatas == null) return;
        foreach (var row in AllDatas)
            if (row.SignReward != NoSign && !map.ContainsKey(row.SignReward))
                map[row.SignReward] = new SectionReward { SignID = row.SignReward, IsDone = false };
    }
}
