/*
 * Registers one template factory per map and builds a map only when its factory runs. Build reads
 * two tables by the map's number: looks for colours and shapes, plans for waves, states, obstacles
 * and gate. It lays the ground, field and markers first, then the optional obstacle row and gate,
 * then the props, storing what the plan calls for on the map's SceneContenter. The z positions of
 * stops, waves, obstacles and gate come from MapLayout, so maps with the same number of waves are
 * equally long.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Content.UI;
using Game.Core.UI;
using Game.Data.Stats;
using static Game.Content.Scenes.MapLayout;

namespace Game.Content.Scenes;

/// <summary>
/// The five maps: a low-poly ground in the map's look with props off the lane and its pick box on the ground
/// layer, the player's field at the origin facing +z, the wave roots facing back, the march points, obstacles
/// and gate where the map's state sequence needs them (positions from <see cref="MapLayout"/>).
/// </summary>
public static class MapTemplates
{
    public const int GroundLayer = 10;
    /// <summary>An obstacle takes this many blows of a first soldier at the map's first level.</summary>
    public const int ObstacleHits = 30;

    /// <summary>
    /// The colours are shared between parts: Prop also paints obstacle bodies and gate posts, Patch
    /// the gate walls, and PropTop the obstacle caps and gate leaves. Changing one recolours them
    /// all.
    /// </summary>
    readonly record struct Look(Color Ground, Color Patch, Color Field, Color Prop, Color PropTop, MeshShape Top, string Break);

    /// <summary>Forest, wilds, snow, bones, lava.</summary>
    static readonly Look[] looks =
    {
        new(new Color(0.30f, 0.48f, 0.26f), new Color(0.26f, 0.42f, 0.22f), new Color(0.42f, 0.60f, 0.34f), new Color(0.42f, 0.30f, 0.18f), new Color(0.18f, 0.40f, 0.20f), MeshShape.Cone, "posui_mutong"),
        new(new Color(0.52f, 0.64f, 0.34f), new Color(0.62f, 0.62f, 0.36f), new Color(0.58f, 0.72f, 0.40f), new Color(0.50f, 0.38f, 0.24f), new Color(0.40f, 0.60f, 0.26f), MeshShape.Sphere, "posui_mutong"),
        new(new Color(0.82f, 0.88f, 0.94f), new Color(0.74f, 0.82f, 0.90f), new Color(0.90f, 0.94f, 0.98f), new Color(0.55f, 0.68f, 0.82f), new Color(0.95f, 0.97f, 1.00f), MeshShape.Cone, "posui_bingkuai"),
        new(new Color(0.44f, 0.40f, 0.36f), new Color(0.36f, 0.33f, 0.30f), new Color(0.52f, 0.48f, 0.43f), new Color(0.86f, 0.84f, 0.76f), new Color(0.70f, 0.68f, 0.62f), MeshShape.Cube, "posui_shitou"),
        new(new Color(0.26f, 0.15f, 0.12f), new Color(0.85f, 0.32f, 0.10f), new Color(0.36f, 0.22f, 0.17f), new Color(0.18f, 0.13f, 0.12f), new Color(0.98f, 0.50f, 0.15f), MeshShape.Sphere, "posui_shitou"),
    };

    record MapPlan(BoCiType[] Waves, SceneStateType[] States, int Obstacles, bool Gate);

    /// <summary>
    /// Indexed like looks, so both tables need the same length and order. State 3 stands in exactly
    /// the plans with obstacles, and states 7 and 8 in exactly those with a gate; keep the state
    /// list in step with the last two columns.
    /// </summary>
    static readonly MapPlan[] plans =
    {
        new(new[] { BoCiType.LackTwoJob, BoCiType.All }, States(1, 2, 4, 6), 0, false),
        new(new[] { BoCiType.LackTwoJob, BoCiType.All }, States(1, 2, 3, 4, 5, 6), 3, false),
        new(new[] { BoCiType.LackTwoJob, BoCiType.LockOneJob, BoCiType.All }, States(1, 2, 4, 5, 6, 9, 10, 11), 0, false),
        new(new[] { BoCiType.LackTwoJob, BoCiType.LockOneJob, BoCiType.All }, States(1, 2, 3, 4, 6, 7, 8, 9, 11), 4, true),
        new(new[] { BoCiType.LackTwoJob, BoCiType.LockOneJob, BoCiType.All }, States(1, 2, 3, 4, 5, 6, 7, 8, 9, 13, 11), 5, true),
    };

    /// <summary>
    /// Keeps the order given. The cast does not check that a number is a defined state, so a
    /// mistyped entry passes silently here.
    /// </summary>
    static SceneStateType[] States(params int[] entries) => Array.ConvertAll(entries, e => (SceneStateType)e);

    public static void Register()
    {
        for (int map = 0; map < looks.Length; map++)
        {
            // Declared inside the loop so that each factory captures its own map; capturing the
            // loop counter would leave them all with its final value.
            var type = (SceneType)map;
            Resources.RegisterTemplate(SceneController.ScenePath(type), () => Build(type));
        }
    }

    static GameObject Build(SceneType type)
    {
        var look = looks[(int)type];
        var plan = plans[(int)type];
        string path = SceneController.ScenePath(type);
        // Names the root after the part of the path behind the first slash: "A/B" gives "B".
        // Without a slash IndexOf returns -1 and the whole path is kept.
        var root = new GameObject(path[(path.IndexOf('/') + 1)..]);
        // Kept inactive while components are attached and their fields filled; UiKit.Finish is
        // called only once the map is complete.
        root.SetActive(false);
        var map = root.AddComponent<SceneContenter>();
        var t = root.Transform;
        map.boCiTypes = plan.Waves;
        map.SceneStatesLists = plan.States;

        // The ground ends 4 past the last wave's grid: 59.2 + 17.1 + 4 = 80.3 with two waves,
        // 115.9 + 17.1 + 4 = 137 with three.
        float end = (plan.Waves.Length > 2 ? WaveThree : WaveTwo) + WaveDepth + 4f;
        BuildGround(map, look, -16f, end);
        // Centred on the resting formation, at 1.2 - 5.4 = -4.2, and lifted by 0.01 so that it
        // does not lie in the same plane as the ground or its patches.
        Mesh("Field", t, MeshShape.Plane, look.Field, new Vector3(0, 0.01f, Front(StartRoot) - FormationDepth / 2), new Vector3(FormationWidth, 1, FormationDepth + 1));

        Point("TeamContentRoot_One", t, new Vector3(0, 0, StartRoot), false);
        Point("SoldierRoot_One", t, Vector3.Zero, false);
        // enemy units take this root's turn: they face the player
        Point("SoldierRoot_Two", t, Vector3.Zero, true);
        // Holds three positions, so a plan with a fourth wave would run out of range in the loop
        // below.
        float[] waveRoots = { WaveOne, WaveTwo, WaveThree };
        map.TeamContentRoot_Two = new Transform[plan.Waves.Length];
        for (int i = 0; i < plan.Waves.Length; i++) map.TeamContentRoot_Two[i] = Point("TeamContentRoot_Two_" + i, t, new Vector3(0, 0, waveRoots[i]), true);
        // One march point fewer than waves, since the first wave is fought from the start.
        // Three-wave maps use StopThree even without a gate, because the distances are the same
        // for all maps.
        map.FightMovePoint = plan.Waves.Length > 2
            ? new[] { Point("FightMovePoint_0", t, new Vector3(0, 0, StopOne), false), Point("FightMovePoint_1", t, new Vector3(0, 0, StopThree), false) }
            : new[] { Point("FightMovePoint_0", t, new Vector3(0, 0, StopOne), false) };

        // Without obstacles neither the camera point nor the array is created, and ZhangAiObjs
        // keeps its default.
        if (plan.Obstacles > 0)
        {
            Point("AttackZhangAiCameraPoint", t, new Vector3(0, 0, ObstacleRow - 10f), false);
            map.ZhangAiObjs = new ZhangAiObj[plan.Obstacles];
            // Centres the row on the lane at 2.6 apart: three obstacles stand at x = -2.6, 0 and
            // 2.6, four at -3.9, -1.3, 1.3 and 3.9. At 1.6 wide each, neighbours leave a gap of 1.
            for (int i = 0; i < plan.Obstacles; i++)
                map.ZhangAiObjs[i] = Obstacle(t, look, type, new Vector3((i - (plan.Obstacles - 1) / 2f) * 2.6f, 0, ObstacleRow));
        }
        if (plan.Gate)
        {
            Point("DoorPoint", t, new Vector3(0, 0, DoorStop), false);
            BuildGate(map, look);
        }
        BuildProps(t, look, end);
        return UiKit.Finish(root.Transform);
    }

    static void BuildGround(SceneContenter map, Look look, float start, float end)
    {
        float length = end - start;
        var ground = Mesh("Ground", map.Transform, MeshShape.Plane, look.Ground, new Vector3(0, 0, (start + end) / 2), new Vector3(44, 1, length));
        ground.Layer = GroundLayer;
        // in the ground's own scaled space: the whole plane, thin
        ground.AddComponent<BoxCollider>().Size = new Vector3(1, 0.02f, 1);
        // low-poly facets: tilted slabs of a second shade off the lane and a few flat ones on it
        var rng = new Random(7 + (int)length);
        // The seed depends only on the ground's length, so a map gets the same pattern on every
        // build and maps of equal length share it. Each step draws eight numbers in a fixed order;
        // adding or removing a draw shifts everything after it.
        for (float z = start + 4; z < end - 4; z += 9f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var slab = Mesh("Facet", map.Transform, MeshShape.Cube, look.Patch, new Vector3(side * (13f + (float)rng.NextDouble() * 5f), 0.05f, z), new Vector3(5f + (float)rng.NextDouble() * 3f, 0.3f, 6f));
                slab.Transform.LocalEulerAngles = new Vector3(0, (float)rng.NextDouble() * 40f - 20f, side * 4f);
            }
            var flat = Mesh("Patch", map.Transform, MeshShape.Plane, look.Patch, new Vector3(((float)rng.NextDouble() - 0.5f) * 8f, 0.005f, z + 4f), new Vector3(4f, 1, 3f));
            flat.Transform.LocalEulerAngles = new Vector3(0, (float)rng.NextDouble() * 90f, 0);
        }
    }

    /// <summary>A marker; wave roots face the player (−z).</summary>
    static Transform Point(string name, Transform parent, Vector3 at, bool facingBack)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        // Half a turn also flips the children's local offsets: one placed at (1, 0, 2) ends up at
        // (-1, 0, -2) from the root.
        if (facingBack) go.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return go.Transform;
    }

    static ZhangAiObj Obstacle(Transform parent, Look look, SceneType type, Vector3 at)
    {
        var go = new GameObject("ZhangAi");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        Mesh("Body", go.Transform, MeshShape.Cube, look.Prop, new Vector3(0, ObstacleSize / 2, 0), new Vector3(ObstacleSize, ObstacleSize, ObstacleSize));
        Mesh("Cap", go.Transform, look.Top, look.PropTop, new Vector3(0, ObstacleSize + 0.35f, 0), new Vector3(1.1f, 0.7f, 1.1f));
        // The collider covers the body only, from the ground up to 1.6; the cap above it has none.
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, ObstacleSize / 2, 0);
        box.Size = new Vector3(ObstacleSize, ObstacleSize, ObstacleSize);
        var obstacle = go.AddComponent<ZhangAiObj>();
        obstacle.teamType = TeamType.Team2;
        obstacle.BrokenEffectPath = look.Break;
        obstacle.BrokenAudio = "break";
        // Life is derived from the damage table at build time, so soldier data must be ready
        // before a map with obstacles is built. A blow of 20, for instance, gives 600 life.
        double life = ObstacleHits * SoldierProManager.Instance.GetDamage((SoldierType)1, SceneController.GetBeginLevel(type) + 1, 0, 0);
        obstacle.DefaultMaxLife = obstacle.MaxLife = obstacle.life = life;
        return obstacle;
    }

    /// <summary>Two leaves hinged on stone posts, walls out to the ground's edges; the opening is the formation's width and two.</summary>
    static void BuildGate(SceneContenter map, Look look)
    {
        var gate = new GameObject("Gate");
        gate.Transform.SetParent(map.Transform, false);
        // Gate marks the near face, so the centre lies half a depth further on.
        gate.Transform.LocalPosition = new Vector3(0, 0, Gate + GateDepth / 2);
        float half = GateOpening / 2;
        var stone = look.Prop;
        // With an opening of 14, half is 7: each post spans 7 to 8 from the middle and each wall 8
        // to 19.
        for (int side = -1; side <= 1; side += 2)
        {
            Mesh("Post", gate.Transform, MeshShape.Cube, stone, new Vector3(side * (half + 0.5f), 2f, 0), new Vector3(1f, 4f, GateDepth + 0.4f));
            Mesh("Wall", gate.Transform, MeshShape.Cube, look.Patch, new Vector3(side * (half + 6.5f), 1.5f, 0), new Vector3(11f, 3f, GateDepth));
        }
        var events = gate.AddComponent<AnimEvent>();
        var animator = gate.AddComponent<DoorAnimator>();
        animator.Events = events;
        Leaf(gate.Transform, "LeftLeaf", -half, +1, look);
        Leaf(gate.Transform, "RightLeaf", half, -1, look);
        map.DoorAnim = animator;
        map.DoorEvent = events;
    }

    /// <summary>
    /// The named object sits on the hinge line and the board hangs half its width towards the
    /// centre, so turning the object swings the leaf about its post. The left hinge at -7 carries a
    /// board from -7 to 0, the right one from 7 to 0.
    /// </summary>
    static Transform Leaf(Transform gate, string name, float hingeX, int toCentre, Look look)
    {
        var hinge = new GameObject(name);
        hinge.Transform.SetParent(gate, false);
        hinge.Transform.LocalPosition = new Vector3(hingeX, 0, 0);
        float width = GateOpening / 2;
        Mesh("Board", hinge.Transform, MeshShape.Cube, look.PropTop, new Vector3(toCentre * width / 2, 1.6f, 0), new Vector3(width, 3.2f, 0.3f));
        return hinge.Transform;
    }

    /// <summary>Props along both edges, well clear of the lane the armies use.</summary>
    static void BuildProps(Transform parent, Look look, float end)
    {
        int i = 0;
        for (float z = -12; z < end - 2; z += 6.5f, i++)
        {
            // Leaves a gap around the gate position, also on a three-wave map that has no gate.
            // The loop still advances i, so the stagger carries on beyond it.
            if (MathF.Abs(z - Gate) < 4f) continue;
            // The sides alternate: for even i the left prop stands at 11.5 and the right at 13
            // from the middle, for odd i the other way round.
            Prop(parent, look, new Vector3(-11.5f - (i % 2) * 1.5f, 0, z), i);
            Prop(parent, look, new Vector3(11.5f + ((i + 1) % 2) * 1.5f, 0, z + 2.5f), i + 3);
        }
    }

    static void Prop(Transform parent, Look look, Vector3 at, int variant)
    {
        // Sizes cycle through 1, 1.3 and 1.6.
        float size = 1f + (variant % 3) * 0.3f;
        var prop = new GameObject("Prop");
        prop.Transform.SetParent(parent, false);
        prop.Transform.LocalPosition = at;
        Mesh("Base", prop.Transform, MeshShape.Cylinder, look.Prop, new Vector3(0, 0.6f * size, 0), new Vector3(0.5f, 1.2f, 0.5f) * size);
        Mesh("Top", prop.Transform, look.Top, look.PropTop, new Vector3(0, 1.9f * size, 0), new Vector3(1.8f, 1.8f, 1.8f) * size);
    }

    /// <summary>
    /// Position and scale are local to the parent, so parts of a gate or obstacle are given
    /// relative to it. The object is returned for callers that go on to tilt it or add a layer and
    /// collider.
    /// </summary>
    static GameObject Mesh(string name, Transform parent, MeshShape shape, Color color, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return go;
    }
}
