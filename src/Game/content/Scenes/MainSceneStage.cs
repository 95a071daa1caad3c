using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Content.Guide;
using Game.Content.Hub;
using Game.Content.Units;
using Game.Core.Pools;
using Game.Core.Startup;
using Game.Screens.Hub;

namespace Game.Content.Scenes;

/// <summary>
/// The main scene: the object pool, the camera with its reference poses, the drag input and the fight controller,
/// the hub and its canvas, then the map controller, whose first map load the hub is already subscribed to.
/// </summary>
public static class MainSceneStage
{
    public static void Build()
    {
        new GameObject("GameObjectPool").AddComponent<GameObjectPool>();
        BuildCamera();
        new GameObject("TeamInput").AddComponent<TeamInput>();
        new GameObject("GameController").AddComponent<GameController>();

        var hub = new GameObject("MainScene").AddComponent<MainScene>();
        hub.soldierObj = Resources.LoadTemplate(UnitTemplates.SoldierPath);
        hub.heroObj = Resources.LoadTemplate(UnitTemplates.HeroPath);
        HubCanvasTemplate.Build(hub);

        new GameObject("SceneController").AddComponent<SceneController>();
        // last, so its first resume runs after the page bar, the main page and the first map have started
        GuideOverlayTemplate.Build();
        new GameObject("MainSceneReady").AddComponent<MainSceneReady>();
    }

    /// <summary>The operated camera and the reference poses: entry 0 of each pair is for tall screens.</summary>
    static void BuildCamera()
    {
        var op = new GameObject("Main Camera").AddComponent<Camera>();
        op.Background = new Color(0.45f, 0.62f, 0.78f);
        var rig = new GameObject("CameraController");
        rig.SetActive(false);
        var controller = rig.AddComponent<CameraController>();
        controller.OpCamera = op;
        controller.FitterCameraMainUp = new[] { Pose(rig, "MainUpTall", new Vector3(0, 15, -22), new Vector3(0, 0, -3.2f), 55), Pose(rig, "MainUp", new Vector3(0, 14, -19.5f), new Vector3(0, 0, -3.2f), 55) };
        controller.ChangeHighs = new[] { Pose(rig, "ChangeHighTall", new Vector3(0, 20, -17), new Vector3(0, 0, -3.2f), 55), Pose(rig, "ChangeHigh", new Vector3(0, 19, -14.5f), new Vector3(0, 0, -3.2f), 55) };
        controller.ChangeLows = new[] { Pose(rig, "ChangeLowTall", new Vector3(0, 9, -23), new Vector3(0, 0, -2), 55), Pose(rig, "ChangeLow", new Vector3(0, 8.5f, -20.5f), new Vector3(0, 0, -2), 55) };
        controller.FightUp = Pose(rig, "FightUp", new Vector3(0, 16, -14), new Vector3(0, 0, 6), 55);
        rig.SetActive(true);
    }

    static Camera Pose(GameObject rig, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(rig.Transform, false);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.IsMain = false;
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
