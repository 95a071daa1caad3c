using System.Numerics;
using Engine.Runtime;
using Engine.UI;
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

        var canvas = UiFactory.CreateCanvas("MainCanvas", matchWidthOrHeight: 0.5f);
        var title = UiFactory.Create<Text>("Title", canvas.Transform);
        title.Content = "军团";
        title.FontSize = 110;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = new Color(1f, 0.81f, 0.32f);
        var rt = (RectTransform)title.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.78f);
        rt.SizeDelta = new Vector2(600, 120);

        new GameObject("MainSceneReady").AddComponent<MainSceneReady>();
    }
}
