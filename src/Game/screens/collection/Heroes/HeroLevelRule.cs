using System.Globalization;
using Engine.Framework;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Popups;
using Game.Shell;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// The hero level-up and advancement rule that the hero page panel, the hero detail and the hero list item share:
/// the level cap by stars, the gold cost, the gated levels with their hour-long countdown and its video or
/// diamond skip, and one star for spare copies and diamonds.
/// </summary>
public static class HeroLevelRule
{
    /// <summary>Diamonds the skip dialog asks, at every level.</summary>
    public const int SkipDiamonds = 60;

    public static HeroType TypeOf(SoldierData hero) => (HeroType)hero.ID;

    /// <summary>The level is below the cap of the hero's stars; at the cap the tip names the stars the next level needs.</summary>
    public static bool CheckEnoughAdvanced(SoldierData hero, bool showTips, Func<int, string> tip)
    {
        var pro = HeroProManager.Instance;
        int cap = pro.GetMaxLv(hero.AdvancedLev);
        if (cap == -1 || hero.Level < cap) return true;
        if (showTips) HubCalls.Tips(tip(pro.GetNextAdvanced(hero.Level)));
        return false;
    }

    /// <summary>The page's and the detail's cap tip.</summary>
    public static string AdvancedTips(int stars) =>
        Language.Instance.GetString("advanceduptips").Replace("{0}", stars.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public static double LevelUpGold(SoldierData hero) => HeroProManager.Instance.GetLevelUpGold(TypeOf(hero), hero.Level);

    /// <summary>The balance is compared with the cost cut to a whole number; the full cost is what is taken.</summary>
    public static bool HasGold(double cost) => UserData.Instance.GetGold() >= Math.Truncate(cost);

    /// <summary>One level by gold: short of gold the gold offer opens and nothing is spent.</summary>
    public static bool GoldLevelUp(SoldierData hero, double cost)
    {
        if (!hero.IsUnLock || !CheckEnoughAdvanced(hero, true, AdvancedTips)) return false;
        if (!HasGold(cost))
        {
            GameEntry.Instance?.CreateAdRewardGold();
            return false;
        }
        using (UserData.Instance.HoldPayment())
        {
            UserData.Instance.DelGold(cost);
            LevelUp(hero);
        }
        return true;
    }

    /// <summary>One level on the stored record, never on a view's copy.</summary>
    public static void LevelUp(SoldierData hero)
    {
        var manager = HeroDataManager.Instance;
        manager.UpdateLevel(TypeOf(hero), manager.GetCopyHeroDataInId(TypeOf(hero)).Level + 1);
    }

    /// <summary>The countdown of a gated level while it runs; none otherwise.</summary>
    public static CountDown? RunningGate(SoldierData hero)
    {
        var manager = HeroDataManager.Instance;
        if (!manager.CheckInAdLevel(hero.Level)) return null;
        var countDown = manager.GetCountDown(TypeOf(hero));
        return countDown != null && !countDown.IsTimeUp() ? countDown : null;
    }

    /// <summary>The skip dialog: a video or the diamonds end the countdown and run <paramref name="skipped"/>; every answer then runs <paramref name="release"/>.</summary>
    public static bool OpenSkipDialog(CountDown countDown, Action skipped, Action? release) =>
        LevelPauseDialog.Open("Config495", "Config496", SoldierDataManager.Instance.GetAdLevelCostDiamond(0), countDown, skipped, release);

    /// <summary>One star for <c>AdvancedLev</c> + 1 spare copies and the rarity's diamonds, then the celebration.</summary>
    public static void Advance(SoldierData hero, long cost)
    {
        if (!hero.IsUnLock) return;
        var type = TypeOf(hero);
        int need = hero.AdvancedLev + 1;
        if (hero.Num < need)
        {
            HubCalls.Tips(Language.Instance.GetString("Config515"));
            return;
        }
        var profile = UserData.Instance;
        if (profile.GetDiamond() < cost)
        {
            GameEntry.Instance?.CreatAdRewardDiamond();
            return;
        }
        var manager = HeroDataManager.Instance;
        using (profile.HoldPayment())
        {
            profile.DelDiamond(cost);
            manager.AddAdvancedLev(type, hero.Num - need, hero.AdvancedLev + 1);
        }
        UIManager.OpenUIWindow<SoldierAdvancedWindow>()?.ShowInfo(manager.GetCopyHeroDataInId(type), true, 1, 0);
    }

    public static long AdvanceCost(SoldierData hero) =>
        SoldierProManager.Instance.GetAdvancedCostDiamond((SoldierRarityType)HeroProManager.Instance.GetRarity(TypeOf(hero)));
}
