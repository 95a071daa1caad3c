using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Data.Cards;

namespace Game.Content.Units;

/// <summary>
/// Builds the low-poly unit models from primitives: a figure whose shape tells its job (tank shield, warrior blade,
/// archer bow, mage hat and staff, support halo), a boxy chassis for machines, and a larger crowned figure for
/// heroes. The side's colour goes on the parts named after the type, which the unit tints when it is set up.
/// </summary>
public static class UnitModelFactory
{
    static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    static readonly Color Dark = new(0.22f, 0.22f, 0.26f);
    static readonly Color Wood = new(0.50f, 0.33f, 0.18f);
    static readonly Color GoldTone = new(1f, 0.81f, 0.32f);
    static readonly Color Glow = new(0.55f, 0.95f, 1f);
    static readonly Color Neutral = new(0.6f, 0.6f, 0.6f);

    /// <summary>Skin or hide of a race: people, nature, demons, beasts, machines.</summary>
    public static Color RaceColor(SoldierRaceType race) => race switch
    {
        SoldierRaceType.RenZu => new Color(0.93f, 0.76f, 0.60f),
        SoldierRaceType.ZiRanXi => new Color(0.45f, 0.75f, 0.38f),
        SoldierRaceType.EMo => new Color(0.58f, 0.38f, 0.70f),
        SoldierRaceType.ManShouZu => new Color(0.62f, 0.45f, 0.30f),
        _ => new Color(0.55f, 0.57f, 0.60f),
    };

    public static GameObject Build(UnitModelShape shape)
    {
        var root = new GameObject("Model");
        root.AddComponent<UnitAnimator>();
        var body = Node(root.Transform, "Body", Vector3.Zero);
        var weapon = Node(body, "Weapon", new Vector3(0.32f, 0.75f, 0.12f));
        if (shape.Race == SoldierRaceType.JiXie) Machine(shape, body, weapon);
        else Figure(shape, body, weapon);
        if (shape.IsHero) Crown(body, shape);
        root.AddComponent<UnitPose>();
        root.Transform.LocalScale = Vector3.One * (shape.IsHero ? 1.35f : 1f);
        return root;
    }

    static void Figure(UnitModelShape shape, Transform body, Transform weapon)
    {
        string team = shape.EnName + "_team";
        var skin = RaceColor(shape.Race);
        float bulk = shape.Job == SoldierJobType.TanKe ? 1.25f : 1f;
        // the legs carry a colour per type, so two cards of one job and race still differ (one part: cheap to draw)
        Part(body, "Legs", MeshShape.Cube, new(0, 0.18f, 0), new(0.3f, 0.36f, 0.16f), Variant(shape));
        Part(body, team, MeshShape.Capsule, new(0, 0.62f, 0), new(0.55f * bulk, 0.62f, 0.45f * bulk), Neutral);
        Part(body, "Head", MeshShape.Sphere, new(0, 1.07f, 0), new(0.34f, 0.34f, 0.34f), skin);
        switch (shape.Job)
        {
            case SoldierJobType.TanKe:
                Part(body, team + "_shield", MeshShape.Cube, new(-0.38f, 0.62f, 0.16f), new(0.08f, 0.62f, 0.5f), Neutral);
                Part(body, "Helmet", MeshShape.Cylinder, new(0, 1.2f, 0), new(0.36f, 0.1f, 0.36f), Steel);
                Part(weapon, "Blade", MeshShape.Cube, new(0, 0.1f, 0.15f), new(0.06f, 0.06f, 0.4f), Steel);
                break;
            case SoldierJobType.ZhanShi:
                Part(weapon, "Blade", MeshShape.Cube, new(0, 0.35f, 0.1f), new(0.07f, 0.85f, 0.14f), Steel);
                Part(weapon, "Hilt", MeshShape.Cube, new(0, -0.08f, 0.1f), new(0.24f, 0.05f, 0.08f), GoldTone);
                break;
            case SoldierJobType.SheShou:
                // a drawn bow seen from the side: a tall thin arc of wood
                Part(weapon, "Bow", MeshShape.Capsule, new(0, 0, 0.14f), new(0.06f, 0.95f, 0.22f), Wood);
                Part(body, team + "_quiver", MeshShape.Cylinder, new(-0.12f, 0.8f, -0.26f), new(0.14f, 0.45f, 0.14f), Neutral);
                break;
            case SoldierJobType.FaShi:
                Part(body, team + "_hat", MeshShape.Cone, new(0, 1.36f, 0), new(0.56f, 0.55f, 0.56f), Neutral);
                Part(weapon, "Staff", MeshShape.Cylinder, new(0, 0.2f, 0), new(0.06f, 1.3f, 0.06f), Wood);
                Part(weapon, "Orb", MeshShape.Sphere, new(0, 0.9f, 0), new(0.2f, 0.2f, 0.2f), Glow);
                break;
            default:
                Part(body, "Halo", MeshShape.Cylinder, new(0, 1.42f, 0), new(0.5f, 0.03f, 0.5f), GoldTone);
                Part(weapon, "Book", MeshShape.Cube, new(0, 0.05f, 0.12f), new(0.22f, 0.28f, 0.08f), GoldTone);
                break;
        }
    }

    /// <summary>Machines: a boxy chassis on wheels, the job's tool on top.</summary>
    static void Machine(UnitModelShape shape, Transform body, Transform weapon)
    {
        string team = shape.EnName + "_team";
        // an axle per pair of wheels: two parts where four wheels would be
        Part(body, "AxleBack", MeshShape.Cylinder, new(0, 0.16f, -0.25f), new(0.3f, 0.78f, 0.3f), Dark, new(0, 0, 90));
        Part(body, "AxleFront", MeshShape.Cylinder, new(0, 0.16f, 0.25f), new(0.3f, 0.78f, 0.3f), Dark, new(0, 0, 90));
        Part(body, team, MeshShape.Cube, new(0, 0.48f, 0), new(0.66f, 0.42f, 0.78f), Neutral);
        Part(body, "Cab", MeshShape.Cube, new(0, 0.82f, -0.05f), new(0.44f, 0.28f, 0.44f), Steel);
        Part(body, "Mark", MeshShape.Cube, new(0, 0.99f, -0.05f), new(0.2f, 0.06f, 0.2f), Variant(shape));
        weapon.LocalPosition = new Vector3(0, 0.9f, 0.1f);
        switch (shape.Job)
        {
            case SoldierJobType.TanKe:
                Part(body, "Plate", MeshShape.Cube, new(0, 0.5f, 0.44f), new(0.8f, 0.5f, 0.08f), Steel);
                Part(weapon, "Ram", MeshShape.Cube, new(0, -0.2f, 0.45f), new(0.12f, 0.12f, 0.3f), Dark);
                break;
            case SoldierJobType.ZhanShi:
                Part(weapon, "Blade", MeshShape.Cube, new(0.3f, 0, 0.3f), new(0.06f, 0.12f, 0.7f), Steel);
                break;
            case SoldierJobType.SheShou:
                Part(weapon, "Barrel", MeshShape.Cylinder, new(0, 0.05f, 0.3f), new(0.16f, 0.6f, 0.16f), Dark, new(90, 0, 0));
                break;
            case SoldierJobType.FaShi:
                Part(weapon, "Coil", MeshShape.Cylinder, new(0, 0.3f, 0), new(0.12f, 0.5f, 0.12f), GoldTone);
                Part(weapon, "Orb", MeshShape.Sphere, new(0, 0.62f, 0), new(0.22f, 0.22f, 0.22f), Glow);
                break;
            default:
                Part(weapon, "Halo", MeshShape.Cylinder, new(0, 0.3f, 0), new(0.5f, 0.03f, 0.5f), GoldTone);
                Part(weapon, "Cross", MeshShape.Cube, new(0, 0.12f, 0), new(0.08f, 0.24f, 0.08f), Glow);
                break;
        }
    }

    static void Crown(Transform body, UnitModelShape shape)
    {
        float top = shape.Race == SoldierRaceType.JiXie ? 1.0f : shape.Job == SoldierJobType.FaShi ? 1.68f : 1.27f;
        Part(body, "Crown", MeshShape.Cylinder, new(0, top, 0), new(0.3f, 0.08f, 0.3f), GoldTone);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f + MathF.PI / 2;
            Part(body, "CrownTip" + i, MeshShape.Cone, new(MathF.Cos(a) * 0.12f, top + 0.09f, MathF.Sin(a) * 0.12f),
                new(0.07f, 0.12f, 0.07f), GoldTone);
        }
        Part(body, shape.EnName + "_cape", MeshShape.Cube, new(0, 0.62f, -0.26f), new(0.5f, 0.8f, 0.04f), Neutral);
    }

    static Color Variant(UnitModelShape shape) => PlaceholderArt.FromHsv(shape.Variant % 12 / 12f, 0.55f, 0.8f);

    static Transform Node(Transform parent, string name, Vector3 position)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        return t;
    }

    static void Part(Transform parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var t = Node(parent, name, position);
        t.LocalScale = scale;
        if (euler != default) t.LocalEulerAngles = euler;
        var r = t.GameObject.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
    }
}
