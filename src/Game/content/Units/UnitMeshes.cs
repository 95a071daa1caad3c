using System.Numerics;
using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// The low-poly meshes unit models are built of, each in unit size so a part scales it to fit: limbs and torsos
/// that taper, faceted heads, blades, shields, bows, wings, hats and the ground ring. Made once per process on
/// first use and shared by every model, so the window draws each one's copies together.
/// </summary>
public static class UnitMeshes
{
    [ProcessWide("meshes never change once made; built under the lock, so engines on several threads share them")]
    static readonly Dictionary<string, MeshData> made = new(StringComparer.Ordinal);

    static MeshData Get(string name, Action<MeshBuilder> build)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            made[name] = mesh = b.Build(name);
            return mesh;
        }
    }

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A block from y 0 up to 1, its top wider than its foot: a chest over the hips.</summary>
    public static MeshData Torso => Get("Torso", b => b.Frustum(new Vector3(0, 0.5f, 0), Vector3.One, new Vector2(1.3f, 1.1f)));

    /// <summary>A limb hanging from y 0 down to -1, narrowing to its end.</summary>
    public static MeshData Limb => Get("Limb", b => b.Frustum(new Vector3(0, -0.5f, 0), Vector3.One, new Vector2(1.25f, 1.2f)));

    /// <summary>A block 1 across, tapering forward (+Z) to a muzzle, centred on the origin.</summary>
    public static MeshData Snout => Get("Snout", b => b.At(Vector3.Zero, new Vector3(90, 0, 0)).Frustum(Vector3.Zero, Vector3.One, new Vector2(0.55f, 0.6f)));

    /// <summary>A rounded body 1 wide, 1 deep and 1 long along Z: creatures' trunks and the covers on them.</summary>
    public static MeshData Belly => Get("Belly", b =>
        b.At(Vector3.Zero, new Vector3(90, 0, 0)).Lathe(new[] { V(0.32f, -0.5f), V(0.5f, -0.3f), V(0.5f, 0.25f), V(0.38f, 0.5f) }, 8, smooth: true));

    /// <summary>A ball of diameter 1 in few faces: the small round parts (pads, orbs, eyes) a unit has many of.</summary>
    public static MeshData Ball => Get("Ball", b => b.Lathe(PrimitiveMeshes.Round(0.5f, 0f, 2), 6, smooth: true));

    /// <summary>A cone of diameter 1 and height 1 along Y in few faces.</summary>
    public static MeshData Spike => Get("Spike", b => b.Lathe(new[] { V(0.5f, -0.5f), V(0f, 0.5f) }, 6, smooth: true));

    /// <summary>A faceted ball of diameter 1.</summary>
    public static MeshData Head => Get("Head", b => b.Lathe(PrimitiveMeshes.Round(0.5f, 0f, 2), 7, smooth: true));

    /// <summary>A flat ring on the ground, outer radius 1.</summary>
    public static MeshData Ring => Get("Ring", b => b.Ring(0.72f, 1f, 12));

    /// <summary>A blade 1 wide and 1 long from its grip up, pointed.</summary>
    public static MeshData Blade => Get("Blade", b => b.Prism(new[] { V(-0.5f, 0), V(0.5f, 0), V(0.5f, 0.8f), V(0, 1), V(-0.5f, 0.8f) }, 0.25f));

    /// <summary>A leaf-shaped point from y 0 to 1: spear heads, daggers, ears, feathers.</summary>
    public static MeshData Point => Get("Point", b => b.Prism(new[] { V(0, 0), V(0.5f, 0.35f), V(0, 1), V(-0.5f, 0.35f) }, 0.2f));

    /// <summary>A half moon off the Y axis towards +X: axe heads and scythe blades.</summary>
    public static MeshData Crescent => Get("Crescent", b => b.Prism(new[] { V(0, -0.5f), V(0.55f, -0.42f), V(1, 0), V(0.55f, 0.42f), V(0, 0.5f) }, 0.2f));

    /// <summary>A tall shield 1 wide and 1 high with a rounded top, facing +Z.</summary>
    public static MeshData TowerShield => Get("TowerShield", b => b.Prism(new[] { V(-0.5f, -0.5f), V(0.5f, -0.5f), V(0.5f, 0.3f), V(0.3f, 0.48f), V(0, 0.52f), V(-0.3f, 0.48f), V(-0.5f, 0.3f) }, 0.12f));

    /// <summary>A shield 1 wide pointing down, facing +Z.</summary>
    public static MeshData KiteShield => Get("KiteShield", b => b.Prism(new[] { V(-0.5f, 0.25f), V(-0.3f, 0.5f), V(0.3f, 0.5f), V(0.5f, 0.25f), V(0, -0.5f) }, 0.12f));

    /// <summary>A wing from its root at the origin out along +X, 1 long, facing +Z.</summary>
    public static MeshData Wing => Get("Wing", b => b.Prism(new[] { V(0, 0), V(1, 0.25f), V(0.95f, 0.7f), V(0.55f, 1), V(0.1f, 0.55f) }, 0.06f));

    /// <summary>A bow 1 tall in the YZ plane, bent towards +Z, with its string.</summary>
    public static MeshData Bow => Get("Bow", b =>
    {
        const int Segments = 5;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.PI * (i / (float)Segments - 0.5f), a1 = MathF.PI * ((i + 1) / (float)Segments - 0.5f);
            var p0 = new Vector3(0, MathF.Sin(a0) * 0.5f, MathF.Cos(a0) * 0.22f);
            var p1 = new Vector3(0, MathF.Sin(a1) * 0.5f, MathF.Cos(a1) * 0.22f);
            var mid = (p0 + p1) / 2f;
            float length = Vector3.Distance(p0, p1);
            float tilt = MathF.Atan2(p1.Z - p0.Z, p1.Y - p0.Y) * MathUtil.Rad2Deg;
            b.At(mid, new Vector3(tilt, 0, 0)).Box(Vector3.Zero, new Vector3(0.06f, length + 0.02f, 0.07f));
        }
        b.At(Vector3.Zero).Box(new Vector3(0, 0, 0), new Vector3(0.015f, 1f, 0.015f));
    });

    /// <summary>A crossbow aimed along +Z: its stock and the bow across its front.</summary>
    public static MeshData Crossbow => Get("Crossbow", b =>
    {
        b.Box(new Vector3(0, 0, 0.2f), new Vector3(0.1f, 0.1f, 0.75f));
        b.At(new Vector3(0, 0.02f, 0.52f), new Vector3(0, 0, 0)).Frustum(Vector3.Zero, new Vector3(0.8f, 0.06f, 0.08f), new Vector2(1f, 1f));
        b.At(Vector3.Zero).Box(new Vector3(0, -0.1f, -0.05f), new Vector3(0.07f, 0.16f, 0.1f));
    });

    /// <summary>A gun aimed along +Z: barrel, stock and grip.</summary>
    public static MeshData Gun => Get("Gun", b =>
    {
        b.At(new Vector3(0, 0.04f, 0.35f), new Vector3(90, 0, 0)).Lathe(new[] { V(0.05f, -0.4f), V(0.05f, 0.4f) }, 6);
        b.At(Vector3.Zero).Box(new Vector3(0, 0, -0.1f), new Vector3(0.1f, 0.14f, 0.4f));
        b.Box(new Vector3(0, -0.12f, 0), new Vector3(0.06f, 0.16f, 0.08f));
    });

    /// <summary>A thick tube aimed along +Z with a flared mouth: mortars and cannon barrels.</summary>
    public static MeshData Barrel => Get("Barrel", b =>
        b.At(Vector3.Zero, new Vector3(90, 0, 0)).Lathe(new[] { V(0.42f, -0.5f), V(0.5f, -0.35f), V(0.38f, -0.25f), V(0.38f, 0.38f), V(0.5f, 0.5f) }, 8, smooth: true));

    /// <summary>A cylinder of diameter 1, 1 tall along Y, few-sided: shafts, wheels, drums.</summary>
    public static MeshData Shaft => Get("Shaft", b => b.Lathe(new[] { V(0.5f, -0.5f), V(0.5f, 0.5f) }, 6, smooth: true));

    /// <summary>A pointed hat with a brim, from its brim at y 0 to its tip at 1.</summary>
    public static MeshData WizardHat => Get("WizardHat", b =>
    {
        b.Lathe(new[] { V(0.6f, 0), V(0.6f, 0.05f), V(0.32f, 0.1f), V(0.16f, 0.55f), V(0, 1) }, 8);
    });

    /// <summary>A dome with a rim, open side down, 1 across: helmets and hoods.</summary>
    public static MeshData Dome => Get("Dome", b => b.Lathe(new[] { V(0.52f, 0), V(0.52f, 0.12f), V(0.44f, 0.36f), V(0.26f, 0.5f), V(0, 0.55f) }, 8, smooth: true));

    /// <summary>A tall rounded cap, from y 0 up to 1: mitres and sage hats.</summary>
    public static MeshData Mitre => Get("Mitre", b => b.Lathe(new[] { V(0.45f, 0), V(0.5f, 0.5f), V(0.32f, 0.9f), V(0, 1) }, 8, smooth: true));

    /// <summary>A band with five spikes, 1 across: crowns.</summary>
    public static MeshData Crown => Get("Crown", b =>
    {
        b.Lathe(new[] { V(0.5f, 0), V(0.52f, 0.3f) }, 10);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            b.At(new Vector3(MathF.Cos(a) * 0.48f, 0.3f, MathF.Sin(a) * 0.48f)).Lathe(new[] { V(0.12f, 0), V(0, 0.45f) }, 4);
        }
    });

    /// <summary>Two horns rising from a head's sides, curving outwards, 1 across.</summary>
    public static MeshData Horns => Get("Horns", b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            b.At(new Vector3(side * 0.35f, 0, 0), new Vector3(0, 0, -side * 25f)).Lathe(new[] { V(0.14f, 0), V(0.08f, 0.35f) }, 5);
            b.At(new Vector3(side * 0.52f, 0.33f, 0), new Vector3(0, 0, -side * 60f)).Lathe(new[] { V(0.08f, 0), V(0, 0.3f) }, 5);
        }
    });

    /// <summary>Branching antlers, 1 across.</summary>
    public static MeshData Antlers => Get("Antlers", b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            b.At(new Vector3(side * 0.2f, 0.15f, 0), new Vector3(0, 0, -side * 35f)).Box(Vector3.Zero, new Vector3(0.06f, 0.4f, 0.06f));
            b.At(new Vector3(side * 0.4f, 0.42f, 0), new Vector3(0, 0, -side * 10f)).Box(Vector3.Zero, new Vector3(0.05f, 0.35f, 0.05f));
            b.At(new Vector3(side * 0.52f, 0.3f, 0), new Vector3(0, 0, -side * 70f)).Box(Vector3.Zero, new Vector3(0.05f, 0.25f, 0.05f));
        }
    });

    /// <summary>A ring of points standing round a head, 1 across: leaves, feathers, petals or snakes.</summary>
    public static MeshData Spikes => Get("Spikes", b =>
    {
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f;
            b.At(new Vector3(MathF.Cos(a) * 0.42f, 0, MathF.Sin(a) * 0.42f), new Vector3(MathF.Sin(a) * 25f, 0, -MathF.Cos(a) * 25f), new Vector3(1, 1, 1))
                .Prism(new[] { V(0, 0), V(0.14f, 0.25f), V(0, 0.6f), V(-0.14f, 0.25f) }, 0.05f);
        }
    });

    /// <summary>A thin band round a head, 1 across.</summary>
    public static MeshData Band => Get("Band", b => b.Lathe(new[] { V(0.5f, 0), V(0.5f, 0.2f) }, 8));

    /// <summary>Two eyes side by side, 1 apart.</summary>
    public static MeshData Eyes => Get("Eyes", b =>
    {
        b.Box(new Vector3(-0.5f, 0, 0), new Vector3(0.45f, 0.6f, 0.3f));
        b.Box(new Vector3(0.5f, 0, 0), new Vector3(0.45f, 0.6f, 0.3f));
    });

    /// <summary>A quiver with arrow ends showing, 1 tall.</summary>
    public static MeshData Quiver => Get("Quiver", b =>
    {
        b.Lathe(new[] { V(0.3f, -0.5f), V(0.36f, 0.4f) }, 6);
        for (int i = -1; i <= 1; i++) b.Box(new Vector3(i * 0.14f, 0.52f, 0), new Vector3(0.05f, 0.28f, 0.05f));
    });

    /// <summary>A pole of stacked faces with wings, 1 tall from y 0.</summary>
    public static MeshData Totem => Get("Totem", b =>
    {
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(0.12f, 1f, 0.12f));
        for (int i = 0; i < 3; i++) b.Frustum(new Vector3(0, 0.45f + i * 0.2f, 0), new Vector3(0.3f, 0.17f, 0.26f), new Vector2(1.15f, 1.1f));
        b.Prism(new[] { V(-0.45f, 0.9f), V(0.45f, 0.9f), V(0.3f, 1f), V(-0.3f, 1f) }, 0.08f);
    });

    /// <summary>A wheel of diameter 1 turning about X, with a hub.</summary>
    public static MeshData Wheel => Get("Wheel", b =>
    {
        b.At(Vector3.Zero, new Vector3(0, 0, 90)).Lathe(new[] { V(0.5f, -0.5f), V(0.5f, 0.5f) }, 8);
        b.At(Vector3.Zero, new Vector3(0, 0, 90)).Lathe(new[] { V(0.2f, -0.62f), V(0.2f, 0.62f) }, 5);
    });

    /// <summary>A round saw blade of diameter 1 turning about X, toothed.</summary>
    public static MeshData Saw => Get("Saw", b =>
    {
        b.At(Vector3.Zero, new Vector3(0, 0, 90)).Lathe(new[] { V(0.4f, -0.05f), V(0.4f, 0.05f) }, 6);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            b.At(new Vector3(0, MathF.Sin(a) * 0.4f, MathF.Cos(a) * 0.4f), new Vector3(-a * MathUtil.Rad2Deg, 0, 0))
                .Prism(new[] { V(-0.1f, 0), V(0.1f, 0), V(0, 0.16f) }, 0.08f);
        }
    });

    /// <summary>A cape 1 wide and 1 long hanging from y 0, widening as it falls.</summary>
    public static MeshData Cape => Get("Cape", b => b.Frustum(new Vector3(0, -0.5f, 0), new Vector3(1f, 1f, 0.08f), new Vector2(0.7f, 1f)));

    /// <summary>A skirt or robe from y 0 down to -1, flaring.</summary>
    public static MeshData Robe => Get("Robe", b => b.Lathe(new[] { V(0.5f, -1f), V(0.38f, -0.4f), V(0.3f, 0f) }, 8, smooth: true));

    /// <summary>A tail tapering from its root along -Y, 1 long.</summary>
    public static MeshData Tail => Get("Tail", b => b.Lathe(new[] { V(0.5f, 0f), V(0.3f, -0.6f), V(0, -1f) }, 6, smooth: true));

    /// <summary>Goggles: a band with two lenses in front, 1 across.</summary>
    public static MeshData Goggles => Get("Goggles", b =>
    {
        b.Lathe(new[] { V(0.5f, 0), V(0.5f, 0.16f) }, 8);
        b.At(new Vector3(-0.2f, 0.08f, 0.5f), new Vector3(90, 0, 0)).Lathe(new[] { V(0.16f, -0.08f), V(0.16f, 0.08f) }, 6);
        b.At(new Vector3(0.2f, 0.08f, 0.5f), new Vector3(90, 0, 0)).Lathe(new[] { V(0.16f, -0.08f), V(0.16f, 0.08f) }, 6);
    });

    /// <summary>A clock face facing +Z with its two hands, 1 across.</summary>
    public static MeshData ClockFace => Get("ClockFace", b =>
    {
        b.At(Vector3.Zero, new Vector3(90, 0, 0)).Lathe(new[] { V(0.5f, -0.06f), V(0.5f, 0.06f) }, 10);
        b.At(Vector3.Zero).Box(new Vector3(0, 0.15f, 0.08f), new Vector3(0.06f, 0.3f, 0.04f));
        b.Box(new Vector3(0.12f, 0, 0.08f), new Vector3(0.24f, 0.06f, 0.04f));
    });

    /// <summary>A coil of stacked rings, 1 tall from y 0.</summary>
    public static MeshData Coil => Get("Coil", b =>
    {
        b.Lathe(new[] { V(0.14f, 0), V(0.14f, 1f) }, 6);
        for (int i = 0; i < 4; i++) b.At(new Vector3(0, 0.2f + i * 0.22f, 0)).Lathe(new[] { V(0.42f - i * 0.06f, -0.04f), V(0.42f - i * 0.06f, 0.04f) }, 8);
    });

    /// <summary>A drum of diameter 1 on its side, turned towards +Z.</summary>
    public static MeshData Drum => Get("Drum", b =>
    {
        b.At(Vector3.Zero, new Vector3(90, 0, 0)).Lathe(new[] { V(0.5f, -0.5f), V(0.55f, 0), V(0.5f, 0.5f) }, 8, smooth: true);
    });

    /// <summary>A three-legged stand from y 0 up to its top at 1.</summary>
    public static MeshData Tripod => Get("Tripod", b =>
    {
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f;
            var foot = new Vector3(MathF.Cos(a) * 0.45f, 0.5f, MathF.Sin(a) * 0.45f);
            b.At(foot * new Vector3(0.5f, 1, 0.5f), new Vector3(MathF.Sin(a) * 22f, 0, -MathF.Cos(a) * 22f)).Box(Vector3.Zero, new Vector3(0.1f, 1.05f, 0.1f));
        }
        b.At(Vector3.Zero).Lathe(new[] { V(0.32f, 0.9f), V(0.32f, 1f) }, 8);
    });
}
