/*
 * Turns the number of EMo cards in a line-up into a buff level and lowers the damage of the units
 * handed to it by that level's ratio. CreateBuffInDatas picks the level, the constructor maps it
 * to a ratio, and DeBuffInObjs applies it.
 */
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>Demons weaken the other side's damage once, at fight start.</summary>
public sealed class EMoRaceBuff : BaseRaceBuff
{
    static readonly string[] Counts = { "3", "6", "9" };
    /// <summary>
    /// Display text only; keep it in step with the ratios in the constructor.
    /// </summary>
    static readonly string[] Values = { "5%", "15%", "20%" };

    public float DamgeDownRatio;

    public EMoRaceBuff(int lv) : base(RaceBuffType.EMo, lv) =>
        DamgeDownRatio = lv switch { 1 => -0.05f, 2 => -0.15f, 3 => -0.2f, _ => 0f };

    public static EMoRaceBuff? CreateBuffInDatas(SoldierData[] cards)
    {
        int n = RaceCount.Count(cards, SoldierRaceType.EMo);
        // Seven cards give level 2, hence a ratio of -0.15; counts outside 3 to 10 give no buff.
        int lv = n switch { >= 3 and <= 5 => 1, >= 6 and <= 8 => 2, 9 or 10 => 3, _ => 0 };
        return lv == 0 ? null : new EMoRaceBuff(lv);
    }

    public static string GetBuffName() => Language.Instance.GetString("Config48");
    public static int GetMaxLv() => 3;
    public static string DefaultDesc() => PlainDesc("Config49", Counts[0], Values[0]);
    public static string DefaultLvTips() => string.Join("/", Counts);

    public override int MaxLv() => GetMaxLv();
    public override string BuffName() => GetBuffName();
    public override string GetLvTips() => LvTips(Counts, BuffLv);
    public override string GetBuffDesc() => Desc("Config49", Counts, Values, BuffLv);

    public override void DeBuffInObjs(SoldierObj[] units)
    {
        // Each call adds the negative ratio again, so call it once per unit; units failing Alive
        // are skipped.
        for (int i = 0; i < units.Length; i++)
            if (Alive(units[i])) units[i].DamageBuff(DamgeDownRatio);
    }
}
