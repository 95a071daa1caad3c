/*
 * Builds four-legged bodies from bones and coloured mesh parts on a UnitRigKit. Rider, Centaur and
 * Beast each get proportions from FrameOf and pass them to Creature, which makes the Mount bone
 * and hangs hide, cover, legs, tail and, if asked, a head on it. Rider and Centaur then put a
 * Torso bone on the returned mount and hand it to UnitFigure.Upper, so the mount has to come
 * first. Beast has no figure and ties a Weapon bone to the head instead. Many offsets are
 * fractions of the Frame, so one changed number there moves several parts.
 */
using System.Numerics;
using Engine.Runtime;
using static Game.Content.Units.UnitMeshes;

namespace Game.Content.Units;

/// <summary>
/// Creatures on four legs: ridden (a horse for people, a wolf for nature), a centaur's lower half, or a beast on
/// its own. The body hangs on the "Mount" bone with its head, legs and tail on bones of their own; a blanket,
/// armour or wings in the side's colour cover its back, the largest area a creature shows.
/// </summary>
internal static class UnitCreatures
{
    /// <summary>Length, height of the back, length of the legs, width and depth of the body, size of the head.</summary>
    readonly record struct Frame(float Length, float Back, float Leg, float Width, float Depth, float HeadSize, Color Hide);

    /// <summary>
    /// The last arm serves Horse, and also None or a value with no arm of its own, so those get a
    /// horse's body rather than an exception. Back, Depth and Leg belong together: the legs end at
    /// Back - Depth - Leg from the body's origin, for the horse 0.66 - 0.3 - 0.42 = -0.06, so
    /// changing one alone lifts or sinks the feet.
    /// </summary>
    static Frame FrameOf(UnitCreature creature) => creature switch
    {
        UnitCreature.Wolf => new(0.78f, 0.56f, 0.34f, 0.3f, 0.26f, 0.23f, new Color(0.55f, 0.55f, 0.58f)),
        UnitCreature.Boar => new(0.74f, 0.52f, 0.28f, 0.38f, 0.34f, 0.24f, new Color(0.38f, 0.28f, 0.22f)),
        UnitCreature.Rhino => new(0.8f, 0.55f, 0.25f, 0.42f, 0.34f, 0.26f, new Color(0.3f, 0.3f, 0.34f)),
        UnitCreature.Hound => new(0.64f, 0.5f, 0.32f, 0.26f, 0.24f, 0.18f, new Color(0.28f, 0.16f, 0.16f)),
        UnitCreature.Mammoth => new(0.86f, 0.84f, 0.4f, 0.56f, 0.5f, 0.34f, new Color(0.5f, 0.34f, 0.22f)),
        UnitCreature.Dragon => new(0.8f, 0.55f, 0.3f, 0.3f, 0.28f, 0.22f, new Color(0.92f, 0.9f, 0.8f)),
        UnitCreature.Tiger => new(0.76f, 0.52f, 0.3f, 0.3f, 0.27f, 0.25f, new Color(0.95f, 0.6f, 0.2f)),
        UnitCreature.Lizard => new(0.82f, 0.3f, 0.16f, 0.3f, 0.18f, 0.18f, new Color(0.62f, 0.66f, 0.72f)),
        _ => new(0.82f, 0.66f, 0.42f, 0.3f, 0.3f, 0.21f, new Color(0.55f, 0.36f, 0.2f)),
    };

    /// <summary>A creature with a figure's torso on its saddle, legs astride.</summary>
    public static void Rider(UnitRigKit kit, Transform body)
    {
        var f = FrameOf(kit.Look.Creature);
        var mount = Creature(kit, body, f, withHead: true);
        // The mount sits at mid-depth, so Depth / 2 is the line of the back and the torso starts
        // 0.02 above it: 0.17 over a horse's mount.
        var torso = kit.Bone("Torso", mount, new Vector3(0, f.Depth / 2f + 0.02f, -0.04f));
        // The legs hang on the mount, not the torso, so they stay astride when the torso bone
        // turns. Half the width plus 0.04 keeps them outside the flank, 0.19 from the middle on a
        // horse.
        foreach (float side in new[] { -1f, 1f })
            kit.Part(mount, side < 0 ? "RiderLegL" : "RiderLegR", Limb, new Vector3(side * (f.Width / 2f + 0.04f), f.Depth / 2f + 0.04f, -0.02f),
                new Vector3(0.11f, 0.34f, 0.13f), kit.Palette.Cloth, new Vector3(-25, 0, side * 8f));
        UnitFigure.Upper(kit, torso);
    }

    /// <summary>A creature's body with a figure's torso rising from its front.</summary>
    public static void Centaur(UnitRigKit kit, Transform body)
    {
        var f = FrameOf(kit.Look.Creature);
        // The skin colour, tinted, replaces the species' hide so the two halves match. The torso
        // takes the head's place, so a centaur gets no MountHead bone from here.
        var mount = Creature(kit, body, f with { Hide = kit.Palette.Skin * new Color(0.75f, 0.6f, 0.45f) }, withHead: false);
        // Sinks the torso 0.04 into the back, 0.06 behind the front end, so the two bodies
        // overlap; on the horse's frame that is y 0.11, z 0.35.
        var torso = kit.Bone("Torso", mount, new Vector3(0, f.Depth / 2f - 0.04f, f.Length / 2f - 0.06f));
        UnitFigure.Upper(kit, torso);
    }

    public static void Beast(UnitRigKit kit, Transform body)
    {
        var creature = kit.Look.Creature;
        var f = FrameOf(creature);
        // A Race skin keeps the species' colour from FrameOf; another skin overrides the colour
        // but not the proportions.
        if (kit.Look.Skin != UnitSkin.Race) f = f with { Hide = kit.Palette.Skin };
        // The head is required here, because the Weapon bone below hangs on the MountHead bone
        // that Head creates.
        Creature(kit, body, f, withHead: true);
        // a beast's bones stand in for a figure's: the head bites, the body is the torso
        if (!kit.Has("Weapon")) kit.Bone("Weapon", kit["MountHead"], Vector3.Zero);
    }

    static Transform Creature(UnitRigKit kit, Transform body, Frame f, bool withHead)
    {
        var p = kit.Palette;
        var creature = kit.Look.Creature;
        // Back is the height of the trunk's top while the mount is its middle, so half the depth
        // comes off: 0.66 - 0.15 = 0.51 for the horse.
        float bodyY = f.Back - f.Depth / 2f;
        var mount = kit.Bone("Mount", body, new Vector3(0, bodyY, 0));
        kit.Part(mount, "Hide", Belly, Vector3.Zero, new Vector3(f.Width, f.Depth, f.Length), f.Hide);
        Cover(kit, mount, f, creature);
        // The signs pick the corner: x is -1 on the left, z is 1 at the front. A horse's LegFL
        // starts at (-0.096, -0.09, 0.279), inside the trunk, so the joint stays covered.
        foreach (var (name, x, z) in new[] { ("LegFL", -1f, 1f), ("LegFR", 1f, 1f), ("LegBL", -1f, -1f), ("LegBR", 1f, -1f) })
        {
            // A lizard's legs splay by 55 degrees, mirrored through x; the others get no turn.
            var leg = kit.Bone(name, mount, new Vector3(x * f.Width * 0.32f, -f.Depth * 0.3f, z * f.Length * 0.34f),
                creature == UnitCreature.Lizard ? new Vector3(0, 0, x * 55f) : default);
            float thick = creature == UnitCreature.Mammoth ? 0.17f : creature == UnitCreature.Rhino ? 0.12f : 0.085f;
            // The joint lies Depth * 0.2 above the trunk's underside, so adding that much leaves
            // exactly Leg showing below it. The hoof repeats the same sum and must change with it.
            kit.Part(leg, "Mesh", Limb, Vector3.Zero, new Vector3(thick, f.Leg + f.Depth * 0.2f, thick), f.Hide);
            kit.Part(leg, "Hoof", MeshShape.Cube, new Vector3(0, -f.Leg - f.Depth * 0.2f + 0.025f, 0.01f), new Vector3(thick * 0.9f, 0.05f, thick * 1.1f), p.Dark);
        }
        // The long dragon and lizard tails are tilted 80 degrees to trail behind. The lizard's
        // tail starts just 0.246 above the body's origin, less than its 0.55 length, so it has no
        // room to hang.
        var tail = kit.Bone("Tail", mount, new Vector3(0, f.Depth * 0.2f, -f.Length / 2f), new Vector3(creature is UnitCreature.Dragon or UnitCreature.Lizard ? 80 : 35, 0, 0));
        float tailLength = creature is UnitCreature.Dragon or UnitCreature.Lizard ? 0.55f : creature == UnitCreature.Wolf ? 0.3f : 0.24f;
        kit.Part(tail, "Mesh", Tail, Vector3.Zero, new Vector3(creature == UnitCreature.Wolf ? 0.12f : 0.08f, tailLength, creature == UnitCreature.Wolf ? 0.12f : 0.08f), f.Hide);
        if (withHead) Head(kit, mount, f, creature);
        return mount;
    }

    /// <summary>What lies on the creature's back in the side's colour.</summary>
    static void Cover(UnitRigKit kit, Transform mount, Frame f, UnitCreature creature)
    {
        var p = kit.Palette;
        switch (creature)
        {
            // Wings carry the side's colour here, so a small saddle is enough. The negative X
            // scale on the left mirrors the one Wing mesh, and a bone for each wing lets them turn
            // apart.
            case UnitCreature.Dragon:
            case UnitCreature.Tiger:
                kit.Team(mount, "saddle", MeshShape.Cube, new Vector3(0, f.Depth / 2f - 0.02f, 0), new Vector3(f.Width * 1.05f, 0.06f, f.Length * 0.45f));
                foreach (float side in new[] { -1f, 1f })
                {
                    var wing = kit.Bone(side < 0 ? "WingL" : "WingR", mount, new Vector3(side * f.Width * 0.4f, f.Depth / 2f, f.Length * 0.1f), new Vector3(0, 0, side * -20f));
                    kit.Team(wing, side < 0 ? "wingL" : "wingR", Wing, Vector3.Zero, new Vector3(side * 0.55f, 0.42f, 1f), new Vector3(-90, 0, 0));
                }
                break;
            case UnitCreature.Lizard:
                // Wider than the hide and raised, so the plates stand out at the sides and top
                // instead of being buried in the trunk.
                kit.Team(mount, "plates", Belly, new Vector3(0, f.Depth * 0.2f, 0), new Vector3(f.Width * 1.12f, f.Depth * 0.8f, f.Length * 0.8f));
                // Three coils along the spine, at z -0.2, 0 and 0.2.
                for (int i = 0; i < 3; i++)
                    kit.Part(mount, "Coil" + i, Coil, new Vector3(0, f.Depth / 2f, (i - 1) * 0.2f), new Vector3(0.16f, 0.2f, 0.16f), p.Glow);
                break;
            case UnitCreature.Mammoth:
                kit.Team(mount, "blanket", Belly, new Vector3(0, f.Depth * 0.18f, 0), new Vector3(f.Width * 1.1f, f.Depth * 0.84f, f.Length * 0.62f));
                kit.Part(mount, "Howdah", MeshShape.Cube, new Vector3(0, f.Depth / 2f + 0.07f, -0.05f), new Vector3(f.Width * 0.6f, 0.14f, f.Length * 0.35f), p.Wood);
                break;
            default:
                // Horse, Wolf, Boar, Rhino and Hound end up here. The blanket is raised by 0.18 of
                // the depth and is 0.84 of it high, so it rises above the back and leaves the
                // belly bare.
                kit.Team(mount, "blanket", Belly, new Vector3(0, f.Depth * 0.18f, -0.03f), new Vector3(f.Width * 1.12f, f.Depth * 0.84f, f.Length * 0.64f));
                kit.Part(mount, "Saddle", MeshShape.Cube, new Vector3(0, f.Depth / 2f + 0.015f, -0.03f), new Vector3(f.Width * 0.8f, 0.05f, f.Length * 0.3f), p.Trim);
                break;
        }
    }

    static void Head(UnitRigKit kit, Transform mount, Frame f, UnitCreature creature)
    {
        var p = kit.Palette;
        float s = f.HeadSize;
        bool horse = creature == UnitCreature.Horse;
        var neckAt = new Vector3(0, f.Depth * (horse ? 0.35f : 0.1f), f.Length / 2f - 0.02f);
        var head = kit.Bone("MountHead", mount, neckAt);
        // From here head means the Skull bone, so snout, eyes and ears follow it, while turning
        // MountHead still swings neck and skull together. The skull's offset, 0.75 and 0.55 of the
        // neck's length, lies near the end of the tilted neck; for a horse that is (0, 0.18,
        // 0.132).
        if (horse || creature == UnitCreature.Dragon)
        {
            float neck = creature == UnitCreature.Dragon ? 0.32f : 0.24f;
            kit.Part(head, "Neck", Limb, new Vector3(0, 0, 0), new Vector3(0.12f, neck, 0.14f), f.Hide, new Vector3(-140, 0, 0));
            head = kit.Bone("Skull", head, new Vector3(0, neck * 0.75f, neck * 0.55f));
        }
        var eyes = creature == UnitCreature.Hound || creature == UnitCreature.Dragon || creature == UnitCreature.Lizard ? p.Glow : p.Dark;
        int heads = creature == UnitCreature.Hound ? 3 : 1;
        for (int i = 0; i < heads; i++)
        {
            // The hound's three heads stand at x -0.13, 0 and 0.13, the outer two 0.04 further
            // back; a single head stays centred.
            float x = heads == 1 ? 0 : (i - 1) * 0.13f;
            var at = new Vector3(x, 0, s * 0.3f + (heads > 1 && i != 1 ? -0.04f : 0));
            kit.Part(head, "Head" + i, Snout, at, new Vector3(s * 0.8f, s * 0.75f, s * (creature == UnitCreature.Mammoth ? 0.8f : 1.3f)), f.Hide,
                horse ? new Vector3(35, 0, 0) : default);
            kit.Part(head, "Eyes" + i, Eyes, at + new Vector3(0, s * 0.22f, s * 0.1f), new Vector3(s * 0.2f, s * 0.18f, s * 0.1f), eyes);
        }
        switch (creature)
        {
            case UnitCreature.Horse:
                kit.Part(head, "Mane", MeshShape.Cube, new Vector3(0, s * 0.3f, -s * 0.2f), new Vector3(0.04f, s * 0.5f, s * 0.9f), p.Dark, new Vector3(35, 0, 0));
                kit.Part(head, "Ears", Spikes, new Vector3(0, s * 0.45f, -s * 0.05f), new Vector3(s * 0.55f, s * 0.45f, s * 0.3f), f.Hide);
                break;
            case UnitCreature.Wolf:
            case UnitCreature.Hound:
            case UnitCreature.Tiger:
                // One ears part spans the hound's three heads: 0.18 * 1.5 = 0.27, about the 0.26
                // between the outer ones.
                kit.Part(head, "Ears", Spikes, new Vector3(0, s * 0.35f, s * 0.1f), new Vector3(s * (heads > 1 ? 1.5f : 0.75f), s * 0.5f, s * 0.4f), f.Hide);
                break;
            case UnitCreature.Boar:
            case UnitCreature.Mammoth:
                // Boar and mammoth share the tusk code, differing in length; the trunk and ears
                // are then added for the mammoth alone. A lizard matches no case and keeps a plain
                // snout and eyes.
                float tusk = creature == UnitCreature.Mammoth ? 0.3f : 0.12f;
                foreach (float side in new[] { -1f, 1f })
                    kit.Part(head, side < 0 ? "TuskL" : "TuskR", MeshShape.Cone, new Vector3(side * s * 0.3f, -s * 0.3f, s * 0.6f), new Vector3(0.05f, tusk, 0.05f),
                        new Color(0.96f, 0.94f, 0.86f), new Vector3(70, 0, -side * 15f));
                if (creature == UnitCreature.Mammoth)
                {
                    kit.Part(head, "Trunk", Tail, new Vector3(0, -s * 0.1f, s * 0.75f), new Vector3(0.12f, 0.42f, 0.12f), f.Hide, new Vector3(-15, 0, 0));
                    foreach (float side in new[] { -1f, 1f })
                        kit.Part(head, side < 0 ? "EarL" : "EarR", MeshShape.Sphere, new Vector3(side * s * 0.5f, 0, s * 0.1f), new Vector3(0.06f, s * 0.9f, s * 0.75f), f.Hide);
                }
                break;
            case UnitCreature.Rhino:
                kit.Part(head, "Horn", MeshShape.Cone, new Vector3(0, s * 0.25f, s * 0.85f), new Vector3(0.1f, 0.26f, 0.1f), new Color(0.9f, 0.88f, 0.8f), new Vector3(25, 0, 0));
                break;
            case UnitCreature.Dragon:
                kit.Part(head, "Horns", Horns, new Vector3(0, s * 0.3f, 0), new Vector3(s * 1.3f), p.Dark, new Vector3(-40, 0, 0));
                break;
        }
    }
}
