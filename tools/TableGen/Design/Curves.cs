namespace TableGen.Design;

/// <summary>
/// The progression every level table follows. Enemy cards are about half the game level (a third
/// during the first map), so a player who spends the fight gold on cards keeps pace with them.
/// </summary>
public static class Curves
{
    /// <summary>Card level of the enemies at a game level.</summary>
    public static int EnemyLevel(int level) =>
        level <= 30 ? 1 + Math.Max(level, 1) / 3 : Math.Max(11, (int)Math.Round(0.5 * level - 5, MidpointRounding.AwayFromZero));

    /// <summary>Advancement (stars) of the enemy cards.</summary>
    public static int EnemyStars(int level) => level < 40 ? 0 : Math.Min(15, (level - 20) / 40);

    /// <summary>
    /// Number of cards in the enemy line-up (10 at most: two per job). The first two levels are fought
    /// with one card at level 1 and meet a single archer; the guide has the cards levelled before level 3.
    /// </summary>
    public static int EnemyCards(int level) => level <= 2 ? 1 : level == 3 ? 2 : Math.Min(10, 2 + (level + 1) / 4);

    /// <summary>The game's card level factor: 0.001·L³ + 0.01·L² + 0.16·L + 0.83.</summary>
    public static double LevelFactor(int level) =>
        0.001 * Math.Pow(level, 3) + 0.01 * Math.Pow(level, 2) + 0.16 * level + 0.83;

    /// <summary>Gold to raise a card of the given level-up base from this level.</summary>
    public static double LevelUpGold(int level, double goldUp) => (0.1 * level + 0.9) * LevelFactor(level) * goldUp;

    /// <summary>
    /// Gold of one won fight: enough to raise the line-up by the enemy levels gained per game level,
    /// with a quarter to spare for heroes and advancement.
    /// </summary>
    public static double FightGold(int level)
    {
        int cards = EnemyCards(level);
        double slope = level <= 30 ? 1.0 / 3 : 0.5;
        double goldUp = 10 + 20 * Math.Min(1.0, level / 300.0);
        double gold = cards * slope * LevelUpGold(EnemyLevel(level), goldUp) * 1.25;
        return RoundNice(Math.Max(60 + 6 * level, gold));
    }

    /// <summary>Rounds to two or three leading digits so amounts read well.</summary>
    public static double RoundNice(double value)
    {
        if (value < 1000) return Math.Round(value / 5) * 5;
        double step = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return Math.Round(value / step) * step;
    }

    /// <summary>Experience the profile pays for a win at a level (its own formula, streak 0).</summary>
    public static double WinExp(int level)
    {
        int l = Math.Min(level, 190);
        return 3 * Math.Floor(Math.Pow(2, l / 10)) + l + 20;
    }
}
