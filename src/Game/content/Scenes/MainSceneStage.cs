using System.Numerics;
using Engine.Runtime;
using Game.Core.Startup;

namespace Game.Content.Scenes;

/// <summary>The main scene's stage: camera, light ground and the title; the hub fills the rest.</summary>
public static class MainSceneStage
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0, 14, -16);
        camera.Transform.LookAt(new Vector3(0, 0, 2));

        var ground = new GameObject("Ground");
        var mesh = ground.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Plane;
        mesh.Color = new Color(0.36f, 0.55f, 0.30f);
        ground.Transform.LocalScale = new Vector3(40, 1, 60);

        new GameObject("MainSceneReady").AddComponent<MainSceneReady>();
    }
}
