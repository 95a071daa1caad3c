using Game.Config;
using Game.Core;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Profile;

/// <summary>
/// The profile's set-up creates the soldier collection, which may create the hero collection, which may ask the
/// soldier collection for a free slot. Whichever is reached first, each is built once with the stored state.
/// </summary>
public sealed class StartupOrderTests
{
    static void Touch(string first)
    {
        switch (first)
        {
            case nameof(UserData): _ = UserData.Instance; break;
            case nameof(SoldierDataManager): _ = SoldierDataManager.Instance; break;
            case nameof(HeroDataManager): _ = HeroDataManager.Instance; break;
        }
        // then the others, as the game reaches them
        _ = UserData.Instance;
        _ = SoldierDataManager.Instance;
        _ = HeroDataManager.Instance;
    }

    static void AssertOneOfEach()
    {
        Assert.Equal((true, true, true), (UserData.HasInstance, SoldierDataManager.HasInstance, HeroDataManager.HasInstance));
        // a second construction is refused, so the published instances are the only ones
        Assert.Throws<SingletonException>(() => new UserData());
        Assert.Same(SoldierDataManager.Instance, SoldierDataManager.Instance);
    }

    [Theory]
    [InlineData(nameof(UserData))]
    [InlineData(nameof(SoldierDataManager))]
    [InlineData(nameof(HeroDataManager))]
    public void From_an_empty_data_folder(string first)
    {
        using var s = new ProfileSandbox();
        Touch(first);

        AssertOneOfEach();
        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        Assert.Equal(55, soldiers.SoldierDatas.Length);
        Assert.Equal([1], soldiers.SoldierDatas.Where(c => c.IsUnLock).Select(c => c.ID));
        Assert.Equal([(int)SoldierType.BuBing], soldiers.GetSelectedDatas().Select(c => c.ID));
        Assert.Equal(SoldierProManager.Instance.GetSoldierNum(SoldierType.BuBing, 1), soldiers.SoldierTeamDatas.Sum(t => t.TeamNum));
        Assert.Equal(10, heroes.HeroDataList.Count);
        Assert.All(heroes.HeroDataList, h => Assert.False(h.IsUnLock));
        Assert.Equal(-1, heroes.CurUseHeroID);
        Assert.Empty(heroes.HeroTeamDatas);
        Assert.Equal("[]", RecordManager.GetStringRecord(HeroDataManager.RecordName, "HeroTeam", null));
        var user = UserData.Instance;
        Assert.False(user.PassNewAdvancedGuide());
        Assert.Equal(50, user.ArenaDatas.Count);
    }

    [Theory]
    [InlineData(nameof(UserData))]
    [InlineData(nameof(SoldierDataManager))]
    [InlineData(nameof(HeroDataManager))]
    public void From_a_full_data_folder_whose_squads_need_placing_again(string first)
    {
        using var s = new ProfileSandbox();
        // a first run: an advanced soldier card at level 60, a selected hero
        var soldiers = SoldierDataManager.Instance;
        soldiers.SetAdvancedLv(SoldierType.BuBing, 1, 0);
        soldiers.GetSoldierDataInId(SoldierType.BuBing).Level = 60;
        soldiers.SaveSoldierDatas();
        HeroDataManager.Instance.AddNum(HeroType.KuaFu, 1);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.KuaFu);
        // then the squads are left short of units and the hero squad is lost: both must be placed at set-up
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierTeam",
            JsonTool.List2Json([new TeamData { TeamIndex = 0, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 }]));
        var heroRecord = RecordManager.GetData(HeroDataManager.RecordName);
        heroRecord.Remove("HeroTeam");
        RecordManager.SaveData(HeroDataManager.RecordName, heroRecord);
        // and the profile has not yet seen the advanced card, so its set-up asks the soldier collection first
        var guide = RecordManager.GetData(UserData.GuideRecordName);
        guide.Remove("PassNewAdvanced");
        RecordManager.SaveData(UserData.GuideRecordName, guide);
        // a record left without keys beside a backup with some reads as damaged: this folder never had that backup
        File.Delete(RecordFile.BackupOf(RecordFile.PathOf(UserData.GuideRecordName)));
        s.Restart();
        if (first == nameof(UserData))
        {
            // the whole chain runs inside the profile's set-up: profile → soldiers → heroes → soldiers' free slot
            _ = UserData.Instance;
            Assert.True(SoldierDataManager.HasInstance && HeroDataManager.HasInstance);
        }

        Touch(first);

        AssertOneOfEach();
        Assert.True(UserData.Instance.PassNewAdvancedGuide());
        var squads = SoldierDataManager.Instance.SoldierTeamDatas;
        int units = SoldierProManager.Instance.GetSoldierNum(SoldierType.BuBing, 60);
        Assert.True(units > SoldierProManager.Instance.GetTeamMax(SoldierType.BuBing));
        Assert.Equal(units, squads.Sum(t => t.TeamNum));
        var heroes = HeroDataManager.Instance;
        Assert.Equal((int)HeroType.KuaFu, heroes.CurUseHeroID);
        var heroSquad = Assert.Single(heroes.HeroTeamDatas);
        Assert.Equal(HeroType.KuaFu, heroSquad.ContentHeroType);
        var slots = squads.Select(t => t.TeamIndex).Append(heroSquad.TeamIndex).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
    }
}
