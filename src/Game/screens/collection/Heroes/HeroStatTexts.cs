/*
 * Fills the stat texts from the hero tables, asking for attack and life twice so that the gain of
 * one more level can be shown beside the present value.
 */
using System.Globalization;
using Engine.UI;
using Game.Config.Tables;
using Game.Core.Numbers;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Heroes;

/// <summary>The four stat lines of a hero view: attack and life with the next level's gain, range and speed.</summary>
public static class HeroStatTexts
{
    public static void Fill(SoldierData hero, Text attack, Text hp, Text range, Text speed)
    {
        var pro = HeroProManager.Instance;
        var type = HeroLevelRule.TypeOf(hero);
        int rarity = pro.GetRarity(type);
        double damage = pro.GetDamage(type, hero.Level, rarity, hero.AdvancedLev);
        double life = pro.GetLife(type, hero.Level, rarity, hero.AdvancedLev);
        // Only the level moves by one; rarity and stars stay the same, so the difference is purely
        // the level's gain.
        attack.Content = WithGain(damage, pro.GetDamage(type, hero.Level + 1, rarity, hero.AdvancedLev));
        hp.Content = WithGain(life, pro.GetLife(type, hero.Level + 1, rarity, hero.AdvancedLev));
        range.Content = pro.GetCommonProperty(type, ConfigHerosType.AttackRang).ToString(CultureInfo.InvariantCulture);
        speed.Content = pro.GetCommonProperty(type, ConfigHerosType.Speed).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the difference, not the next value: 120 now and 150 next gives a green gain of 30.
    /// </summary>
    public static string WithGain(double now, double next) =>
        NumberHelper.DoubleToStringScientific(now) + " <color=#99f820ff>+" + NumberHelper.DoubleToStringScientific(next - now) + "</color>";
}
