/*
 * Builds the upright figure of a unit from bones and mesh parts, choosing them by the look, race,
 * job and palette held in the kit. Biped and Floater make the lower body and a Torso bone, then
 * call Upper; riders and centaurs call Upper with a torso bone of their own. Upper adds the chest
 * and passes on to Dress for the head, Arms for the limbs and Back for what is worn behind, or
 * lets Eyeball replace the lot. Arms hands the right arm and left hand to UnitWeapons, so those
 * bones must be made before it is called. The results live in the kit's bones; this class keeps no
 * state.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Config;
using Game.Data.Cards;
using static Game.Content.Units.UnitMeshes;

namespace Game.Content.Units;

/// <summary>
/// The figure of a model: a torso in the side's colour with head, arms, what it holds and wears, and its legs
/// (or a hovering robe or tail). Riders and centaurs take the torso alone on their creature.
/// </summary>
internal static class UnitFigure
{
    /// <summary>
    /// Shared so the joints meet: legs are HipHeight long and hang from HipHeight, the torso starts
    /// there, and the head sits TorsoHeight above it. On a biped the neck is at 0.42 + 0.4 = 0.82
    /// from the body's origin.
    /// </summary>
    public const float HipHeight = 0.42f, TorsoHeight = 0.4f, HeadSize = 0.27f;

    /// <summary>Legs and the torso above them.</summary>
    public static void Biped(UnitRigKit kit, Transform body)
    {
        float bulk = kit.Look.Bulk;
        var p = kit.Palette;
        // Machines have bare metal legs, everyone else wears cloth; the side's colour comes from
        // the tabard above.
        var legColor = Machine(kit) ? p.Metal : p.Cloth;
        foreach (var (name, side) in new[] { ("LegL", -1f), ("LegR", 1f) })
        {
            // The hip's height equals the limb's length, so the feet end at the body's origin
            // whatever the bulk. At bulk 1.5 the hips move out to 0.135 and the limb widens from
            // 0.13 to 0.169, because Wide gives 1.3.
            var leg = kit.Bone(name, body, new Vector3(side * 0.09f * bulk, HipHeight, 0));
            kit.Part(leg, name + "Mesh", Limb, Vector3.Zero, new Vector3(0.13f * Wide(bulk), HipHeight, 0.15f * Wide(bulk)), legColor);
        }
        Upper(kit, kit.Bone("Torso", body, new Vector3(0, HipHeight, 0)));
    }

    /// <summary>A torso over a robe or a tail, hovering a little.</summary>
    public static void Floater(UnitRigKit kit, Transform body)
    {
        var look = kit.Look;
        var p = kit.Palette;
        // Overwrites the body's local position rather than adding to it, so an offset set earlier
        // is lost. The lift brings the torso bone to 0.52.
        body.LocalPosition = new Vector3(0, 0.1f, 0);
        var torso = kit.Bone("Torso", body, new Vector3(0, HipHeight, 0));
        // The order decides: a Tail on the back wins over skin and race, then ghosts and machines
        // taper into a plain tail, and the rest get a robe. Of these the robe alone is drawn in
        // the side's colour.
        if (look.Back == UnitBack.Tail)
        {
            // a serpent's tail coiled under the torso
            kit.Part(torso, "Tail", Tail, new Vector3(0, 0.02f, 0), new Vector3(0.26f, 0.5f, 0.26f), p.Skin);
            // The coil hangs on the body, not the torso, so it stays put when the torso bone
            // turns.
            kit.Part(body, "Coil", MeshShape.Sphere, new Vector3(0, 0.02f, -0.12f), new Vector3(0.42f, 0.12f, 0.5f), p.Skin);
        }
        else if (look.Skin == UnitSkin.Ghost || kit.Shape.Race == SoldierRaceType.JiXie)
            kit.Part(torso, "Tail", Tail, new Vector3(0, 0.02f, 0), new Vector3(0.32f, 0.38f, 0.32f), kit.Shape.Race == SoldierRaceType.JiXie ? p.Metal : p.Skin);
        else kit.Team(torso, "robe", Robe, new Vector3(0, 0.04f, 0), new Vector3(0.46f, 0.4f, 0.4f));
        Upper(kit, torso);
    }

    /// <summary>The torso with its head, arms and back on a torso bone already placed.</summary>
    public static void Upper(UnitRigKit kit, Transform torso)
    {
        var look = kit.Look;
        var p = kit.Palette;
        float bulk = look.Bulk;
        // The eye has no chest, limbs or back, so this leaves before they are made. A unit with
        // EyeBeam therefore gets no ArmL, HandL or Back bone here, and its headgear and off hand
        // are ignored.
        if (look.Weapon == UnitWeapon.EyeBeam)
        {
            Eyeball(kit, torso);
            return;
        }
        // Bulk scales width and depth but not height, so the neck and shoulders keep their height
        // for every build.
        kit.Team(torso, "tabard", Torso, Vector3.Zero, new Vector3(0.34f * bulk, TorsoHeight, 0.22f * bulk));
        kit.Part(torso, "Belt", MeshShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.36f * bulk, 0.05f, 0.24f * bulk), p.Trim);
        // Shoulder pads mark the two listed jobs, and heroes of any job. They move out with the
        // full bulk but grow by the milder Wide factor.
        if (kit.Shape.Job is SoldierJobType.TanKe or SoldierJobType.ZhanShi || kit.Shape.IsHero)
            foreach (float side in new[] { -1f, 1f })
                kit.Part(torso, side < 0 ? "PadL" : "PadR", UnitMeshes.Torso, new Vector3(side * 0.2f * bulk, TorsoHeight - 0.08f, 0),
                    new Vector3(0.15f, 0.1f, 0.17f) * Wide(bulk), p.Trim);
        Dress(kit, kit.Bone("Head", torso, new Vector3(0, TorsoHeight, 0)));
        Arms(kit, torso);
        // The chest is 0.22 * bulk deep, so its back face is about 0.11 * bulk behind the middle;
        // 0.12 * bulk sets the bone just clear of it at any bulk.
        Back(kit, kit.Bone("Back", torso, new Vector3(0, TorsoHeight - 0.06f, -0.12f * bulk)));
    }

    static bool Machine(UnitRigKit kit) => kit.Shape.Race == SoldierRaceType.JiXie;

    // bulk widens the body more than the limbs
    static float Wide(float bulk) => 1f + (bulk - 1f) * 0.6f;

    /// <summary>
    /// Works in two passes over the same Head value: the first draws the face or skull, the second
    /// what is worn on it. Dial and WolfHead return after the first, since they are whole heads in
    /// themselves. A new headgear needs a case in the second pass, or the head stays bare, and one
    /// in the first only if it changes the face.
    /// </summary>
    static void Dress(UnitRigKit kit, Transform head)
    {
        var look = kit.Look;
        var p = kit.Palette;
        float s = HeadSize;
        var centre = new Vector3(0, s / 2f, 0);
        switch (look.Head)
        {
            case UnitHeadgear.Dial:
                kit.Part(head, "Face", ClockFace, centre, new Vector3(0.34f), p.Trim);
                return;
            // The single eye replaces the usual pair, so EyesOn is not called. The iris sits at z
            // 0.17, near the eyeball's front at 0.09 + 0.085 = 0.175, so that part of it shows.
            case UnitHeadgear.Eye:
                kit.Part(head, "Skull", Head, centre, new Vector3(s), p.Skin);
                kit.Part(head, "Eyeball", MeshShape.Sphere, centre + new Vector3(0, 0.01f, 0.09f), new Vector3(0.17f), new Color(1f, 0.96f, 0.9f));
                kit.Part(head, "Iris", MeshShape.Sphere, centre + new Vector3(0, 0.01f, 0.17f), new Vector3(0.08f, 0.08f, 0.03f), p.Glow);
                break;
            case UnitHeadgear.WolfHead:
                kit.Part(head, "Skull", Head, centre, new Vector3(s * 1.05f), p.Skin);
                kit.Part(head, "Muzzle", Snout, centre + new Vector3(0, -0.03f, 0.13f), new Vector3(0.14f, 0.12f, 0.16f), p.Skin);
                kit.Part(head, "Ears", Spikes, centre + new Vector3(0, 0.1f, -0.02f), new Vector3(0.22f, 0.22f, 0.1f), p.Skin);
                EyesOn(kit, head, centre, p.Glow);
                return;
            default:
                if (Machine(kit)) kit.Part(head, "Skull", MeshShape.Cube, centre, new Vector3(0.24f, 0.22f, 0.24f), p.Metal);
                else kit.Part(head, "Skull", Head, centre, new Vector3(s), p.Skin);
                // Eyes glow for machines and for Bone, Shadow and Ghost skins, and are dark
                // otherwise. The conditional applies to the whole test, not just to the skin.
                EyesOn(kit, head, centre, Machine(kit) || look.Skin is UnitSkin.Bone or UnitSkin.Shadow or UnitSkin.Ghost ? p.Glow : p.Dark);
                break;
        }
        // About 0.167 above the neck, well below the skull's top at 0.27, so hats placed from here
        // wrap the head instead of resting on its tip.
        var top = new Vector3(0, s * 0.62f, 0);
        switch (look.Head)
        {
            // The dome is 0.31 wide against the skull's 0.27, which keeps the skull from poking
            // through. The plumed, horned and winged helmets repeat these numbers, so a change in
            // fit belongs in all four.
            case UnitHeadgear.Helmet:
                kit.Part(head, "Helmet", Dome, top - new Vector3(0, 0.05f, 0), new Vector3(0.31f, 0.36f, 0.31f), p.Metal);
                break;
            case UnitHeadgear.PlumeHelm:
                kit.Part(head, "Helmet", Dome, top - new Vector3(0, 0.05f, 0), new Vector3(0.31f, 0.36f, 0.31f), p.Metal);
                kit.Team(head, "plume", Point, top + new Vector3(0, 0.08f, -0.02f), new Vector3(0.08f, 0.22f, 0.8f), new Vector3(-20, 0, 0));
                break;
            case UnitHeadgear.HornHelm:
                kit.Part(head, "Helmet", Dome, top - new Vector3(0, 0.05f, 0), new Vector3(0.31f, 0.36f, 0.31f), p.Dark);
                kit.Part(head, "Horns", Horns, top, new Vector3(0.34f), p.Trim);
                break;
            case UnitHeadgear.WingedHelm:
                kit.Part(head, "Helmet", Dome, top - new Vector3(0, 0.05f, 0), new Vector3(0.31f, 0.36f, 0.31f), p.Metal);
                // A negative X scale mirrors the Wing mesh for the left side, and the turn changes
                // sign with it.
                foreach (float side in new[] { -1f, 1f })
                    kit.Part(head, side < 0 ? "WingL" : "WingR", Wing, top + new Vector3(side * 0.13f, -0.02f, 0), new Vector3(side * 0.2f, 0.16f, 1f), p.Trim, new Vector3(0, side * 20f, 0));
                break;
            case UnitHeadgear.Hood:
                // drawn back off the face, so the face still shows under it
                kit.Team(head, "hood", Dome, new Vector3(0, s * 0.18f, -0.06f), new Vector3(0.33f, 0.44f, 0.34f), new Vector3(-12, 0, 0));
                break;
            case UnitHeadgear.WizardHat:
                kit.Team(head, "hat", WizardHat, top - new Vector3(0, 0.03f, 0), new Vector3(0.4f, 0.48f, 0.4f), new Vector3(-8, 0, 0));
                break;
            case UnitHeadgear.Cap:
                kit.Part(head, "Cap", Dome, top - new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.26f, 0.3f), p.Cloth);
                kit.Part(head, "Brim", MeshShape.Cube, top + new Vector3(0, -0.02f, 0.13f), new Vector3(0.18f, 0.02f, 0.1f), p.Cloth);
                break;
            case UnitHeadgear.Mitre:
                kit.Part(head, "Mitre", Mitre, top - new Vector3(0, 0.03f, 0), new Vector3(0.24f, 0.32f, 0.22f), new Color(0.96f, 0.95f, 0.9f));
                kit.Part(head, "MitreBand", Band, top - new Vector3(0, 0.02f, 0), new Vector3(0.25f, 0.12f, 0.23f), p.Trim);
                break;
            case UnitHeadgear.Crown:
                kit.Part(head, "Crown", Crown, top - new Vector3(0, 0.02f, 0), new Vector3(0.26f), new Color(1f, 0.82f, 0.3f));
                break;
            case UnitHeadgear.Circlet:
                kit.Part(head, "Circlet", Band, top - new Vector3(0, 0.06f, 0), new Vector3(0.29f, 0.06f, 0.29f), new Color(1f, 0.82f, 0.3f));
                kit.Part(head, "Gem", MeshShape.Sphere, top + new Vector3(0, -0.05f, 0.14f), new Vector3(0.05f), p.Glow);
                break;
            case UnitHeadgear.SageHat:
                // Reuses the Mitre mesh, narrower and taller. The beard is a Point turned 180
                // degrees so that it tapers downwards, and it is placed from the head's centre
                // rather than from top.
                kit.Part(head, "SageHat", Mitre, top - new Vector3(0, 0.03f, 0), new Vector3(0.2f, 0.4f, 0.2f), p.Dark);
                kit.Part(head, "SageBand", Band, top - new Vector3(0, 0.02f, 0), new Vector3(0.21f, 0.1f, 0.21f), p.Trim);
                kit.Part(head, "Beard", Point, centre + new Vector3(0, -0.24f, 0.09f), new Vector3(0.14f, 0.22f, 0.4f), new Color(0.95f, 0.95f, 0.95f), new Vector3(0, 0, 180));
                break;
            case UnitHeadgear.Horns:
                // ManShouZu horns are pale, as if grown; those of other races take the dark
                // palette colour.
                kit.Part(head, "Horns", Horns, top - new Vector3(0, 0.05f, 0), new Vector3(0.34f), kit.Shape.Race == SoldierRaceType.ManShouZu ? new Color(0.92f, 0.88f, 0.76f) : p.Dark);
                break;
            case UnitHeadgear.Antlers:
                kit.Part(head, "Antlers", Antlers, top - new Vector3(0, 0.04f, 0), new Vector3(0.42f), p.Wood);
                break;
            case UnitHeadgear.LeafCrown:
                // Leaves, petals, feathers and snakes are one Spikes mesh told apart by scale,
                // height and colour, so editing that mesh changes them all, and the animal ears
                // too.
                kit.Part(head, "Leaves", Spikes, top - new Vector3(0, 0.04f, 0), new Vector3(0.36f, 0.4f, 0.36f), new Color(0.35f, 0.75f, 0.28f));
                break;
            case UnitHeadgear.Flower:
                kit.Part(head, "Petals", Spikes, top - new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.36f, 0.5f), new Color(1f, 0.55f, 0.75f));
                break;
            case UnitHeadgear.FeatherCrown:
                kit.Part(head, "Feathers", Spikes, top - new Vector3(0, 0.06f, 0), new Vector3(0.36f, 0.62f, 0.36f), new Color(0.9f, 0.25f, 0.2f));
                break;
            case UnitHeadgear.Ears:
                // The turn is -side * 62 degrees, +62 on the left and -62 on the right, so the
                // ears lean away from each other.
                foreach (float side in new[] { -1f, 1f })
                    kit.Part(head, side < 0 ? "EarL" : "EarR", Point, centre + new Vector3(side * 0.12f, 0.02f, -0.01f), new Vector3(0.07f, 0.2f, 0.4f), p.Skin, new Vector3(0, 0, -side * 62f));
                break;
            case UnitHeadgear.Skull:
                // The skull itself comes from the default case above; this adds just the jaw, in
                // the same skin colour.
                kit.Part(head, "Jaw", MeshShape.Cube, centre + new Vector3(0, -0.1f, 0.03f), new Vector3(0.16f, 0.06f, 0.16f), p.Skin);
                break;
            case UnitHeadgear.Goggles:
                kit.Part(head, "Goggles", Goggles, centre - new Vector3(0, 0.02f, 0), new Vector3(0.28f), new Color(0.75f, 0.55f, 0.25f));
                break;
            case UnitHeadgear.Bandana:
                kit.Team(head, "bandana", Band, top - new Vector3(0, 0.08f, 0), new Vector3(0.29f, 0.08f, 0.29f));
                break;
            case UnitHeadgear.Blindfold:
                kit.Part(head, "Blindfold", Band, centre + new Vector3(0, 0.0f, 0), new Vector3(0.29f, 0.07f, 0.29f), new Color(0.95f, 0.95f, 0.92f));
                break;
            case UnitHeadgear.Snakes:
                kit.Part(head, "Snakes", Spikes, top - new Vector3(0, 0.1f, -0.03f), new Vector3(0.38f, 0.3f, 0.34f), new Color(0.35f, 0.65f, 0.3f));
                break;
        }
    }

    /// <summary>
    /// HeadSize * 0.45 is about 0.12 in front of the centre, close to the face's surface. Deeper
    /// in, the eyes would vanish inside the skull; a machine's cube reaches 0.12 as well.
    /// </summary>
    static void EyesOn(UnitRigKit kit, Transform head, Vector3 centre, Color color) =>
        kit.Part(head, "Eyes", UnitMeshes.Eyes, centre + new Vector3(0, 0.015f, HeadSize * 0.45f), new Vector3(0.055f, 0.05f, 0.04f), color);

    /// <summary>A great eye in place of a figure (the floating eye): the side's colour on the rings round it.</summary>
    static void Eyeball(UnitRigKit kit, Transform torso)
    {
        var p = kit.Palette;
        var head = kit.Bone("Head", torso, new Vector3(0, 0.2f, 0));
        // Each layer reaches a little further forward than the one beneath, or it would be hidden:
        // the ball's front is at 0.25, the iris at 0.22 + 0.04 = 0.26 and the pupil at 0.26 +
        // 0.015 = 0.275.
        kit.Part(head, "Eyeball", MeshShape.Sphere, Vector3.Zero, new Vector3(0.5f), new Color(1f, 0.97f, 0.92f));
        kit.Part(head, "Iris", MeshShape.Sphere, new Vector3(0, 0, 0.22f), new Vector3(0.24f, 0.24f, 0.08f), p.Glow);
        kit.Part(head, "Pupil", MeshShape.Sphere, new Vector3(0, 0, 0.26f), new Vector3(0.1f, 0.1f, 0.03f), p.Dark);
        // Two rings of different size and tilt, so they cross rather than lie on each other.
        kit.Team(head, "ring", Ring, Vector3.Zero, new Vector3(0.36f, 1f, 0.36f), new Vector3(90, 0, 0));
        kit.Team(head, "ring2", Ring, Vector3.Zero, new Vector3(0.42f, 1f, 0.42f), new Vector3(20, 0, 70));
        // These bones carry no mesh. They give the eye the ArmR name a figure has, and a Weapon
        // bone at the ball's centre, as a beast has one on its head.
        var arm = kit.Bone("ArmR", torso, new Vector3(0, 0.2f, 0));
        kit.Bone("Weapon", arm, Vector3.Zero);
    }

    static void Arms(UnitRigKit kit, Transform torso)
    {
        var look = kit.Look;
        var p = kit.Palette;
        float bulk = look.Bulk;
        // Machines have metal arms. Sleeves of cloth go to RenZu whose skin is Race; a RenZu with
        // another skin, or another race, shows bare arms.
        var armColor = Machine(kit) ? p.Metal : look.Skin == UnitSkin.Race && kit.Shape.Race == SoldierRaceType.RenZu ? p.Cloth : p.Skin;
        // The rest pose has to be known first, because it is given to the arm bones as they are
        // made.
        var (restL, restR) = Rest(look);
        var armL = kit.Bone("ArmL", torso, new Vector3(-0.22f * bulk, TorsoHeight - 0.05f, 0), restL);
        var armR = kit.Bone("ArmR", torso, new Vector3(0.22f * bulk, TorsoHeight - 0.05f, 0), restR);
        foreach (var arm in new[] { armL, armR })
        {
            // Part names come from the bone's object name, giving ArmLMesh and ArmLHand, so
            // renaming an arm bone renames its parts.
            kit.Part(arm, arm.GameObject.Name + "Mesh", Limb, Vector3.Zero, new Vector3(0.09f, 0.34f, 0.1f) * Wide(bulk), armColor);
            kit.Part(arm, arm.GameObject.Name + "Hand", MeshShape.Cube, new Vector3(0, -0.35f, 0), new Vector3(0.08f, 0.08f, 0.08f) * Wide(bulk), p.Skin);
        }
        // Placed at the same -0.35 as the hand cube, so what hangs on it lies in the hand. It must
        // exist before Hold, which takes it along with the right arm.
        var handL = kit.Bone("HandL", armL, new Vector3(0, -0.35f, 0));
        UnitWeapons.Hold(kit, torso, armR, handL);
        UnitWeapons.OffHand(kit, handL);
    }

    /// <summary>How the arms hang at rest: a shield before the body, a gun at the hip, a mortar on the shoulder.</summary>
    static (Vector3 Left, Vector3 Right) Rest(in UnitLook look)
    {
        // A shield raises the left arm by 35 degrees; otherwise it hangs 8 degrees off the side,
        // mirroring the right arm's default.
        var left = look.OffHand is UnitOffHand.RoundShield or UnitOffHand.TowerShield or UnitOffHand.KiteShield ? new Vector3(-35, 0, 0) : new Vector3(0, 0, -8);
        var right = look.Weapon switch
        {
            UnitWeapon.Gun or UnitWeapon.Crossbow => new Vector3(-45, 0, 0),
            UnitWeapon.Mortar => new Vector3(-150, 0, 10),
            UnitWeapon.Drum => new Vector3(-50, 0, 0),
            UnitWeapon.Staff or UnitWeapon.CrystalStaff or UnitWeapon.SkullStaff or UnitWeapon.Spear or UnitWeapon.Trident or UnitWeapon.Totem => new Vector3(-20, 0, 5),
            _ => new Vector3(0, 0, 8),
        };
        // Comes after the shield's pose on purpose of order: these weapons need the left hand too,
        // so Gun with a RoundShield ends at -50, not -35. Moving this up would let the shield win.
        if (look.Weapon is UnitWeapon.Drum or UnitWeapon.Crossbow or UnitWeapon.Gun) left = new Vector3(-50, 0, 0);
        return (left, right);
    }

    static void Back(UnitRigKit kit, Transform back)
    {
        var look = kit.Look;
        var p = kit.Palette;
        float bulk = look.Bulk;
        // A value with no case draws nothing and leaves the Back bone empty. Tail is one such:
        // Floater has already drawn it under the torso.
        switch (look.Back)
        {
            case UnitBack.Cape:
                // A floater's cape is shorter. It starts at 0.34 + 0.02 = 0.36 above the hips, so
                // a length of 0.5 ends near 0.14 below them, and 0.62 near 0.26.
                kit.Team(back, "cape", Cape, new Vector3(0, 0.02f, -0.02f), new Vector3(0.36f * bulk, kit.Look.Body == UnitBody.Floater ? 0.5f : 0.62f, 1f), new Vector3(10, 0, 0));
                break;
            case UnitBack.LeafCape:
                kit.Part(back, "Leaves", Cape, new Vector3(0, 0.02f, -0.02f), new Vector3(0.36f * bulk, 0.5f, 1f), new Color(0.3f, 0.6f, 0.25f), new Vector3(10, 0, 0));
                break;
            case UnitBack.Quiver:
                kit.Part(back, "Quiver", Quiver, new Vector3(0.08f, -0.08f, -0.02f), new Vector3(0.13f, 0.34f, 0.13f), p.Wood, new Vector3(0, 0, -20));
                break;
            case UnitBack.BatWings:
            case UnitBack.FairyWings:
                // Both kinds share the bones and the mirroring through side; the flag picks size
                // and colour, wide and dark for the bat, taller and pale for the fairy.
                bool bat = look.Back == UnitBack.BatWings;
                foreach (float side in new[] { -1f, 1f })
                {
                    // Each wing has its own bone, turned back and tilted in mirror image, so the
                    // pair can be moved separately from the back.
                    var wing = kit.Bone(side < 0 ? "WingL" : "WingR", back, new Vector3(side * 0.05f, 0, -0.02f), new Vector3(0, side * -25f, side * -15f));
                    kit.Part(wing, "Mesh", Wing, Vector3.Zero, new Vector3(side * (bat ? 0.42f : 0.34f), bat ? 0.3f : 0.38f, 1f),
                        bat ? p.Dark : new Color(0.85f, 1f, 0.9f));
                }
                break;
            case UnitBack.Backpack:
                kit.Part(back, "Pack", MeshShape.Cube, new Vector3(0, -0.1f, -0.04f), new Vector3(0.26f, 0.28f, 0.14f), p.Cloth);
                kit.Part(back, "Roll", Shaft, new Vector3(0, 0.06f, -0.04f), new Vector3(0.1f, 0.28f, 0.1f), p.Wood, new Vector3(0, 0, 90));
                break;
            case UnitBack.TotemPole:
                // The -0.34 cancels the Back bone's height of TorsoHeight - 0.06, which puts the
                // totem's origin level with the hips; at 0.95 high it stands well above the
                // shoulders.
                kit.Part(back, "Totem", UnitMeshes.Totem, new Vector3(0, -0.34f, -0.06f), new Vector3(0.4f, 0.95f, 0.4f), p.Wood);
                break;
            case UnitBack.Feathers:
                // Tipped 70 degrees so the spikes, which stand up when worn as a crown, fan out
                // from the back.
                kit.Part(back, "Feathers", Spikes, new Vector3(0, -0.05f, -0.02f), new Vector3(0.5f, 0.42f, 0.2f), new Color(0.95f, 0.92f, 0.85f), new Vector3(-70, 0, 0));
                break;
        }
    }
}
