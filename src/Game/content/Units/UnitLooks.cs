/*
 * Keeps two fixed tables from type number to appearance, one for soldiers and one for heroes, and
 * answers lookups from them. The two number ranges are separate, so soldier 3 and hero 3 have
 * nothing to do with each other. Soldier and Hero each try their own table and, when the number is
 * missing, zero or negative, return that table's entry 1 instead of throwing. Entry 1 must
 * therefore stay in both tables, or the fallback itself would throw. The tables are filled once
 * when the class is initialised and only read afterwards, and a caller receives a UnitLook by
 * value.
 */
using Engine.Runtime;
using static Game.Content.Units.UnitBack;
using static Game.Content.Units.UnitBody;
using static Game.Content.Units.UnitCreature;
using static Game.Content.Units.UnitHeadgear;
using static Game.Content.Units.UnitOffHand;
using static Game.Content.Units.UnitSkin;
using static Game.Content.Units.UnitWeapon;

namespace Game.Content.Units;

/// <summary>
/// The look of every soldier type and hero, by type number: what an artist's sheet of the cast would say. Jobs
/// and races come from the tables; the look picks the outline that tells a type from its neighbours of the same
/// job and race (a mount, a bow against a crossbow, a big shield, a staff, a giant's bulk).
/// </summary>
public static class UnitLooks
{
    /// <summary>
    /// These accent colours have to stay above the two tables: static fields are initialised in the
    /// order they are written, so a table placed higher would copy a colour that had not been set
    /// yet. Changing one recolours the entries that name it, as Frost does for soldier 11 and hero
    /// 3.
    /// </summary>
    static readonly Color Frost = new(0.55f, 0.85f, 1f);
    static readonly Color Venom = new(0.45f, 1f, 0.45f);
    static readonly Color Blood = new(1f, 0.2f, 0.25f);
    static readonly Color Sun = new(1f, 0.9f, 0.35f);
    /// <summary>
    /// Close to Frost, differing by only 0.05 in red and in green, so the two are hard to tell
    /// apart by accent alone.
    /// </summary>
    static readonly Color Storm = new(0.6f, 0.8f, 1f);
    static readonly Color Soul = new(0.8f, 0.45f, 1f);
    static readonly Color Leaf = new(0.55f, 1f, 0.4f);

    /// <summary>
    /// Keys run from 1 to 55 without a gap, but entries are grouped by race, so 40 stands among the
    /// demons and 43 among the machines; look through the whole table before taking a number. A
    /// repeated key does not throw here, because the index form overwrites and the later entry
    /// wins. Head and off hand go by position, and a skipped part needs the next one named, as in
    /// 43, which has no headgear and writes OffHand. Each Rider, Beast and Centaur entry names a
    /// Creature; the other bodies leave it at None.
    /// </summary>
    static readonly IReadOnlyDictionary<int, UnitLook> soldiers = new Dictionary<int, UnitLook>
    {
        // people
        [1] = new(Biped, Spear, Helmet, TowerShield),
        [2] = new(Biped, Bow, Hood, Back: Quiver),
        [3] = new(Rider, Lance, PlumeHelm, Creature: Horse),
        [4] = new(Biped, Mortar, Cap, Back: Backpack, Bulk: 1.1f),
        [5] = new(Biped, Staff, WizardHat),
        [6] = new(Biped, Sword, PlumeHelm, RoundShield, Bulk: 1.1f),
        [7] = new(Biped, Tome, Mitre, Back: Cape, Accent: Sun),
        [8] = new(Biped, GreatSword, Bandana),
        [9] = new(Biped, Lantern, Ears, Size: 0.8f, Accent: Sun),
        [10] = new(Biped, Gun, Goggles, Back: Backpack),
        [11] = new(Biped, CrystalStaff, Hood, Back: Cape, Skin: Race, Accent: Frost),
        // nature
        [12] = new(Biped, Fists, LeafCrown, Size: 1.2f, Bulk: 1.5f, Skin: Bark),
        [13] = new(Beast, Gore, Creature: Rhino, Size: 1.05f),
        [14] = new(Biped, Longbow, Ears, Back: Quiver),
        [15] = new(Biped, Staff, Antlers, Back: LeafCape, Accent: Leaf),
        [16] = new(Biped, Wand, Flower, Back: LeafCape, Accent: Venom),
        [17] = new(Rider, Axe, Ears, Creature: Wolf),
        [18] = new(Biped, Fists, Size: 1.2f, Bulk: 1.7f, Skin: Stone),
        [19] = new(Floater, Staff, Hood, Back: Cape, Accent: Storm),
        [20] = new(Biped, Crossbow, Antlers, Back: LeafCape),
        [21] = new(Biped, Wand, Flower, Back: FairyWings, Size: 0.8f, Accent: Leaf),
        // demons
        [22] = new(Biped, Daggers, Hood, Back: Cape, Skin: Shadow),
        [23] = new(Biped, Sword, Skull, RoundShield, Skin: Bone),
        [24] = new(Biped, Trident, Horns, Back: BatWings, Size: 0.8f),
        [25] = new(Floater, Scythe, Hood, Skin: Shadow, Accent: Soul),
        [26] = new(Floater, Lantern, Skin: Ghost, Accent: Venom),
        [27] = new(Biped, Longbow, Eye, Back: BatWings),
        [28] = new(Beast, Bite, Creature: Dragon, Size: 1.15f, Skin: Bone),
        [29] = new(Rider, Lance, HornHelm, Creature: Boar),
        [30] = new(Biped, SkullStaff, Hood, Back: Cape, Accent: Venom),
        [31] = new(Biped, Bow, Skull, Back: Quiver, Skin: Bone),
        [32] = new(Beast, Bite, Creature: Hound, Size: 1.1f),
        [33] = new(Floater, Staff, Horns, Back: BatWings, Accent: Blood),
        [40] = new(Biped, Crossbow, Bandana, Back: Cape, Skin: Shadow),
        // beasts
        [34] = new(Biped, Drum, Horns, Bulk: 1.2f),
        [35] = new(Biped, Claws, WolfHead, Bulk: 1.15f),
        [36] = new(Biped, Fists, Ears, Bulk: 1.35f, Size: 1.05f),
        [37] = new(Centaur, Spear, Bandana, Creature: Horse),
        [38] = new(Beast, Gore, Creature: Mammoth, Size: 1.2f),
        [39] = new(Biped, Totem, FeatherCrown, Back: Feathers),
        [41] = new(Biped, Javelin, Bandana, Back: Quiver, Bulk: 1.1f),
        [42] = new(Biped, SkullStaff, WolfHead, Back: Cape, Accent: Soul),
        [44] = new(Biped, Staff, Horns, Back: TotemPole, Bulk: 1.1f, Accent: Sun),
        [51] = new(Beast, Bite, Creature: Tiger, Size: 1.15f),
        // machines
        [43] = new(Cart, Ram, OffHand: TowerShield, Size: 1.1f),
        [45] = new(Beast, Bite, Creature: Lizard, Size: 1.05f, Accent: Storm),
        [46] = new(Biped, Fists, Helmet, TowerShield, Size: 1.15f, Bulk: 1.4f),
        [47] = new(Cart, Cannon, Size: 1.1f),
        [48] = new(Biped, Saws, Goggles, Size: 1.05f, Bulk: 1.2f, Accent: Storm),
        [49] = new(Cart, Fountain, Size: 1.1f, Accent: Leaf),
        [50] = new(Biped, Wand, Dial, Bulk: 1.15f, Accent: Sun),
        [52] = new(Tower, Laser, Accent: Blood),
        [53] = new(Tower, Coil, Size: 1.1f, Accent: Storm),
        [54] = new(Floater, Saws, Goggles, Accent: Storm),
        [55] = new(Floater, EyeBeam, Eye, Size: 1.1f, Accent: Sun),
    };

    /// <summary>
    /// Follows the same rules as the soldier table, with keys 1 to 10. Parts left out take the
    /// defaults of UnitLook, so hero 9 has size 1, bulk 1, the race's skin and no accent of its
    /// own. The imported enums share member names such as None, which would be ambiguous if written
    /// bare; leaving the argument out avoids that.
    /// </summary>
    static readonly IReadOnlyDictionary<int, UnitLook> heroes = new Dictionary<int, UnitLook>
    {
        [1] = new(Biped, Sword, WingedHelm, RoundShield, Back: Cape),
        [2] = new(Biped, Staff, Circlet, Back: Cape, Bulk: 1.4f),
        [3] = new(Biped, Trident, Crown, Back: Cape, Accent: Frost),
        [4] = new(Biped, Staff, Circlet, Back: Cape, Skin: Race, Accent: Sun),
        [5] = new(Biped, Trident, HornHelm, Back: Cape, Skin: Shadow, Accent: Soul),
        [6] = new(Floater, Bow, Snakes, Back: Tail, Accent: Venom),
        [7] = new(Biped, Staff, SageHat, Back: Cape, Accent: Sun),
        [8] = new(Biped, Longbow, Circlet, Back: Cape, Skin: Gold, Accent: Sun),
        [9] = new(Biped, Spear, Blindfold, Back: Cape),
        [10] = new(Floater, Wand, Crown, Back: Tail, Accent: Leaf),
    };

    /// <summary>The look of a soldier type; a type without an entry stands as a plain spearman.</summary>
    public static UnitLook Soldier(int type) => soldiers.TryGetValue(type, out var look) ? look : soldiers[1];

    /// <summary>The look of a hero type; a hero without an entry stands as the first hero.</summary>
    public static UnitLook Hero(int type) => heroes.TryGetValue(type, out var look) ? look : heroes[1];
}
