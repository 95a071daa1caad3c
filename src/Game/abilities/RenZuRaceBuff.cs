/*
 * Turns the number of RenZu cards in a line-up into a level, then strengthens the side's RenZu
 * units at each death during the fight. CreateBuffInDatas chooses the level or returns null, the
 * constructor maps it to UpRatio, and InitBuff hooks OnDead to the living units, where the bonus
 * is handed out.
 */
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>Humans grow stronger each time one of their side falls.</summary>
public sealed class RenZuRaceBuff : BaseRaceBuff
{
    /// <summary>
    /// Display texts only: they must be kept in step with the ranges in CreateBuffInDatas and the
    /// ratios in the constructor.
    /// </summary>
    static readonly string[] Counts = { "3", "6", "9" };
    static readonly string[] Values = { "1%", "3%", "5%" };

    public float UpRatio;
    DeadEvent? deadHandler;

    public RenZuRaceBuff(int lv) : base(RaceBuffType.RenZu, lv) =>
        UpRatio = lv switch { 1 => 0.01f, 2 => 0.03f, 3 => 0.05f, _ => 0f };

    public static RenZuRaceBuff? CreateBuffInDatas(SoldierData[] cards)
    {
        int n = RaceCount.Count(cards, SoldierRaceType.RenZu);
        // Seven cards fall in 6 to 8, so they give level 2 and a ratio of 0.03.
        int lv = n switch { >= 3 and <= 5 => 1, >= 6 and <= 8 => 2, 9 or 10 => 3, _ => 0 };
        return lv == 0 ? null : new RenZuRaceBuff(lv);
    }

    public static string GetBuffName() => Language.Instance.GetString("Config44");
    public static int GetMaxLv() => 3;
    public static string DefaultDesc() => PlainDesc("Config45", Counts[0], Values[0]);
    public static string DefaultLvTips() => string.Join("/", Counts);

    public override int MaxLv() => GetMaxLv();
    public override string BuffName() => GetBuffName();
    public override string GetLvTips() => LvTips(Counts, BuffLv);
    public override string GetBuffDesc() => Desc("Config45", Counts, Values, BuffLv);

    public override void InitBuff(List<SoldierObj> self, List<SoldierObj> other)
    {
        base.InitBuff(self, other);
        deadHandler ??= OnDead;
        for (int i = 0; i < self.Count; i++)
            if (Alive(self[i])) self[i].DeadCall += deadHandler;
    }

    // the fallen unit has already left its side's list, which is the one that grows
    void OnDead(SoldierObj unit)
    {
        // Unhooked first, so this hook pays out once for the fallen unit.
        unit.DeadCall -= deadHandler;
        var list = unit.selfTeamsObjs;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            // A death of whatever race on the side triggers the bonus, but only living RenZu units
            // receive it.
            if (!Alive(u) || !RaceCount.TryRace((int)u.soldierType, out var race) || race != SoldierRaceType.RenZu) continue;
            u.DamageBuff(UpRatio);
            u.LifeBuff(UpRatio, true);
        }
    }
}
