using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;
using Game.Data.Profile;

namespace Game.Data.Stats;

/// <summary>
/// Every soldier-card value that follows from the design tables: columns by type, the level and advancement
/// formulas, unit counts, advancement caps and costs, display names and colours, battle flags and the skill
/// factory. No player state. Cells are looked up and parsed on every call; only the advancement table is
/// turned into maps once.
/// </summary>
public sealed class SoldierProManager : CardProManager<SoldierProManager>
{
    public readonly int Goldweight = 200;
    public readonly float Pi = 3.14f;

    protected override void InitDics()
    {
        var table = DataConfigAdvancedLv.Instance;
        FillAdvancement(table.dDataObj.Count,
            name => (table.GetContentByKeyAndType(name, ConfigAdvancedLvType.calss), table.GetContentByKeyAndType(name, ConfigAdvancedLvType.Level)));
    }

    static string Cell(SoldierType soldierType, ConfigSoldiersType column) =>
        DataConfigSoldiers.Instance.GetContentByKeyAndType((ConfigSoldiersKey)((int)soldierType - 1), column);

    // Column readers.

    /// <summary>A <see cref="SoldierRarityType"/> value.</summary>
    public int GetRarity(SoldierType soldierType) => CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.Rarity));

    public SoldierJobType GetJob(SoldierType soldierType) => (SoldierJobType)CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.Job));

    public SoldierRaceType GetRace(SoldierType soldierType) => (SoldierRaceType)CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.Race));

    /// <summary>The game level from which the type is available.</summary>
    public int GetUnLockLevel(SoldierType soldierType) => CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.UnLockLevel));

    /// <summary>The most units one squad of this type holds.</summary>
    public int GetTeamMax(SoldierType soldierType) => CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.TeamMax));

    public SoldierAttackType GetAttackEffectType(SoldierType soldierType) =>
        (SoldierAttackType)CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.AttackEffectType));

    /// <summary>The EnName cell as it stands: a language key and a part of the type's asset paths.</summary>
    public string GetEnName(SoldierType soldierType) => Cell(soldierType, ConfigSoldiersType.EnName);

    public string GetName(SoldierType soldierType) => Language.Instance.GetString(GetEnName(soldierType));

    /// <summary>The attack sound's resource path as the table gives it; the loader keeps it inside the content root.</summary>
    public string GetAttackAudioPath(SoldierType soldierType) => Cell(soldierType, ConfigSoldiersType.AttackMusic);

    public float GetCommonProperty(SoldierType soldierType, ConfigSoldiersType configSoldiersType) =>
        CardFormulas.Float(Cell(soldierType, configSoldiersType));

    // Formulas.

    /// <summary>trunc(F(L) × Damage × R(a)), the Damage cell read in single precision; <paramref name="rarity"/> is not read.</summary>
    public double GetDamage(SoldierType soldierType, int level, int rarity, int adlevel) =>
        CardFormulas.Scaled(CardFormulas.Float(Cell(soldierType, ConfigSoldiersType.Damage)), level, adlevel);

    /// <summary>trunc(F(L) × Life × R(a)), the Life cell read in double precision; <paramref name="rarity"/> is not read.</summary>
    public double GetLife(SoldierType soldierType, int level, int rarity, int adlevel) =>
        CardFormulas.Scaled(CardFormulas.Double(Cell(soldierType, ConfigSoldiersType.Life)), level, adlevel);

    /// <summary>The strength figure of a card.</summary>
    public double GetStrongValue(SoldierType soldierType, int Level, int AdvancedLevel)
    {
        int rarity = GetRarity(soldierType);
        return (GetDamage(soldierType, Level, rarity, AdvancedLevel) + GetLife(soldierType, Level, rarity, AdvancedLevel)) * 3;
    }

    /// <summary>(0.7f·Damage + 0.3·Life) × 2^(Rarity × 0.5): depends on the table and the rarity only.</summary>
    public long GetSword(SoldierType soldierType, int level, int Rarity, int advancedlevel)
    {
        double damage = CardFormulas.Float(Cell(soldierType, ConfigSoldiersType.Damage));
        double life = CardFormulas.Float(Cell(soldierType, ConfigSoldiersType.Life));
        return CardFormulas.Sword((double)0.7f * damage + 0.3 * life, Rarity);
    }

    public double GetLevelUpGold(SoldierType soldierType, int level) =>
        CardFormulas.LevelUpGold(CardFormulas.Int(Cell(soldierType, ConfigSoldiersType.GoldUp)), level);

    // Unit count.

    /// <summary>
    /// Units the card fields at a level: i + 2 for the last position i of AddNumRange whose threshold is reached,
    /// scanning from the end; 1 when none is. Parsed in place, so the lookup allocates nothing.
    /// </summary>
    public int GetSoldierNum(SoldierType soldierType, int level)
    {
        ReadOnlySpan<char> range = Cell(soldierType, ConfigSoldiersType.AddNumRange);
        int position = range.Count('/');
        int end = range.Length;
        while (position >= 0)
        {
            int slash = range[..end].LastIndexOf('/');
            if (CardFormulas.Int(range[(slash + 1)..end]) <= level) return position + 2;
            end = slash;
            position--;
        }
        return 1;
    }

    /// <summary>Whether reaching <paramref name="CurLevel"/> added a unit.</summary>
    public bool CheckIsSoldierNumUp(SoldierType Type, int CurLevel) => GetSoldierNum(Type, CurLevel - 1) != GetSoldierNum(Type, CurLevel);

    /// <summary>The first threshold of AddNumRange, in text order, above <paramref name="level"/>; -1 when there is none.</summary>
    public int GetNextSoldierAddNumLevel(SoldierType soldierType, int level)
    {
        foreach (var part in Cell(soldierType, ConfigSoldiersType.AddNumRange).Split('/'))
        {
            int threshold = CardFormulas.Int(part);
            if (threshold > level) return threshold;
        }
        return -1;
    }

    // Advancement.

    /// <summary>Advancement exp one spare copy gives.</summary>
    public int GivenAdvancedExp(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Normal => 20,
        SoldierRarityType.Soso => 0,
        SoldierRarityType.Rare => 40,
        SoldierRarityType.Epic => 75,
        SoldierRarityType.Legend => 150,
        _ => 0,
    };

    public int AdvancedRatio(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Normal => 10,
        SoldierRarityType.Soso => 0,
        SoldierRarityType.Rare => 20,
        SoldierRarityType.Epic => 50,
        SoldierRarityType.Legend => 100,
        _ => 0,
    };

    /// <summary>Diamonds for an advancement: 20 + 20 × rarity for rarities 0 to 5, else 50. Heroes pay the same.</summary>
    public int GetAdvancedCostDiamond(SoldierRarityType rarityType) =>
        rarityType >= SoldierRarityType.Normal && rarityType <= SoldierRarityType.Myth ? 20 + 20 * (int)rarityType : 50;

    /// <summary>A stat bonus summed over the advancement steps, from the highest step down.</summary>
    public double GetAdvancedProperty(double baseValue, SoldierRarityType rarity, int advancedLevelb)
    {
        if (advancedLevelb <= 0) return 0;
        int k = advancedLevelb - 1;
        int r = (int)rarity;
        double step = k <= 5
            ? (Math.Pow(1.05f, k) + 0.25f * (r + 1) - 1) * baseValue
            : (0.06f * k) * baseValue * (r + 1);
        return step + GetAdvancedProperty(baseValue, rarity, k);
    }

    // Gold curve.

    /// <summary>ceil(BaseGold ^ (1 − cos(angle))) + 3600 per full run of 200 levels, the angle in single precision.</summary>
    public double GetLevelUpGoldInBaseGold(double BaseGold, int level) => Math.Ceiling(GoldCurve(BaseGold, level % Goldweight)) + 3600.0 * (level / Goldweight);

    /// <summary>The same curve with base 60 at the player's game level, rounded down.</summary>
    public double GetCurLevelGold()
    {
        int level = UserData.Instance.GetGameLevel();
        return Math.Floor(GoldCurve(60, level % Goldweight)) + 3600.0 * (level / Goldweight);
    }

    double GoldCurve(double baseGold, int r)
    {
        float d = Pi / 180f;
        float angle = d * 90f + d * (r / 200f * 90f);
        return Math.Pow(baseGold, 1 - Math.Cos(angle));
    }

    // Names and colours.

    static readonly string[] raceKeys = { "renzu", "ziran", "emo", "manshou", "jixie" };

    public string GetRaceName(SoldierRaceType soldierRaceType) =>
        (uint)soldierRaceType < (uint)raceKeys.Length ? Language.Instance.GetString(raceKeys[(int)soldierRaceType]) : "";

    public Color GetRarityTitleColor(SoldierRarityType rarityType) => rarityType switch
    {
        SoldierRarityType.Normal => Color.FromBytes(63, 55, 47),
        SoldierRarityType.Rare => Color.FromBytes(8, 51, 116),
        SoldierRarityType.Epic => Color.FromBytes(93, 1, 70),
        _ => Color.White,
    };

    // Battle flags.

    /// <summary>Types whose units are sent along an arc to the enemy's far line when a wave attack starts.</summary>
    public bool CheckCanParabola(SoldierType soldierType) => soldierType is SoldierType.QiBing or SoldierType.HeiXiGuai
        or SoldierType.GuLong or SoldierType.TieBiHou or SoldierType.RenMaZhanShi or SoldierType.QiongQi;

    public TeamBuffType GetTeamBuffType(SoldierType soldierType) => soldierType switch
    {
        SoldierType.MuShi or SoldierType.ShengQuanChe => TeamBuffType.CureTeam,
        SoldierType.JuLingYan => TeamBuffType.ProUpTeam,
        _ => TeamBuffType.None,
    };
}
