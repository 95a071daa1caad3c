/*
 * Checks that changes made through the profile, hero, soldier and box managers arrive as progress
 * on the task lists. Each test opens a TaskSandbox, acts on a manager without calling the task
 * engine itself, and then reads the matching task's number. Daily tasks are found by condition
 * type, exploration tasks by their sign.
 */
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;
using static Game.Data.Tasks.TaskConditionType;

namespace Game.Tests.Tasks;

/// <summary>What the profile, the card collections and the boxes post to the tasks as they change.</summary>
public sealed class ManagerPostTests
{
    /// <summary>
    /// Picks the card from live data, so the tests do not depend on particular ids. First throws if
    /// no locked card of that rarity is left.
    /// </summary>
    static SoldierType LockedSoldier(int rarity) => (SoldierType)SoldierDataManager.Instance.SoldierDatas
        .First(c => !c.IsUnLock && SoldierProManager.Instance.GetRarity((SoldierType)c.ID) == rarity).ID;

    static HeroType LockedHero => (HeroType)HeroDataManager.Instance.CleanHeroDataLists.First(h => !h.IsUnLock).ID;

    // count -1 stands for the collection's live count after the change
    [Theory]
    [InlineData("spend 35.9 diamonds", CostDiamond, 35)]
    [InlineData("reach player level 6", GetLevel, 6)]
    [InlineData("open a hero box", OpenBox_Hero, 1)]
    [InlineData("open a soldier box", OpenBox, 1)]
    [InlineData("open a normal box", OpenBox, 0)]
    [InlineData("level a hero up twice", LevelUpHero, 2)]
    [InlineData("set a hero's level it already has", LevelUpHero, 0)]
    [InlineData("unlock a hero", CollectHero, -1)]
    [InlineData("unlock an epic soldier", CollectEpicCard, -1)]
    [InlineData("unlock a normal soldier", CollectEpicCard, 0)]
    public void Managers_post_daily_progress(string action, TaskConditionType condition, int count)
    {
        // Opened before any manager is read, so that the managers below work on the sandbox's
        // data.
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        var heroes = HeroDataManager.Instance;
        var soldiers = SoldierDataManager.Instance;
        switch (action)
        {
            // The fraction is dropped, not rounded: 35.9 spent counts as 35.
            case "spend 35.9 diamonds": box.User.DelDiamond(35.9); break;
            case "reach player level 6": box.User.SetUserLevel(6); break;
            case "open a hero box": BoxManager.Instance.OpenBox(BoxShopType.Hero, false, false); break;
            case "open a soldier box": BoxManager.Instance.OpenBox(BoxShopType.Soldier, false, false); break;
            case "open a normal box": BoxManager.Instance.OpenBox(BoxShopType.Normal, false, false); break;
            // Raises the level once through each method; both must post, giving 2 together.
            case "level a hero up twice": heroes.UpdateLevel(HeroType.Tier, 4); heroes.AddLevel(HeroType.Tier, 1); break;
            // Passes the hero's current level back, so nothing rises and nothing may be posted.
            case "set a hero's level it already has": heroes.UpdateLevel(HeroType.Tier, heroes.GetHeroDataInId(HeroType.Tier).Level); break;
            case "unlock a hero": heroes.AddNum(LockedHero, 1); break;
            // Rarity 3 counts as epic here; the rarity 0 case below must leave the epic task at 0.
            case "unlock an epic soldier": soldiers.AddNum(LockedSoldier(3), 1); break;
            case "unlock a normal soldier": soldiers.AddNum(LockedSoldier(0), 1); break;
        }
        // Read after the action, so the live count includes the card just unlocked. Collection
        // tasks hold the total owned, not the number gained.
        var expected = count != -1 ? count : condition == CollectHero ? heroes.GetUnLocksNums() : soldiers.GetEpicNums();

        // Single also fails if the daily list has no task, or more than one, with this condition.
        Assert.Equal(expected, tasks.TaskLists.Single(t => t.ConditionType == condition).Num);
    }

    [Fact]
    public void Card_unlocks_and_advancements_post_exploration_progress()
    {
        using var box = new TaskSandbox();
        var soldiers = SoldierDataManager.Instance;
        soldiers.AddNum(LockedSoldier(0), 1);
        var heroes = HeroDataManager.Instance;
        var hero = heroes.CleanHeroDataLists.First(h => HeroProManager.Instance.GetRarity((HeroType)h.ID) == 1);
        heroes.AddAdvancedLev((HeroType)hero.ID, 0, 3);
        var explore = box.Data._TanSuoTaskLists;

        // Compared with the whole unlocked count, because cards owned before the test count too.
        Assert.Equal(soldiers.GetUnLocksNums(), explore.Single(t => t.TargetTaskSign == "CollectSoldier1").num);
        // Advancing one hero of rarity 1 by 3 must show as 3, so this task follows the amount
        // advanced and not the number of heroes.
        Assert.Equal(3, explore.Single(t => t.TargetTaskSign == "CollectRarityStar2").num);
    }
}
