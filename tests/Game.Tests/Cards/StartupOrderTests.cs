using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Tests.Cards;

/// <summary>
/// The soldier and hero collections reach each other while they are set up (the squads' free-slot search reads the
/// hero squad; a selected hero without a stored squad asks the soldiers for a slot). Whichever is reached first,
/// each must be built once, with the state its records and the rules give.
/// </summary>
public sealed class StartupOrderTests
{
    public static TheoryData<string> FirstReached => new() { "soldiers", "heroes", "profile", "boxes" };

    static void Reach(string first)
    {
        switch (first)
        {
            case "soldiers": _ = SoldierDataManager.Instance; break;
            case "heroes": _ = HeroDataManager.Instance; break;
            case "profile": _ = UserData.Instance; break;
            case "boxes": _ = BoxManager.Instance.GetBoxs(); break;
        }
        _ = SoldierDataManager.Instance;
        _ = HeroDataManager.Instance;
        _ = UserData.Instance;
    }

    static List<int> AllSlots() =>
        SoldierDataManager.Instance.SoldierTeamDatas.Select(s => s.TeamIndex)
            .Concat(HeroDataManager.Instance.HeroTeamDatas.Select(h => h.TeamIndex)).ToList();

    [Theory, MemberData(nameof(FirstReached))]
    public void From_an_empty_data_folder(string first)
    {
        using var box = CardSandbox.ThreeToASquad();
        Reach(first);

        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        Assert.Equal(55, soldiers.SoldierDatas.Length);
        Assert.Equal(new[] { 1 }, soldiers.GetSolderAllUnLock(true).Select(c => c.ID));
        Assert.Equal(new[] { 1 }, soldiers.GetSelectedDatasInList().Select(c => c.ID));
        var squad = Assert.Single(soldiers.SoldierTeamDatas);
        Assert.Equal((0, SoldierType.BuBing, 1), (squad.TeamIndex, squad.ContentSoldierType, squad.TeamNum));
        Assert.Equal(10, heroes.HeroDataList.Count);
        Assert.Empty(heroes.HeroTeamDatas);
        Assert.Equal(-1, heroes.CurUseHeroID);
        foreach (var key in new[] { "SoldierDatas", "SoldierSelectedDatas", "SoldierTeam" })
            Assert.NotNull(RecordManager.GetStringRecord(SoldierDataManager.RecordName, key, null));
        foreach (var key in new[] { "HeroDatas", "HeroTeam" })
            Assert.NotNull(RecordManager.GetStringRecord(HeroDataManager.RecordName, key, null));
    }

    // A full folder that walks the whole cycle: card 1 grew to 7 units since its squad of 1 was stored, so the
    // start-up re-split adds squads through the free-slot search; hero 7 is selected but its squad was never stored,
    // so the hero set-up asks the soldiers for a slot in the middle of that.
    static void WriteFullFolder(CardSandbox box, int? heroSlot)
    {
        var cards = Enumerable.Range(1, 55).Select(id => new SoldierData(id) { IsUnLock = id <= 3, Level = id == 1 ? 7 : 1, Num = id == 2 ? 4 : 0 }).ToList();
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierDatas", cards);
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierSelectedDatas", new List<List<int>> { new() { 1 }, new() { 3 }, new(), new(), new() });
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierTeam", JsonTool.List2Json(new[]
        {
            new TeamData { TeamIndex = 0, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 },
            new TeamData { TeamIndex = 1, ContentSoldierType = SoldierType.QiBing, TeamNum = 1 },
        }));
        var heroes = Enumerable.Range(1, 10).Select(id => new HeroData(id) { IsUnLock = id == 7, Num = id == 7 ? 1 : 0 }).ToList();
        RecordManager.SaveRecord(HeroDataManager.RecordName, "HeroDatas", JsonTool.List2Json(heroes));
        RecordManager.SaveRecord(HeroDataManager.RecordName, "CurSelect", 7);
        if (heroSlot is int slot)
            RecordManager.SaveRecord(HeroDataManager.RecordName, "HeroTeam", JsonTool.List2Json(new[]
            {
                new TeamData { TeamIndex = slot, ContentHeroType = HeroType.JiangZiYa, TeamNum = 1 },
            }));
        box.Restart();
    }

    [Theory, MemberData(nameof(FirstReached))]
    public void From_a_full_data_folder_whose_start_up_walks_both_collections(string first)
    {
        using var box = CardSandbox.ThreeToASquad();
        WriteFullFolder(box, heroSlot: null);

        Reach(first);

        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        Assert.Equal(new[] { 1, 3, 3 }, soldiers.SoldierTeamDatas.Where(s => s.ContentSoldierType == SoldierType.BuBing).Select(s => s.TeamNum).Order());
        Assert.Equal(1, soldiers.SoldierTeamDatas.Where(s => s.ContentSoldierType == SoldierType.QiBing).Sum(s => s.TeamNum));
        var hero = Assert.Single(heroes.HeroTeamDatas);
        Assert.Equal((HeroType.JiangZiYa, 1), (hero.ContentHeroType, hero.TeamNum));
        var slots = AllSlots();
        Assert.Equal(slots.Count, slots.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, slots.Count), slots.Order());
        Assert.Equal(4 * 20, soldiers.TotalAdvancedExp);
        Assert.Equal(3000 + 4 * 20, heroes.TotalAdvancedExp);

        // What the start-up placed was written: a relaunch reads the same squads and changes nothing.
        var squads = JsonTool.List2Json(soldiers.SoldierTeamDatas);
        var heroSquads = JsonTool.List2Json(heroes.HeroTeamDatas);
        box.Restart();
        Reach(first);
        Assert.Equal(squads, JsonTool.List2Json(SoldierDataManager.Instance.SoldierTeamDatas));
        Assert.Equal(heroSquads, JsonTool.List2Json(HeroDataManager.Instance.HeroTeamDatas));
    }

    [Theory, MemberData(nameof(FirstReached))]
    public void A_stored_hero_squad_beyond_the_grid_is_resolved_without_the_searches_calling_each_other(string first)
    {
        using var box = CardSandbox.ThreeToASquad();
        WriteFullFolder(box, heroSlot: 30);

        Reach(first);

        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        Assert.Equal(30, heroes.HeroTeamDatas[0].TeamIndex);
        int heroSlot = Assert.Single(heroes.GetTeamDatasCopy()).TeamIndex;
        var soldierSlots = soldiers.SoldierTeamDatas.Select(s => s.TeamIndex).ToList();
        Assert.DoesNotContain(heroSlot, soldierSlots);
        Assert.Equal(soldierSlots.Count, soldierSlots.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, soldierSlots.Count + 1), soldierSlots.Append(heroSlot).Order());
    }
}
