namespace Engine.Runtime;

/// <summary>Collects the 3D world (main camera and active mesh renderers) into the frame.</summary>
internal static class WorldRenderer
{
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

    static void VisitRoots(Scene scene, DrawList frame)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].Transform, frame);
    }

    static void Visit(Transform t, DrawList frame)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Visible: true } r) frame.AddMesh(r.Shape, t.WorldMatrix, r.Color);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), frame);
    }
}
