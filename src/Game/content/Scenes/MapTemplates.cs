using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Content.Scenes;

/// <summary>
/// The five maps as placeholders: a ground of the map's colour with its pick box on the ground layer, the
/// formation field's root, and a ring of props in the map's look.
/// </summary>
public static class MapTemplates
{
    public const int GroundLayer = 10;
    static readonly Vector3 GroundSize = new(40, 1, 60);

    readonly record struct Look(Color Ground, Color Field, Color Prop, Color PropTop, MeshShape Top);

    static readonly Look[] looks =
    {
        new(new Color(0.36f, 0.55f, 0.30f), new Color(0.42f, 0.60f, 0.34f), new Color(0.45f, 0.32f, 0.20f), new Color(0.22f, 0.45f, 0.22f), MeshShape.Cone),
        new(new Color(0.48f, 0.66f, 0.32f), new Color(0.55f, 0.72f, 0.38f), new Color(0.50f, 0.36f, 0.22f), new Color(0.35f, 0.60f, 0.25f), MeshShape.Sphere),
        new(new Color(0.80f, 0.87f, 0.93f), new Color(0.88f, 0.92f, 0.96f), new Color(0.60f, 0.72f, 0.85f), new Color(0.95f, 0.97f, 1.00f), MeshShape.Cone),
        new(new Color(0.45f, 0.41f, 0.37f), new Color(0.52f, 0.48f, 0.43f), new Color(0.80f, 0.78f, 0.70f), new Color(0.62f, 0.60f, 0.55f), MeshShape.Cube),
        new(new Color(0.28f, 0.16f, 0.13f), new Color(0.36f, 0.22f, 0.17f), new Color(0.20f, 0.15f, 0.14f), new Color(0.95f, 0.45f, 0.15f), MeshShape.Sphere),
    };

    public static void Register()
    {
        for (int map = 0; map < looks.Length; map++)
        {
            var type = (SceneType)map;
            Resources.RegisterTemplate(SceneController.ScenePath(type), () => Build(type));
        }
    }

    static GameObject Build(SceneType type)
    {
        var look = looks[(int)type];
        var root = new GameObject(SceneController.ScenePath(type)[(SceneController.ScenePath(type).IndexOf('/') + 1)..]);
        root.SetActive(false);
        var map = root.AddComponent<SceneContenter>();

        var ground = Mesh("Ground", root.Transform, MeshShape.Plane, look.Ground, new Vector3(0, 0, 4), GroundSize);
        ground.Layer = GroundLayer;
        map.Ground = ground;
        // in the ground's own scaled space: the whole plane, thin
        ground.AddComponent<BoxCollider>().Size = new Vector3(1, 0.02f, 1);

        Mesh("Field", root.Transform, MeshShape.Plane, look.Field, new Vector3(0, 0.01f, -4.2f), new Vector3(12, 1, 12.5f));
        var field = new GameObject("TeamContentRoot_One");
        field.Transform.SetParent(root.Transform, false);
        map.TeamContentRoot_One = field.Transform;

        // props along both sides and across the far end, clear of the field
        for (int i = 0; i < 6; i++)
        {
            float z = -10 + i * 4.5f;
            Prop(root.Transform, look, new Vector3(-8.5f - (i % 2), 0, z), i);
            Prop(root.Transform, look, new Vector3(8.5f + ((i + 1) % 2), 0, z + 1.5f), i + 3);
        }
        for (int i = 0; i < 4; i++) Prop(root.Transform, look, new Vector3(-6 + i * 4, 0, 14 + (i % 2) * 2), i + 1);
        root.SetActive(true);
        return root;
    }

    static void Prop(Transform parent, Look look, Vector3 at, int variant)
    {
        float size = 1f + (variant % 3) * 0.3f;
        var prop = new GameObject("Prop");
        prop.Transform.SetParent(parent, false);
        prop.Transform.LocalPosition = at;
        Mesh("Base", prop.Transform, MeshShape.Cylinder, look.Prop, new Vector3(0, 0.6f * size, 0), new Vector3(0.5f, 1.2f, 0.5f) * size);
        Mesh("Top", prop.Transform, look.Top, look.PropTop, new Vector3(0, 1.9f * size, 0), new Vector3(1.8f, 1.8f, 1.8f) * size);
    }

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
