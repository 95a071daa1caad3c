using Engine.Runtime;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>A line-up rich in ZiRanXi brings <see cref="Num"/> extra units of one of its types; it changes no unit itself.</summary>
public partial class ZiRanXiRaceBuff : BaseRaceBuff
{
    static readonly string[] Counts = { "2", "4" };
    static readonly string[] Values = { "1", "2" };

    public int Num;

    public ZiRanXiRaceBuff() : base(RaceBuffType.ZiRanXi, 0) { }

    public ZiRanXiRaceBuff(int lv) : base(RaceBuffType.ZiRanXi, lv) => Num = lv switch { 1 => 1, 2 => 2, _ => 0 };

    public int CopyNum => Num;

    /// <summary>How a line-up decides the buff; the team builders' tests put their own rule here.</summary>
    public static Func<SoldierData[], ZiRanXiRaceBuff?> Rule
    {
        get => rule.Value ?? ByCount;
        set => rule.Value = value;
    }

    static readonly Scoped<Func<SoldierData[], ZiRanXiRaceBuff?>> rule = new();

    public static ZiRanXiRaceBuff? CreateBuffInDatas(SoldierData[] cards) => Rule(cards);

    static ZiRanXiRaceBuff? ByCount(SoldierData[] cards)
    {
        int n = RaceCount.Count(cards, SoldierRaceType.ZiRanXi);
        int lv = n >= 4 ? 2 : n >= 2 ? 1 : 0;
        return lv == 0 ? null : new ZiRanXiRaceBuff(lv);
    }

    public static string GetBuffName() => Language.Instance.GetString("Config46");
    public static int GetMaxLv() => 2;
    public static string DefaultDesc() => PlainDesc("Config47", Counts[0], Values[0]);
    public static string DefaultLvTips() => string.Join("/", Counts);

    public override int MaxLv() => GetMaxLv();
    public override string BuffName() => GetBuffName();
    public override string GetLvTips() => LvTips(Counts, BuffLv);
    public override string GetBuffDesc() => Desc("Config47", Counts, Values, BuffLv);
}
