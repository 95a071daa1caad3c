using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;

namespace Game.Content.Units;

/// <summary>The pieces the effect templates are built of: a root with a body, coloured primitives, the drawn motion.</summary>
public static class FxKit
{
    public static GameObject Root(string name, out Transform body)
    {
        var go = new GameObject(name);
        body = new GameObject("Body").Transform;
        body.SetParent(go.Transform, false);
        return go;
    }

    public static MeshRenderer Mesh(Transform parent, string name, MeshShape shape, Vector3 pos, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    public static FxMotion Motion(GameObject go, FxMotion.Kind kind, float length, float grow = 1.8f)
    {
        var m = go.AddComponent<FxMotion>();
        m.Motion = kind;
        m.Length = length;
        m.Grow = grow;
        return m;
    }

    /// <summary>A flash that swells and fades where it is placed.</summary>
    public static GameObject Burst(string name, Color color, float size, float length, MeshShape shape = MeshShape.Sphere, float flat = 1f)
    {
        var go = Root(name, out var body);
        Mesh(body, "Flash", shape, Vector3.Zero, new Vector3(size, size * flat, size), color);
        Motion(go, FxMotion.Kind.Burst, length);
        return go;
    }
}
