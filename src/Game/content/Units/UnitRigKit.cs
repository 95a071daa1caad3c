using System.Numerics;
using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// The model being built: its bones by name (the joints the clips move) and its parts (meshes on bones), in the
/// colours of its palette. Parts whose name carries the type's name take the side's colour at set-up.
/// </summary>
internal sealed class UnitRigKit
{
    readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);

    public UnitRigKit(in UnitModelShape shape, GameObject root)
    {
        Shape = shape;
        Root = root.Transform;
        Palette = UnitPalette.For(shape.Race, shape.Look.Skin, shape.Rarity, shape.Look.Accent);
    }

    public UnitModelShape Shape { get; }
    public UnitLook Look => Shape.Look;
    public UnitPalette Palette { get; }
    public Transform Root { get; }

    public bool Has(string bone) => bones.ContainsKey(bone);
    public Transform this[string bone] => bones[bone];
    public IReadOnlyCollection<string> BoneNames => bones.Keys;

    public Transform Bone(string name, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        if (euler != default) t.LocalEulerAngles = euler;
        bones[name] = t;
        return t;
    }

    public MeshRenderer Part(Transform parent, string name, MeshData mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        t.LocalScale = scale;
        if (euler != default) t.LocalEulerAngles = euler;
        var r = t.GameObject.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        return r;
    }

    public MeshRenderer Part(Transform parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Part(parent, name, LowPoly(shape), position, scale, color, euler);

    /// <summary>The primitive in as few faces as a part a few pixels across needs; the window pays per corner.</summary>
    static MeshData LowPoly(MeshShape shape) => shape switch
    {
        MeshShape.Sphere => UnitMeshes.Ball,
        MeshShape.Cylinder => UnitMeshes.Shaft,
        MeshShape.Cone => UnitMeshes.Spike,
        _ => PrimitiveMeshes.Of(shape),
    };

    /// <summary>A part in the side's colour: named after the type, so the unit's set-up tints it.</summary>
    public MeshRenderer Team(Transform parent, string what, MeshData mesh, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(parent, Shape.EnName + "_team_" + what, mesh, position, scale, UnitPalette.Unset, euler);

    public MeshRenderer Team(Transform parent, string what, MeshShape shape, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Team(parent, what, LowPoly(shape), position, scale, euler);
}
