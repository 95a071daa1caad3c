using Engine.Animation.Particles;

namespace Engine.Runtime;

/// <summary>Collects the 3D world (main camera and active mesh renderers) into the frame.</summary>
internal static class WorldRenderer
{
    // Objects under a view root are drawn only by the views that show them, never by the main camera, so a model
    // shown in a panel does not also stand in the world. A root stays marked for as long as a view holds it.
    static readonly List<Transform> viewRoots = new();

    static WorldRenderer() => EngineRuntime.RegisterStaticReset(viewRoots.Clear);

    /// <summary>Marks a root as drawn by a view; once per view that holds it.</summary>
    public static void AddViewRoot(Transform root) => viewRoots.Add(root);

    public static void RemoveViewRoot(Transform root) => viewRoots.Remove(root);

    static bool IsViewRoot(Transform t) => viewRoots.Count > 0 && viewRoots.Contains(t);

    public static void Collect(DrawList frame)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        frame.Camera = camera.View;
        frame.HasCamera = true;
        var scenes = SceneManager.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++) VisitRoots(scenes[s], frame);
        VisitRoots(SceneManager.PersistentScene, frame);
    }

    /// <summary>Adds the meshes of an active subtree to the frame (a view's model), nested view roots excepted.</summary>
    public static void CollectSubtree(Transform root, DrawList frame) => Visit(root, frame, root);

    static void VisitRoots(Scene scene, DrawList frame)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].Transform, frame, null);
    }

    static void Visit(Transform t, DrawList frame, Transform? start)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        if (t != start && IsViewRoot(t)) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Visible: true } r) frame.AddMesh(r.Shape, t.WorldMatrix, r.Color);
            else if (components[i] is ParticleSystem p && start == null) p.DrawInto(frame.Particles, t.WorldMatrix);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), frame, start);
    }
}
