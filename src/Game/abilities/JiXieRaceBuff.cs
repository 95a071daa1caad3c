/*
 * Gives the machine race its line-up bonus. CreateBuffInDatas counts the race's cards and makes a
 * buff of the level reached, or none; BuffInObjs then passes that level's rebirthTime to the
 * living units of the race.
 */
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>Machines get extra lives once, at fight start.</summary>
public sealed class JiXieRaceBuff : BaseRaceBuff
{
    /// <summary>
    /// Shown text only. The real thresholds are in CreateBuffInDatas and the real lives in the
    /// constructor, so a change must be made in both places.
    /// </summary>
    static readonly string[] Counts = { "2", "6" };
    static readonly string[] Values = { "1", "2" };

    public int rebirthTime;

    public JiXieRaceBuff(int lv) : base(RaceBuffType.JiXie, lv) => rebirthTime = lv switch { 1 => 1, 2 => 2, _ => 0 };

    public static JiXieRaceBuff? CreateBuffInDatas(SoldierData[] cards)
    {
        int n = RaceCount.Count(cards, SoldierRaceType.JiXie);
        // The higher threshold is tested first: 1 card gives no buff, 2 to 5 give level 1, 6 or
        // more level 2.
        int lv = n >= 6 ? 2 : n >= 2 ? 1 : 0;
        return lv == 0 ? null : new JiXieRaceBuff(lv);
    }

    public static string GetBuffName() => Language.Instance.GetString("Config52");
    public static int GetMaxLv() => 2;
    public static string DefaultDesc() => PlainDesc("Config53", Counts[0], Values[0]);
    public static string DefaultLvTips() => string.Join("/", Counts);

    public override int MaxLv() => GetMaxLv();
    public override string BuffName() => GetBuffName();
    public override string GetLvTips() => LvTips(Counts, BuffLv);
    public override string GetBuffDesc() => Desc("Config53", Counts, Values, BuffLv);

    public override void BuffInObjs(SoldierObj[] units)
    {
        for (int i = 0; i < units.Length; i++)
        {
            var u = units[i];
            if (Alive(u) && RaceCount.TryRace((int)u.soldierType, out var race) && race == SoldierRaceType.JiXie)
                u.ReBirthTimesBuff(rebirthTime);
        }
    }
}
