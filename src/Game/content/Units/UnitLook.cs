using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// How one soldier type or hero is drawn: its build and creature, what it holds and wears, its size against a
/// soldier of one (height; <paramref name="Bulk"/> widens without raising) and what it is made of. A colour of
/// its own (<paramref name="Accent"/>) marks its glow and magic; without one the rarity's colour does.
/// </summary>
public readonly record struct UnitLook(
    UnitBody Body,
    UnitWeapon Weapon,
    UnitHeadgear Head = UnitHeadgear.None,
    UnitOffHand OffHand = UnitOffHand.None,
    UnitBack Back = UnitBack.None,
    UnitCreature Creature = UnitCreature.None,
    float Size = 1f,
    float Bulk = 1f,
    UnitSkin Skin = UnitSkin.Race,
    Color? Accent = null);
