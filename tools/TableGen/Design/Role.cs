namespace TableGen.Design;

/// <summary>How a card fights; each role has its own base numbers (see <see cref="RoleStats"/>).</summary>
public enum Role
{
    Guard,      // melee tank
    Blade,      // melee fighter
    Leaper,     // melee fighter that leaps into the wave
    Shooter,    // straight projectile
    Artillery,  // arcing projectile with splash
    Caster,     // projectile with splash
    Beam,       // short beam
    Healer,     // never attacks; heals through its team buff
    Helper,     // weak shooter with a skill
    Chariot,    // slow machine with a lot of life
}
