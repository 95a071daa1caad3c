/*
 * Picks the right race buff class for a RaceBuffType, since static methods cannot be reached
 * through the base class. The panels ask here for names, texts and level counts, and Make builds a
 * buff of any level without counting cards.
 */
namespace Game.Abilities.Panels;

/// <summary>The per-race statics of the race buffs, by race.</summary>
public static class RaceBuffInfo
{
    public const int Races = 5;

    /// <summary>
    /// JiXie has no arm of its own: it is the fallback here and in the switches below. A new race
    /// left out of one of them throws nothing and shows the JiXie answer instead.
    /// </summary>
    public static string GetBuffName(RaceBuffType type) => type switch
    {
        RaceBuffType.RenZu => RenZuRaceBuff.GetBuffName(),
        RaceBuffType.ZiRanXi => ZiRanXiRaceBuff.GetBuffName(),
        RaceBuffType.EMo => EMoRaceBuff.GetBuffName(),
        RaceBuffType.ManShouZu => ManShouZuRaceBuff.GetBuffName(),
        _ => JiXieRaceBuff.GetBuffName(),
    };

    /// <summary>
    /// Needs no level; for ManShouZu and JiXie the text is built from the first level's threshold
    /// and value.
    /// </summary>
    public static string DefaultDesc(RaceBuffType type) => type switch
    {
        RaceBuffType.RenZu => RenZuRaceBuff.DefaultDesc(),
        RaceBuffType.ZiRanXi => ZiRanXiRaceBuff.DefaultDesc(),
        RaceBuffType.EMo => EMoRaceBuff.DefaultDesc(),
        RaceBuffType.ManShouZu => ManShouZuRaceBuff.DefaultDesc(),
        _ => JiXieRaceBuff.DefaultDesc(),
    };

    /// <summary>
    /// The thresholds joined by slashes, such as "2/6" for JiXie and "2/4" for ManShouZu.
    /// </summary>
    public static string DefaultLvTips(RaceBuffType type) => type switch
    {
        RaceBuffType.RenZu => RenZuRaceBuff.DefaultLvTips(),
        RaceBuffType.ZiRanXi => ZiRanXiRaceBuff.DefaultLvTips(),
        RaceBuffType.EMo => EMoRaceBuff.DefaultLvTips(),
        RaceBuffType.ManShouZu => ManShouZuRaceBuff.DefaultLvTips(),
        _ => JiXieRaceBuff.DefaultLvTips(),
    };

    /// <summary>
    /// BuffDetail loops from 1 up to this number, so it must match the levels the race's
    /// constructor knows.
    /// </summary>
    public static int GetMaxLv(RaceBuffType type) => type switch
    {
        RaceBuffType.RenZu => RenZuRaceBuff.GetMaxLv(),
        RaceBuffType.ZiRanXi => ZiRanXiRaceBuff.GetMaxLv(),
        RaceBuffType.EMo => EMoRaceBuff.GetMaxLv(),
        RaceBuffType.ManShouZu => ManShouZuRaceBuff.GetMaxLv(),
        _ => JiXieRaceBuff.GetMaxLv(),
    };

    /// <summary>A buff of the race at a level, for showing every level of it.</summary>
    public static BaseRaceBuff Make(RaceBuffType type, int lv) => type switch
    {
        RaceBuffType.RenZu => new RenZuRaceBuff(lv),
        RaceBuffType.ZiRanXi => new ZiRanXiRaceBuff(lv),
        RaceBuffType.EMo => new EMoRaceBuff(lv),
        RaceBuffType.ManShouZu => new ManShouZuRaceBuff(lv),
        _ => new JiXieRaceBuff(lv),
    };
}
