/*
 * Puts a unit's weapon and off-hand item on its arms as coloured meshes, chosen by the look's
 * Weapon and OffHand values. Hold makes one bone named "Weapon" on every path, then adds parts to
 * it, to the left hand or to the torso; OffHand makes no bones and only adds parts to the left
 * hand. The kit records bones by name, and UnitModelFactory later fetches by name the bones the
 * clips move, so a renamed or missing bone can break the build there. Nothing is kept here between
 * calls: all results go into the kit and the transforms passed in, which must exist beforehand.
 */
using System.Numerics;
using Engine.Runtime;
using static Game.Content.Units.UnitMeshes;

namespace Game.Content.Units;

/// <summary>
/// What a figure holds: the weapon on its "Weapon" bone in the right hand (a bow in the left, a mortar on the
/// shoulder, a drum before the belly) and the shield, book or blade in its left hand. Long shafts and big
/// shields are what set a type's outline apart at fight size.
/// </summary>
internal static class UnitWeapons
{
    static readonly Color Paper = new(0.97f, 0.95f, 0.86f);

    /// <summary>
    /// Each case must create the "Weapon" bone exactly once, directly or through Haft, because the
    /// kit keeps one transform per name and a second one would replace the first in its lookup.
    /// Parts are not recorded by name, so the same part name may appear in both hands. Only
    /// right-hand items take their tilt from this bone; what hangs on handL follows that transform
    /// as the caller posed it.
    /// </summary>
    public static void Hold(UnitRigKit kit, Transform torso, Transform armR, Transform handL)
    {
        var p = kit.Palette;
        var look = kit.Look;
        // The grip, 0.35 below the arm's origin. Haft repeats this offset as its own literal, so
        // the two must change together or shafted weapons will sit apart from the rest.
        var hand = new Vector3(0, -0.35f, 0);
        switch (look.Weapon)
        {
            case UnitWeapon.Sword:
                Sword(kit, kit.Bone("Weapon", armR, hand, new Vector3(60, 0, 0)), 1f);
                break;
            case UnitWeapon.GreatSword:
                Sword(kit, kit.Bone("Weapon", armR, hand, new Vector3(35, 0, 0)), 1.6f);
                break;
            case UnitWeapon.Axe:
            {
                var w = Haft(kit, armR, 50, 0.62f, p.Wood);
                kit.Part(w, "Head", Crescent, new Vector3(0.02f, 0.46f, 0), new Vector3(0.24f, 0.3f, 0.3f), p.Metal);
                break;
            }
            case UnitWeapon.Spear:
            case UnitWeapon.Javelin:
                kit.Part(Haft(kit, armR, 20, 1.05f, p.Wood), "Point", Point, new Vector3(0, 0.76f, 0), new Vector3(0.1f, 0.22f, 0.35f), p.Metal);
                break;
            case UnitWeapon.Lance:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(72, 0, 0));
                kit.Part(w, "Lance", MeshShape.Cone, new Vector3(0, 0.45f, 0), new Vector3(0.1f, 1.1f, 0.1f), p.Trim);
                // Turned half a circle about X, so this cone points the opposite way to the
                // lance's own cone along the shaft.
                kit.Part(w, "Vamplate", MeshShape.Cone, new Vector3(0, 0.02f, 0), new Vector3(0.17f, 0.1f, 0.17f), p.Metal, new Vector3(180, 0, 0));
                break;
            }
            case UnitWeapon.Trident:
            {
                var w = Haft(kit, armR, 15, 1.05f, p.Trim);
                kit.Part(w, "Bar", MeshShape.Cube, new Vector3(0, 0.8f, 0), new Vector3(0.2f, 0.035f, 0.04f), p.Trim);
                // The loop runs over -1, 0 and 1, which gives Prong0 to Prong2 at x -0.085, 0 and
                // 0.085. The middle one is 0.24 long and the outer two 0.18. They share the height
                // 0.8 with the bar, so move both together.
                for (int i = -1; i <= 1; i++)
                    kit.Part(w, "Prong" + (i + 1), Point, new Vector3(i * 0.085f, 0.8f, 0), new Vector3(0.06f, i == 0 ? 0.24f : 0.18f, 0.3f), p.Glow);
                break;
            }
            case UnitWeapon.Scythe:
                kit.Part(Haft(kit, armR, 12, 1.05f, p.Dark), "Blade", Crescent, new Vector3(0, 0.74f, 0.02f), new Vector3(0.42f, 0.14f, 0.3f), p.Glow, new Vector3(0, -90, -20));
                break;
            case UnitWeapon.Daggers:
                Dagger(kit, kit.Bone("Weapon", armR, hand, new Vector3(80, 0, 0)));
                // The left blade hangs straight on the hand, without the 80 degrees that the right
                // one gets from its bone.
                Dagger(kit, handL);
                break;
            case UnitWeapon.Claws:
                Claws(kit, kit.Bone("Weapon", armR, hand, new Vector3(70, 0, 0)));
                Claws(kit, handL);
                break;
            case UnitWeapon.Fists:
            {
                var w = kit.Bone("Weapon", armR, hand);
                // Stone and bark bodies strike with fists of their own material; other skins get
                // metal ones.
                var fist = kit.Look.Skin is UnitSkin.Stone or UnitSkin.Bark ? p.Skin : p.Metal;
                // This works out as 0.13 times Bulk: a Bulk of 1 gives 0.13 and 1.4 gives 0.182,
                // the same on all three axes.
                float size = 0.13f * (1f + (kit.Look.Bulk - 1f));
                kit.Part(w, "Fist", MeshShape.Cube, new Vector3(0, -0.02f, 0), new Vector3(size), fist);
                kit.Part(handL, "Fist", MeshShape.Cube, new Vector3(0, -0.02f, 0), new Vector3(size), fist);
                break;
            }
            case UnitWeapon.Saws:
            {
                var w = kit.Bone("Weapon", armR, hand);
                kit.Part(w, "Saw", Saw, new Vector3(0, -0.06f, 0), new Vector3(0.3f), p.Metal);
                kit.Part(handL, "Saw", Saw, new Vector3(0, -0.06f, 0), new Vector3(0.3f), p.Metal);
                break;
            }
            case UnitWeapon.Bow:
            case UnitWeapon.Longbow:
            {
                // The right hand still gets its "Weapon" bone, left empty, since the bow itself
                // hangs on the left hand.
                kit.Bone("Weapon", armR, hand);
                // drawn thick: a bow is what tells an archer at fight size
                float size = look.Weapon == UnitWeapon.Longbow ? 1.1f : 0.85f;
                kit.Part(handL, "Bow", UnitMeshes.Bow, new Vector3(0, 0, 0.02f), new Vector3(1.8f, size, 1.2f), p.Wood);
                break;
            }
            case UnitWeapon.Crossbow:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(45, 0, 0));
                kit.Part(w, "Crossbow", UnitMeshes.Crossbow, new Vector3(0, 0, 0.02f), new Vector3(0.7f), p.Wood);
                break;
            }
            case UnitWeapon.Gun:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(45, 0, 0));
                kit.Part(w, "Gun", UnitMeshes.Gun, new Vector3(0, 0, 0.02f), new Vector3(0.75f), p.Metal);
                break;
            }
            case UnitWeapon.Mortar:
            {
                // The weapon bone goes on the torso here, so the right hand gets a bone of its own
                // under another name.
                kit.Bone("Hand", armR, hand);
                // Placed from TorsoHeight, so the tube keeps its place at the shoulder if the
                // torso's height changes.
                var w = kit.Bone("Weapon", torso, new Vector3(0.16f, UnitFigure.TorsoHeight + 0.04f, 0), new Vector3(-22, 0, 0));
                kit.Part(w, "Tube", Barrel, new Vector3(0, 0, 0.06f), new Vector3(0.17f, 0.17f, 0.58f), p.Dark);
                // The tube runs along Z while a cylinder stands along Y, so the band is turned 90
                // degrees about X to circle it.
                kit.Part(w, "Band", MeshShape.Cylinder, new Vector3(0, 0, 0.1f), new Vector3(0.19f, 0.05f, 0.19f), p.Trim, new Vector3(90, 0, 0));
                break;
            }
            case UnitWeapon.Staff:
            case UnitWeapon.CrystalStaff:
            case UnitWeapon.SkullStaff:
            case UnitWeapon.Totem:
                // All four staffs share this bone and tilt; Staff reads the weapon again to pick
                // the top. A new staff kind needs a label here too, or it falls to the default and
                // gets only a bare bone.
                Staff(kit, kit.Bone("Weapon", armR, hand, new Vector3(20, 0, -5)));
                break;
            case UnitWeapon.Wand:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(50, 0, 0));
                kit.Part(w, "Wand", Shaft, new Vector3(0, 0.12f, 0), new Vector3(0.03f, 0.32f, 0.03f), p.Wood);
                kit.Part(w, "Orb", MeshShape.Sphere, new Vector3(0, 0.3f, 0), new Vector3(0.09f), p.Glow);
                break;
            }
            case UnitWeapon.Lantern:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(30, 0, 0));
                kit.Part(w, "Pole", Shaft, new Vector3(0, 0.25f, 0), new Vector3(0.03f, 0.62f, 0.03f), p.Wood);
                kit.Part(w, "Lamp", MeshShape.Cube, new Vector3(0, 0.55f, 0.07f), new Vector3(0.11f, 0.13f, 0.11f), p.Glow);
                kit.Part(w, "Lid", MeshShape.Cone, new Vector3(0, 0.64f, 0.07f), new Vector3(0.14f, 0.06f, 0.14f), p.Dark);
                break;
            }
            case UnitWeapon.Tome:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(70, 0, 0));
                kit.Part(w, "Book", MeshShape.Cube, new Vector3(0, 0.06f, 0), new Vector3(0.16f, 0.2f, 0.05f), p.Trim);
                // Smaller than the cover by 0.02 in width and height but equally thick, and
                // shifted 0.01 along Z, so the paper shows on one face with a border of cover
                // around it.
                kit.Part(w, "Pages", MeshShape.Cube, new Vector3(0, 0.06f, 0.01f), new Vector3(0.14f, 0.18f, 0.05f), Paper);
                break;
            }
            case UnitWeapon.Drum:
            {
                var w = kit.Bone("Weapon", armR, hand, new Vector3(80, 0, 0));
                kit.Part(w, "Stick", Shaft, new Vector3(0, 0.08f, 0), new Vector3(0.025f, 0.24f, 0.025f), p.Wood);
                // The left stick carries the 80 degree tilt itself, because the right one takes it
                // from the weapon bone.
                kit.Part(handL, "Stick", Shaft, new Vector3(0, 0.08f, 0), new Vector3(0.025f, 0.24f, 0.025f), p.Wood, new Vector3(80, 0, 0));
                // Made as a team part, so the drum shows the unit's side.
                kit.Team(torso, "drum", UnitMeshes.Drum, new Vector3(0, 0.16f, 0.22f), new Vector3(0.3f, 0.3f, 0.22f));
                break;
            }
            // None, and weapons without a case above such as Bite or Cannon, get the bone without
            // a mesh, so a lookup of "Weapon" in the kit still succeeds instead of throwing.
            default:
                kit.Bone("Weapon", armR, hand);
                break;
        }
    }

    /// <summary>The weapon bone in the right hand, tilted forward by <paramref name="tilt"/> degrees, with a shaft of a length.</summary>
    static Transform Haft(UnitRigKit kit, Transform armR, float tilt, float length, Color color)
    {
        var w = kit.Bone("Weapon", armR, new Vector3(0, -0.35f, 0), new Vector3(tilt, 0, 0));
        // The shaft's offset grows with its length: 0.62 puts it at 0.155 and 1.05 at 0.2625.
        // Callers place the heads at fixed heights, so a new length means moving the head as well.
        kit.Part(w, "Shaft", Shaft, new Vector3(0, length * 0.25f, 0), new Vector3(0.035f, length, 0.035f), color);
        return w;
    }

    /// <summary>A blade with its guard; <paramref name="size"/> 1 for a sword, more for a two-hander.</summary>
    static void Sword(UnitRigKit kit, Transform w, float size)
    {
        // Width grows at 0.55 of the rate of length, so a long blade doesn't turn into a slab.
        // Size 1.6 gives 1.33: the blade is 0.736 long but only about 0.106 wide.
        float wide = 1f + (size - 1f) * 0.55f;
        kit.Part(w, "Blade", Blade, new Vector3(0, 0.04f, 0), new Vector3(0.08f * wide, 0.46f * size, 0.12f), kit.Palette.Metal);
        kit.Part(w, "Guard", MeshShape.Cube, new Vector3(0, 0.04f, 0), new Vector3(0.17f * wide, 0.035f, 0.05f), kit.Palette.Trim);
    }

    static void Staff(UnitRigKit kit, Transform w)
    {
        var p = kit.Palette;
        var look = kit.Look;
        kit.Part(w, "Shaft", Shaft, new Vector3(0, 0.28f, 0), new Vector3(0.04f, 1.1f, 0.04f), look.Weapon == UnitWeapon.SkullStaff ? p.Dark : p.Wood);
        switch (look.Weapon)
        {
            case UnitWeapon.CrystalStaff:
                kit.Part(w, "Crystal", Point, new Vector3(0, 0.8f, 0), new Vector3(0.13f, 0.3f, 0.6f), p.Glow);
                break;
            case UnitWeapon.SkullStaff:
                // A fixed bone colour rather than the palette's skin, so the skull looks the same
                // whatever its bearer is made of.
                kit.Part(w, "Skull", Head, new Vector3(0, 0.88f, 0), new Vector3(0.15f), new Color(0.92f, 0.9f, 0.8f));
                kit.Part(w, "Eyes", Eyes, new Vector3(0, 0.89f, 0.06f), new Vector3(0.03f, 0.03f, 0.03f), p.Glow);
                break;
            case UnitWeapon.Totem:
                kit.Part(w, "Totem", UnitMeshes.Totem, new Vector3(0, 0.7f, 0), new Vector3(0.22f, 0.3f, 0.22f), p.Trim);
                break;
            // The plain Staff ends up here, with a glowing orb above an upturned cone.
            default:
                kit.Part(w, "Orb", MeshShape.Sphere, new Vector3(0, 0.88f, 0), new Vector3(0.14f), p.Glow);
                kit.Part(w, "Claw", MeshShape.Cone, new Vector3(0, 0.8f, 0), new Vector3(0.1f, 0.08f, 0.1f), p.Trim, new Vector3(180, 0, 0));
                break;
        }
    }

    static void Dagger(UnitRigKit kit, Transform hand) =>
        kit.Part(hand, "Dagger", Point, new Vector3(0, 0.02f, 0), new Vector3(0.07f, 0.24f, 0.3f), kit.Palette.Metal);

    static void Claws(UnitRigKit kit, Transform hand)
    {
        // Three claws at x -0.035, 0 and 0.035, named Claw0 to Claw2. Their colour is fixed, so
        // neither race nor skin changes it.
        for (int i = -1; i <= 1; i++)
            kit.Part(hand, "Claw" + (i + 1), Point, new Vector3(i * 0.035f, 0, 0), new Vector3(0.035f, 0.18f, 0.3f), new Color(0.94f, 0.92f, 0.86f));
    }

    /// <summary>
    /// Works independently of Hold: neither checks the other's setting, so a look with Daggers and
    /// a shield gets both in the left hand. None matches no case and adds nothing.
    /// </summary>
    public static void OffHand(UnitRigKit kit, Transform handL)
    {
        var p = kit.Palette;
        switch (kit.Look.OffHand)
        {
            case UnitOffHand.RoundShield:
                // Shield faces are team parts, grey until the side colours them, while the boss
                // and rim keep the rarity's trim. The flat cylinder is turned 90 degrees about X
                // so that its round face looks along Z.
                kit.Team(handL, "shield", MeshShape.Cylinder, new Vector3(-0.02f, 0.02f, 0.08f), new Vector3(0.36f, 0.05f, 0.36f), new Vector3(90, 0, 0));
                kit.Part(handL, "Boss", MeshShape.Sphere, new Vector3(-0.02f, 0.02f, 0.11f), new Vector3(0.09f, 0.09f, 0.05f), p.Trim);
                break;
            case UnitOffHand.TowerShield:
                kit.Team(handL, "shield", TowerShield, new Vector3(-0.02f, 0.1f, 0.1f), new Vector3(0.38f, 0.6f, 0.6f));
                kit.Part(handL, "Rim", MeshShape.Cube, new Vector3(-0.02f, 0.1f, 0.14f), new Vector3(0.06f, 0.5f, 0.02f), p.Trim);
                break;
            case UnitOffHand.KiteShield:
                kit.Team(handL, "shield", KiteShield, new Vector3(-0.02f, 0.06f, 0.1f), new Vector3(0.34f, 0.46f, 0.6f));
                break;
            case UnitOffHand.Book:
                kit.Part(handL, "Book", MeshShape.Cube, new Vector3(0, 0.02f, 0.06f), new Vector3(0.16f, 0.2f, 0.05f), p.Trim);
                break;
            case UnitOffHand.Orb:
                kit.Part(handL, "Orb", MeshShape.Sphere, new Vector3(0, 0.04f, 0.06f), new Vector3(0.12f), p.Glow);
                break;
            case UnitOffHand.Dagger:
                Dagger(kit, handL);
                break;
        }
    }
}
