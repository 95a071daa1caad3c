namespace TableGen.Design;

/// <summary>Base numbers of a role at Normal rarity, before the rarity factor and the per-card tweak.</summary>
public sealed record RoleStats(
    double Damage, double Life, double AttackSpeed, double AnimTime, double Range, double Speed,
    double Splash, double Delay, int Effect, int TeamMax, int[] AddNum, string Sound)
{
    // attack effect types of the battle: 0 swing, 1 projectile, 2 beam, 3 healer, 4 arc
    public static RoleStats Of(Role role) => role switch
    {
        Role.Guard => new(8, 300, 1.3, 0.6, 1.2, 2.0, 0, 0, 0, 3, [5, 12, 24, 40, 60], "dun"),
        Role.Blade => new(15, 95, 1.0, 0.5, 1.3, 2.8, 0, 0, 0, 5, [2, 4, 7, 11, 16, 24, 35, 50, 70], "dao"),
        Role.Leaper => new(16, 90, 1.1, 0.5, 1.3, 3.2, 0, 0, 0, 5, [2, 5, 8, 12, 18, 26, 38, 55, 75], "qiang"),
        Role.Shooter => new(11, 55, 1.2, 0.6, 6.0, 2.4, 0, 0.3, 1, 5, [3, 5, 8, 12, 18, 26, 38, 55, 75], "gong"),
        Role.Artillery => new(14, 60, 2.0, 0.8, 7.0, 2.0, 1.5, 0.4, 4, 3, [4, 10, 20, 35, 60], "pao"),
        Role.Caster => new(16, 48, 1.6, 0.7, 5.5, 2.3, 1.2, 0.4, 1, 3, [4, 10, 20, 35, 60], "fashu"),
        Role.Beam => new(20, 50, 1.5, 0.6, 4.5, 2.3, 0, 0, 2, 3, [4, 10, 20, 35, 60], "guangshu"),
        Role.Healer => new(6, 80, 2.0, 0.6, 5.0, 2.2, 0, 0, 3, 2, [10, 30, 60], "zhiliao"),
        Role.Helper => new(8, 70, 1.4, 0.6, 5.5, 2.3, 0, 0.3, 1, 2, [10, 30, 60], "fashu"),
        Role.Chariot => new(12, 420, 1.5, 0.7, 1.5, 1.8, 0, 0, 0, 2, [10, 30, 60], "jixie"),
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>Damage and life factor of a rarity (Normal 0 to Myth 5).</summary>
    public static double RarityFactor(int rarity) => rarity switch
    {
        0 => 1.0, 1 => 1.3, 2 => 1.7, 3 => 2.2, 4 => 2.9, 5 => 3.8,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity)),
    };

    /// <summary>Level-up gold base of a rarity: rarer cards cost more to train.</summary>
    public static int GoldUp(int rarity) => rarity switch
    {
        0 => 10, 1 => 13, 2 => 17, 3 => 22, 4 => 29, 5 => 38,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity)),
    };
}
