using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Services.Analytics;

namespace Game.Data.Heroes;

// The selected hero and its squad on the line-up grid.
public sealed partial class HeroDataManager
{
    static readonly RecordKey<string> TeamKey = new(RecordName, "HeroTeam", "");
    const int GuideStepBanningSlots = (int)GuideSet.GuideChangeHeroPoint;

    /// <summary>The hero squads; in practice none or one.</summary>
    public List<TeamData> HeroTeamDatas = null!;

    public void SetCurSelectHero(HeroType heroType)
    {
        var previous = CurUseHeroID > 0 ? (HeroType)CurUseHeroID : HeroType.None;
        CurUseHeroID = (int)heroType;
        CurSelectKey.Write(CurUseHeroID);
        UpdateTeamData(heroType);
        Notify(GameSoldierNotifyType.ShangZhenHero, (int)heroType);
        // analytics must never stop a selection
        try { AliYunController.Instance?.HeroLog(HeroLogType.go_up, GetHeroDataInId(heroType), previous); }
        catch (Exception) { }
        Notify(GameSoldierNotifyType.FightMemberChange, -1);
    }

    /// <summary>The stored selection; -1 for none, and for a stored id that names no hero (reported).</summary>
    public int GetCurSelectedHero()
    {
        int id = CurSelectKey.Read();
        if (id == -1 || IsKnownHero(id)) return id;
        CurSelectKey.ReportDropped(id.ToString(System.Globalization.CultureInfo.InvariantCulture), "names no hero; none is selected");
        return -1;
    }

    /// <summary>Whether a stored id names a hero type of the table.</summary>
    public bool IsKnownHero(int id) => id >= 1 && id <= HeroMaxNum;

    public HeroData? GetCurSelectedHeroData() => CurUseHeroID == -1 ? null : GetHeroDataInId((HeroType)CurUseHeroID);

    public int GetCurHeroLevel() => GetCurSelectedHeroData()?.Level ?? 0;

    public string GetCurHeroEnName() => CurUseHeroID == -1 ? "null" : HeroProManager.Instance.GetEnName((HeroType)CurUseHeroID);

    /// <summary>The hero's share of the fighting members.</summary>
    public int GetFightNum() => CurUseHeroID == -1 ? 0 : 1;

    /// <summary>Start-up: the stored hero squad, or the default one (saved) when none is stored.</summary>
    public void InitTeamData()
    {
        if (HeroTeamDatas != null) return;
        var stored = GetTeamDatas();
        if (stored != null)
        {
            HeroTeamDatas = stored;
            return;
        }
        HeroTeamDatas = GetDefaultHeroTeam();
        SaveTeamDatas();
    }

    /// <summary>The stored hero squads; null when the key is missing.</summary>
    public List<TeamData>? GetTeamDatas()
    {
        var stored = TeamKey.ReadList<TeamData>();
        return stored == null ? null : StoredCards.Squads(stored, s => IsKnownHero((int)s.ContentHeroType), TeamKey);
    }

    public void SaveTeamDatas() => TeamKey.WriteList(HeroTeamDatas);

    /// <summary>None without a selected hero; else the selected hero's squad on the first free slot.</summary>
    public List<TeamData> GetDefaultHeroTeam()
    {
        var team = new List<TeamData>();
        if (CurUseHeroID == -1) return team;
        team.Add(new TeamData { ContentHeroType = (HeroType)CurUseHeroID, TeamNum = 1, TeamIndex = SoldierDataManager.Current.FindNoUseIndex(false) });
        return team;
    }

    /// <summary>Puts a hero into the squad, placing the squad first when there is none.</summary>
    public void UpdateTeamData(HeroType newHeroType)
    {
        if (HeroTeamDatas.Count == 0)
        {
            bool ban = UserData.Instance.GetCurGuideStep() == GuideStepBanningSlots;
            HeroTeamDatas.Add(new TeamData { ContentHeroType = newHeroType, TeamNum = 1, TeamIndex = SoldierDataManager.Current.FindNoUseIndex(ban) });
        }
        else HeroTeamDatas[0].ContentHeroType = newHeroType;
        SaveTeamDatas();
    }

    /// <summary>The line-up drag moves the hero squad.</summary>
    public void SetNewTeamIndex(int index)
    {
        foreach (var squad in HeroTeamDatas) squad.TeamIndex = index;
        SaveTeamDatas();
    }

    public int GetCurTeamDataIndex() => HeroTeamDatas.Count > 0 ? HeroTeamDatas[0].TeamIndex : 0;

    /// <summary>
    /// New squads like the stored ones. A squad standing beyond the grid (slot 30 or more) is given the soldiers'
    /// first free slot in the copy; that search is asked without a hero slot, since this squad is the hero's.
    /// </summary>
    public List<TeamData> GetTeamDatasCopy()
    {
        var copies = new List<TeamData>(HeroTeamDatas?.Count ?? 0);
        if (HeroTeamDatas == null) return copies;
        foreach (var squad in HeroTeamDatas)
        {
            var copy = new TeamData
            {
                TeamIndex = squad.TeamIndex,
                TeamNum = squad.TeamNum,
                ContentSoldierType = squad.ContentSoldierType,
                ContentHeroType = squad.ContentHeroType,
            };
            if (copy.TeamIndex >= BeginBottomIndex) copy.TeamIndex = SoldierDataManager.Current.FindNoUseIndex(false, null);
            copies.Add(copy);
        }
        return copies;
    }
}
