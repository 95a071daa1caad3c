/*
 * Builds a cart or a tower as a tree of bones under the given body, hanging coloured mesh parts on
 * each bone. Both methods read the weapon from the kit's look to choose the tool, and take colours
 * mostly from its palette. Offsets are relative to the parent bone, so moving a chassis or turret
 * carries along what hangs from it. Whichever tool is chosen, one bone named Weapon is made for
 * it.
 */
using System.Numerics;
using Engine.Runtime;
using static Game.Content.Units.UnitMeshes;

namespace Game.Content.Units;

/// <summary>
/// Machines that are not figures: carts on two axles with their tool on top (a ram behind a shield, a cannon, a
/// fountain) and towers on a stand with a turning head. The chassis or the housing carries the side's colour.
/// </summary>
internal static class UnitMachines
{
    /// <summary>
    /// Heights add up along the tree: the chassis at 0.28 and an axle 0.1 below it put the wheel
    /// centre at 0.18, and a wheel 0.34 across then reaches down to 0.01, just above the body's
    /// origin. Changing one of these means changing the others.
    /// </summary>
    public static void Cart(UnitRigKit kit, Transform body)
    {
        var p = kit.Palette;
        var chassis = kit.Bone("Chassis", body, new Vector3(0, 0.28f, 0));
        kit.Team(chassis, "hull", MeshShape.Cube, Vector3.Zero, new Vector3(0.56f, 0.26f, 0.72f));
        // Slightly wider and longer than the hull, so it stands 0.01 proud on each side instead of
        // sharing the hull's faces.
        kit.Part(chassis, "Stripe", MeshShape.Cube, new Vector3(0, 0.02f, 0), new Vector3(0.58f, 0.05f, 0.74f), p.Trim);
        foreach (var (name, z) in new[] { ("WheelF", 0.24f), ("WheelB", -0.24f) })
        {
            // Both wheels of a pair hang from one axle bone, so turning that bone rolls them
            // together.
            var axle = kit.Bone(name, chassis, new Vector3(0, -0.1f, z));
            foreach (float side in new[] { -1f, 1f })
                kit.Part(axle, side < 0 ? "L" : "R", Wheel, new Vector3(side * 0.31f, 0, 0), new Vector3(0.09f, 0.34f, 0.34f), p.Dark);
        }
        // The hull is 0.26 high and centred on the chassis, so 0.13 is its top face.
        var turret = kit.Bone("Turret", chassis, new Vector3(0, 0.13f, -0.04f));
        switch (kit.Look.Weapon)
        {
            case UnitWeapon.Cannon:
            {
                kit.Part(turret, "Carriage", MeshShape.Cube, new Vector3(0, 0.06f, 0), new Vector3(0.3f, 0.12f, 0.3f), p.Wood);
                // A negative turn about X lifts the +Z end, so the muzzle points 18 degrees
                // upward.
                var barrel = kit.Bone("Weapon", turret, new Vector3(0, 0.14f, 0.02f), new Vector3(-18, 0, 0));
                kit.Part(barrel, "Barrel", Barrel, new Vector3(0, 0, 0.14f), new Vector3(0.24f, 0.24f, 0.72f), p.Metal);
                kit.Part(barrel, "Band", MeshShape.Cylinder, new Vector3(0, 0, 0.02f), new Vector3(0.27f, 0.06f, 0.27f), p.Trim, new Vector3(90, 0, 0));
                break;
            }
            case UnitWeapon.Fountain:
            {
                kit.Part(turret, "Basin", Shaft, new Vector3(0, 0.06f, 0), new Vector3(0.44f, 0.12f, 0.44f), p.Metal);
                kit.Part(turret, "Water", MeshShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.38f, 0.02f, 0.38f), new Color(0.4f, 0.8f, 1f));
                kit.Part(turret, "Column", Shaft, new Vector3(0, 0.26f, 0), new Vector3(0.08f, 0.3f, 0.08f), p.Trim);
                var spout = kit.Bone("Weapon", turret, new Vector3(0, 0.44f, 0));
                kit.Part(spout, "Orb", MeshShape.Sphere, Vector3.Zero, new Vector3(0.16f), p.Glow);
                break;
            }
            // Any weapon but the cannon and fountain ends here. The shield is drawn regardless of
            // the look's off hand.
            default:
            {
                // Hangs from the chassis, not the turret, so the ram keeps facing forward when the
                // turret turns; 0.4 lies just beyond the hull's front at 0.36.
                var ram = kit.Bone("Weapon", chassis, new Vector3(0, -0.02f, 0.4f));
                kit.Team(ram, "shield", TowerShield, new Vector3(0, 0.12f, 0), new Vector3(0.66f, 0.5f, 0.5f));
                kit.Part(ram, "Spike", MeshShape.Cone, new Vector3(0, 0.04f, 0.12f), new Vector3(0.14f, 0.3f, 0.14f), p.Metal, new Vector3(90, 0, 0));
                // Runs for -1 and 1 only, giving Spike0 on one side and Spike2 on the other,
                // distinct from the middle Spike.
                for (int i = -1; i <= 1; i += 2)
                    kit.Part(ram, "Spike" + (i + 1), MeshShape.Cone, new Vector3(i * 0.2f, 0.2f, 0.08f), new Vector3(0.08f, 0.18f, 0.08f), p.Metal, new Vector3(90, 0, 0));
                kit.Part(turret, "Cab", MeshShape.Cube, new Vector3(0, 0.08f, -0.08f), new Vector3(0.36f, 0.18f, 0.3f), p.Metal);
                kit.Part(turret, "Slit", MeshShape.Cube, new Vector3(0, 0.1f, 0.075f), new Vector3(0.26f, 0.04f, 0.02f), p.Glow);
                break;
            }
        }
    }

    public static void Tower(UnitRigKit kit, Transform body)
    {
        var p = kit.Palette;
        kit.Part(body, "Stand", Tripod, Vector3.Zero, new Vector3(0.62f, 0.44f, 0.62f), p.Dark);
        var turret = kit.Bone("Turret", body, new Vector3(0, 0.46f, 0));
        kit.Team(turret, "housing", UnitMeshes.Torso, Vector3.Zero, new Vector3(0.36f, 0.24f, 0.36f));
        kit.Part(turret, "Collar", MeshShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.05f, 0.4f), p.Trim);
        if (kit.Look.Weapon == UnitWeapon.Coil)
        {
            // The coil mesh rises from its foot, so it spans 0.22 to 0.84 and the orb at 0.92 sits
            // on its tip.
            kit.Part(turret, "Coil", Coil, new Vector3(0, 0.22f, 0), new Vector3(0.42f, 0.62f, 0.42f), p.Metal);
            var orb = kit.Bone("Weapon", turret, new Vector3(0, 0.92f, 0));
            kit.Part(orb, "Orb", MeshShape.Sphere, Vector3.Zero, new Vector3(0.22f), p.Glow);
            return;
        }
        var barrel = kit.Bone("Weapon", turret, new Vector3(0, 0.14f, 0.04f));
        // The shaft mesh stands along Y, hence the 90 degree turn to aim it along +Z. It then ends
        // at 0.2 + 0.25 = 0.45, where the lens sits.
        kit.Part(barrel, "Barrel", Shaft, new Vector3(0, 0, 0.2f), new Vector3(0.08f, 0.5f, 0.08f), p.Metal, new Vector3(90, 0, 0));
        kit.Part(barrel, "Fins", MeshShape.Cube, new Vector3(0, 0, 0.08f), new Vector3(0.2f, 0.2f, 0.06f), p.Dark);
        kit.Part(barrel, "Lens", MeshShape.Sphere, new Vector3(0, 0, 0.46f), new Vector3(0.1f), p.Glow);
    }
}
