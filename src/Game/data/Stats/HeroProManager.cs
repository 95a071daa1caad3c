using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;

namespace Game.Data.Stats;

/// <summary>
/// The hero twin of <see cref="SoldierProManager"/>: the same rules over the hero table and the hero advancement
/// table, with hero exp values, the hero power figure and the hero skill factory. No player state.
/// </summary>
public sealed class HeroProManager : CardProManager<HeroProManager>
{
    protected override void InitDics()
    {
        var table = DataConfigAdvancedLvHero.Instance;
        FillAdvancement(table.dDataObj.Count,
            name => (table.GetContentByKeyAndType(name, ConfigAdvancedLvHeroType.calss), table.GetContentByKeyAndType(name, ConfigAdvancedLvHeroType.Level)));
    }

    static string Cell(HeroType heroType, ConfigHerosType column) =>
        DataConfigHeros.Instance.GetContentByKeyAndType((ConfigHerosKey)((int)heroType - 1), column);

    // Some readers address the row by its name, "A" + type.
    static string CellByName(HeroType heroType, ConfigHerosType column) =>
        DataConfigHeros.Instance.GetContentByKeyAndType("A" + ((int)heroType).ToString(CultureInfo.InvariantCulture), column);

    /// <summary>A <see cref="SoldierRarityType"/> value.</summary>
    public int GetRarity(HeroType heroType) => CardFormulas.Int(Cell(heroType, ConfigHerosType.Rarity));

    public SoldierJobType GetJob(HeroType heroType) => (SoldierJobType)CardFormulas.Int(Cell(heroType, ConfigHerosType.Job));

    public int GetUnLockLevel(HeroType heroType) => CardFormulas.Int(CellByName(heroType, ConfigHerosType.UnLockLevel));

    public SoldierAttackType GetAttackEffectType(HeroType heroType) =>
        (SoldierAttackType)CardFormulas.Int(Cell(heroType, ConfigHerosType.AttackEffectType));

    /// <summary>The EnName cell as it stands: a language key and a part of the hero's asset paths.</summary>
    public string GetEnName(HeroType heroType) => Cell(heroType, ConfigHerosType.EnName);

    public string GetName(HeroType heroType) => Language.Instance.GetString(GetEnName(heroType));

    public string GetAttackAudioPath(HeroType soldierType) => Cell(soldierType, ConfigHerosType.AttackMusic);

    public float GetCommonProperty(HeroType HeroType, ConfigHerosType configHerosType) => CardFormulas.Float(Cell(HeroType, configHerosType));

    /// <summary>trunc(F(L) × Damage × R(a)), the Damage cell read in single precision; <paramref name="rarity"/> is not read.</summary>
    public double GetDamage(HeroType heroType, int level, int rarity, int adlevel) =>
        CardFormulas.Scaled(CardFormulas.Float(Cell(heroType, ConfigHerosType.Damage)), level, adlevel);

    /// <summary>trunc(F(L) × Life × R(a)), the Life cell read in double precision; <paramref name="rarity"/> is not read.</summary>
    public double GetLife(HeroType heroType, int level, int rarity, int adlevel) =>
        CardFormulas.Scaled(CardFormulas.Double(Cell(heroType, ConfigHerosType.Life)), level, adlevel);

    public double GetStrongValue(HeroType heroType, int Level, int Advance)
    {
        int rarity = GetRarity(heroType);
        return (GetDamage(heroType, Level, rarity, Advance) + GetLife(heroType, Level, rarity, Advance)) * 3;
    }

    public double GetLevelUpGold(HeroType heroType, int level) =>
        CardFormulas.LevelUpGold(CardFormulas.Int(CellByName(heroType, ConfigHerosType.GoldUp)), level);

    /// <summary>(Damage + Life) × 0.1f × 2^(Rarity × 0.5); depends on the table and the rarity only.</summary>
    public long GetSword(HeroType heroType, int level, int Rarity, int advancedlevel)
    {
        double damage = CardFormulas.Float(CellByName(heroType, ConfigHerosType.Damage));
        double life = CardFormulas.Float(CellByName(heroType, ConfigHerosType.Life));
        return CardFormulas.Sword((damage + life) * (double)0.1f, Rarity);
    }

    /// <summary>Advancement exp one spare hero copy gives.</summary>
    public int GivenAdvancedExp(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Rare => 3000,
        SoldierRarityType.Epic => 5500,
        SoldierRarityType.Legend => 7500,
        _ => 0,
    };

    public int AdvancedRatio(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Rare => 500,
        SoldierRarityType.Epic => 1500,
        SoldierRarityType.Legend => 3000,
        _ => 0,
    };

    public double GetAdvancedProperty(double baseValue, SoldierRarityType rarity, int advancedLevelb)
    {
        if (advancedLevelb <= 0) return 0;
        int k = advancedLevelb - 1;
        int r = (int)rarity;
        double step = k <= 5
            ? (Math.Pow(1.05f, k) + (4.5f - r) * 0.25f - 1) * baseValue
            : (0.06f * k) * baseValue * (r + 1);
        return step + GetAdvancedProperty(baseValue, rarity, k);
    }

    static readonly string[] raceNames = { "人族", "自然系", "恶魔", "蛮兽族", "机械" };

    public Color GetRarityTitleColor(SoldierRarityType rarityType) => rarityType switch
    {
        SoldierRarityType.Normal => Color.FromBytes(63, 55, 47),
        SoldierRarityType.Rare => Color.FromBytes(8, 51, 116),
        SoldierRarityType.Epic => Color.FromBytes(93, 1, 70),
        SoldierRarityType.Legend => Color.FromBytes(232, 166, 54),
        _ => Color.White,
    };

    public string GetRaceName(SoldierRaceType soldierRaceType) =>
        (uint)soldierRaceType < (uint)raceNames.Length ? raceNames[(int)soldierRaceType] : "";
}
