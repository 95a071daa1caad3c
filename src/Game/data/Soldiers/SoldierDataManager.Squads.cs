using Game.Config;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Stats;

namespace Game.Data.Soldiers;

// The squads: each line-up card's units split into squads of at most the type's cap, each on its own slot of
// the formation. The hero squad shares the slot numbering.
public sealed partial class SoldierDataManager
{
    static readonly RecordKey<string> TeamKey = new(RecordName, "SoldierTeam", "");

    /// <summary>Start-up: the stored squads cleaned of types no longer in the line-up and re-split; else built from the line-up.</summary>
    public void InitTeamData()
    {
        if (SoldierTeamDatas != null) return;
        var stored = GetTeamDatas();
        if (stored != null)
        {
            SoldierTeamDatas = stored;
            CleanIfNoSelected();
            CheckReflashConfig();
        }
        else
        {
            SoldierTeamDatas = GetTeamDatasInDatas(GetSelectedDatas());
            SaveTeamDatas();
        }
    }

    /// <summary>The stored squads; null when the key is missing.</summary>
    public List<TeamData>? GetTeamDatas()
    {
        var stored = TeamKey.ReadList<TeamData>();
        return stored == null ? null : StoredCards.Squads(stored, s => IsKnownType((int)s.ContentSoldierType), TeamKey);
    }

    public void SaveTeamDatas() => TeamKey.WriteList(SoldierTeamDatas);

    /// <summary>New squads for the cards, on slots numbered from 0 across all of them.</summary>
    public List<TeamData> GetTeamDatasInDatas(List<SoldierData> cards)
    {
        var squads = new List<TeamData>();
        int slot = 0;
        foreach (var card in cards)
            foreach (var units in Split(card))
                squads.Add(Squad((SoldierType)card.ID, units, slot++));
        return squads;
    }

    /// <summary>Adds the card's squads, each on the first free slot at the moment it is added.</summary>
    public void AddTeamData(SoldierData card)
    {
        foreach (var units in Split(card))
            SoldierTeamDatas.Add(Squad((SoldierType)card.ID, units, FindNoUseIndex(false)));
        SaveTeamDatas();
    }

    public void RemoveTeamDataInSoldierType(SoldierType type)
    {
        SoldierTeamDatas.RemoveAll(s => s.ContentSoldierType == type);
        SaveTeamDatas();
    }

    /// <summary>Removes every squad on the slot; the caller saves.</summary>
    public void RemoveTeamDataInTeamIndex(int index) => SoldierTeamDatas.RemoveAll(s => s.TeamIndex == index);

    /// <summary>The type's squads built anew from its card.</summary>
    public void ResetTeamData(SoldierType type)
    {
        SoldierTeamDatas.RemoveAll(s => s.ContentSoldierType == type);
        AddTeamData(GetSoldierDataInId(type));
        SaveTeamDatas();
    }

    public void CleanIfNoSelected()
    {
        for (int i = SoldierTeamDatas.Count - 1; i >= 0; i--)
            if (!CheckIsSelected(SoldierTeamDatas[i].ContentSoldierType)) SoldierTeamDatas.RemoveAt(i);
        SaveTeamDatas();
    }

    /// <summary>Re-splits every line-up card's squads, then saves.</summary>
    public void CheckReflashConfig()
    {
        foreach (var card in GetSelectedDatas()) ReflashConfigsInSoldierDatas(card);
        SaveTeamDatas();
    }

    /// <summary>
    /// Re-splits one type's units over its squads after a change of level or design: the largest squads fill first,
    /// squads left empty leave (with everything on their slot), and what remains goes to new squads on free slots.
    /// Does not save.
    /// </summary>
    public void ReflashConfigsInSoldierDatas(SoldierData card)
    {
        var type = (SoldierType)card.ID;
        var pro = SoldierProManager.Instance;
        int cap = pro.GetTeamMax(type);
        int left = pro.GetSoldierNum(type, card.Level);
        var squads = SoldierTeamDatas.FindAll(s => s.ContentSoldierType == type);
        squads.Sort((a, b) => a.CompareTo(b));
        foreach (var squad in squads)
        {
            squad.TeamNum = left > cap ? cap : left;
            left -= squad.TeamNum;
        }
        for (int i = squads.Count - 1; i >= 0; i--)
            if (squads[i].TeamNum == 0) RemoveTeamDataInTeamIndex(squads[i].TeamIndex);
        if (left <= 0) return;
        for (int n = (left - 1) / cap + 1; n > 0; n--)
        {
            int units = Math.Min(cap, left);
            left -= units;
            SoldierTeamDatas.Add(Squad(type, units, FindNoUseIndex(false)));
        }
    }

    /// <summary>Re-splits and saves; answers a new squad like the type's smallest one, for the hub's widget.</summary>
    public TeamData UpdateTeamDatas(SoldierData card)
    {
        ReflashConfigsInSoldierDatas(card);
        SaveTeamDatas();
        var squads = SoldierTeamDatas.FindAll(s => s.ContentSoldierType == (SoldierType)card.ID);
        squads.Sort((a, b) => a.CompareTo(b));
        var last = squads[^1];
        return new TeamData { TeamIndex = last.TeamIndex, TeamNum = last.TeamNum, ContentSoldierType = last.ContentSoldierType };
    }

    /// <summary>The squad on the slot (the last one when several stand there), or none.</summary>
    public TeamData? GetTeamDataInTeamIndex(int index) => SoldierTeamDatas.FindLast(s => s.TeamIndex == index);

    /// <summary>Moves the squad on <paramref name="oldIndex"/>; the target slot may already hold one (the caller sorts that out).</summary>
    public void SetNewIndex(int oldIndex, int newIndex)
    {
        var squad = GetTeamDataInTeamIndex(oldIndex);
        if (squad != null) squad.TeamIndex = newIndex;
        SaveTeamDatas();
    }

    public void RePlaceIndex(int indexA, int indexB)
    {
        var a = GetTeamDataInTeamIndex(indexA);
        var b = GetTeamDataInTeamIndex(indexB);
        if (a != null && b != null) (a.TeamIndex, b.TeamIndex) = (b.TeamIndex, a.TeamIndex);
        SaveTeamDatas();
    }

    /// <summary>
    /// The first slot from 0 to the soldier squad count held by no soldier squad and not by the hero squad
    /// (with <paramref name="ban"/>, the tutorial's slots 4 and 9 are passed over); else the next free slot above.
    /// </summary>
    public int FindNoUseIndex(bool ban)
    {
        var heroes = HeroDataManager.Current.GetTeamDatasCopy();
        return FindNoUseIndex(ban, heroes.Count > 0 ? heroes[0].TeamIndex : (int?)null);
    }

    /// <summary>
    /// The free-slot search with the hero squad's slot given. The hero side resolves its own unplaced squad through
    /// this with no hero slot, so the two searches never call each other.
    /// </summary>
    internal int FindNoUseIndex(bool ban, int? heroSlot)
    {
        int count = SoldierTeamDatas.Count;
        for (int i = 0; i <= count; i++)
        {
            if (ban && (i == 4 || i == 9)) continue;
            if (!SlotTaken(i, heroSlot)) return i;
        }
        // Every candidate is taken or passed over: count + 1 when it is free, else the next free slot above it.
        for (int i = count + 1; ; i++)
        {
            if (i > count + 1 && ban && (i == 4 || i == 9)) continue;
            if (!SlotTaken(i, heroSlot)) return i;
        }
    }

    bool SlotTaken(int slot, int? heroSlot)
    {
        if (heroSlot == slot) return true;
        foreach (var squad in SoldierTeamDatas)
            if (squad.TeamIndex == slot) return true;
        return false;
    }

    /// <summary>New squads to build the field from: the tutorial's at game level 0, else copies of the stored ones.</summary>
    public List<TeamData> GetTeamDatasCopy()
    {
        if (UserData.Instance.GetGameLevel() == 0) return GetGuideTeamDatas();
        return SoldierTeamDatas.ConvertAll(s => new TeamData { TeamIndex = s.TeamIndex, TeamNum = s.TeamNum, ContentSoldierType = s.ContentSoldierType });
    }

    public List<TeamData> GetGuideTeamDatas() => GetTeamDatasInDatas(GetGuideSoldierDatas());

    /// <summary>The card's units as squad sizes: (n − 1) / cap + 1 squads of cap, the last one with the rest.</summary>
    static IEnumerable<int> Split(SoldierData card)
    {
        var type = (SoldierType)card.ID;
        var pro = SoldierProManager.Instance;
        int cap = pro.GetTeamMax(type);
        int left = pro.GetSoldierNum(type, card.Level);
        for (int squads = (left - 1) / cap + 1; squads > 0; squads--, left -= cap) yield return Math.Min(cap, left);
    }

    static TeamData Squad(SoldierType type, int units, int slot) =>
        new() { TeamIndex = slot, ContentSoldierType = type, TeamNum = units };
}
