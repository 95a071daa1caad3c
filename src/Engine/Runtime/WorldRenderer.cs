using System.Numerics;
using Engine.Animation.Particles;

namespace Engine.Runtime;

/// <summary>Collects the 3D world (main camera and active mesh renderers) into the frame.</summary>
internal static class WorldRenderer
{
    // Objects under a view root are drawn only by the views that show them, never by the main camera, so a model
    // shown in a panel does not also stand in the world. A root stays marked for as long as a view holds it.
    static readonly Scoped<List<Transform>> viewRoots = new(static () => new List<Transform>());

    /// <summary>Marks a root as drawn by a view; once per view that holds it.</summary>
    public static void AddViewRoot(Transform root) => viewRoots.Get().Add(root);

    public static void RemoveViewRoot(Transform root) => viewRoots.Get().Remove(root);

    public static void Collect(DrawList frame)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        frame.Camera = camera.View;
        frame.HasCamera = true;
        var views = viewRoots.Get();
        var scenes = SceneManager.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++) VisitRoots(scenes[s], frame, views);
        VisitRoots(SceneManager.PersistentScene, frame, views);
    }

    /// <summary>Adds the meshes of an active subtree to the frame (a view's model), nested view roots excepted.</summary>
    public static void CollectSubtree(Transform root, DrawList frame)
    {
        var parent = root.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        Visit(root, frame, root, parent, viewRoots.Get());
    }

    static void VisitRoots(Scene scene, DrawList frame, List<Transform> views)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].Transform, frame, null, Matrix4x4.Identity, views);
    }

    // the world matrix is carried down the walk, so each object's is one product rather than a walk to the root
    static void Visit(Transform t, DrawList frame, Transform? start, in Matrix4x4 parentWorld, List<Transform> views)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        if (t != start && views.Count > 0 && views.Contains(t)) return;
        var world = t.LocalMatrix * parentWorld;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem p && start == null) p.DrawInto(frame.Particles, world);
            if (components[i] is not MeshRenderer { Visible: true } r) continue;
            if (r.Mesh != null) frame.AddMesh(r.Mesh, world, r.Color);
            else frame.AddMesh(r.Shape, world, r.Color);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), frame, start, world, views);
    }
}
