namespace Game.Content.Units;

/// <summary>What a unit fights with; it sets the shape in its hand and the swing of its attack.</summary>
public enum UnitWeapon
{
    None, Sword, GreatSword, Axe, Spear, Lance, Daggers, Claws, Fists, Trident, Scythe,
    Bow, Longbow, Crossbow, Gun, Mortar, Javelin,
    Staff, CrystalStaff, SkullStaff, Wand, Lantern, Tome, Drum, Totem,
    Bite, Gore, Cannon, Laser, Coil, Ram, Saws, Fountain, EyeBeam,
}
