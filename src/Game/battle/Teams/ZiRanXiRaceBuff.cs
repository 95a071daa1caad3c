// The race buffs come with the skills; the team builders only need this one's extra-unit count, so a part of it
// lives here and keeps its own namespace.
using Engine.Runtime;
using Game.Data.Soldiers;

namespace Game.Abilities;

/// <summary>The ZiRanXi race buff: a line-up rich in that race brings <see cref="Num"/> extra units of one of its types.</summary>
public partial class ZiRanXiRaceBuff
{
    public int BuffLv;
    public int Num;

    public int CopyNum => Num;

    /// <summary>Decides the buff of a line-up. Answers none until the race buffs are in; tests put their own rule here.</summary>
    public static Func<SoldierData[], ZiRanXiRaceBuff?> Rule { get; set; } = NoBuff;

    static ZiRanXiRaceBuff() => EngineRuntime.RegisterStaticReset(() => Rule = NoBuff);

    static ZiRanXiRaceBuff? NoBuff(SoldierData[] cards) => null;

    public static ZiRanXiRaceBuff? CreateBuffInDatas(SoldierData[] cards) => Rule(cards);
}
