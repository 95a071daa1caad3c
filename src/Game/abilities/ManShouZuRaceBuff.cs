/*
 * Gives the beast race its line-up bonus. CreateBuffInDatas turns the number of the race's cards
 * into a level, or returns null below the first threshold, and BuffInObjs hands the level's ratio
 * to each living unit of that race.
 */
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>Beasts get more life once, at fight start.</summary>
public sealed class ManShouZuRaceBuff : BaseRaceBuff
{
    static readonly string[] Counts = { "2", "4" };
    /// <summary>
    /// Labels for the player; the ratios that count are set in the constructor, where "10%" is 0.1,
    /// and the two must be kept in step.
    /// </summary>
    static readonly string[] Values = { "10%", "20%" };

    public float LifeUpRatio;

    public ManShouZuRaceBuff(int lv) : base(RaceBuffType.ManShouZu, lv) =>
        LifeUpRatio = lv switch { 1 => 0.1f, 2 => 0.2f, _ => 0f };

    public static ManShouZuRaceBuff? CreateBuffInDatas(SoldierData[] cards)
    {
        int n = RaceCount.Count(cards, SoldierRaceType.ManShouZu);
        // With 3 cards the level is 1, with 4 or more it is 2.
        int lv = n >= 4 ? 2 : n >= 2 ? 1 : 0;
        return lv == 0 ? null : new ManShouZuRaceBuff(lv);
    }

    public static string GetBuffName() => Language.Instance.GetString("Config50");
    public static int GetMaxLv() => 2;
    public static string DefaultDesc() => PlainDesc("Config51", Counts[0], Values[0]);
    public static string DefaultLvTips() => string.Join("/", Counts);

    public override int MaxLv() => GetMaxLv();
    public override string BuffName() => GetBuffName();
    public override string GetLvTips() => LvTips(Counts, BuffLv);
    public override string GetBuffDesc() => Desc("Config51", Counts, Values, BuffLv);

    public override void BuffInObjs(SoldierObj[] units)
    {
        for (int i = 0; i < units.Length; i++)
        {
            var u = units[i];
            // Units whose soldier type maps to no race are passed over.
            if (Alive(u) && RaceCount.TryRace((int)u.soldierType, out var race) && race == SoldierRaceType.ManShouZu)
                u.LifeBuff(LifeUpRatio, true);
        }
    }
}
