using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Battle.Teams;
using Game.Content.BattleFlow;
using Game.Content.Guide;
using Game.Content.Hub;
using Game.Content.Hud;
using Game.Content.Skills;
using Game.Content.UI;
using Game.Core.Pools;
using Game.Core.Startup;
using Game.Core.UI;
using Game.Screens.Hub;
using Game.Screens.Hub.Result;

namespace Game.Content.Scenes;

/// <summary>
/// The main scene: the pools, the camera with its reference poses, the drag input, the team-buff hosts, the fight
/// controller with the battle HUD, the battle scene and its state machine, the hub and its canvas, then the map
/// controller, whose first map load those three are subscribed to by then.
/// </summary>
public static class MainSceneStage
{
    public static void Build()
    {
        new GameObject("GameObjectPool").AddComponent<GameObjectPool>();
        new GameObject("FightGameObjectPool").AddComponent<FightGameObjectPool>();
        var cameras = BuildCamera();
        new GameObject("TeamInput").AddComponent<TeamInput>();
        new GameObject("GameSceneTeamBuff1").AddComponent<GameSceneTeamBuff1>();
        new GameObject("GameSceneTeamBuff2").AddComponent<GameSceneTeamBuff2>();
        new GameObject("GameSceneSummon1").AddComponent<GameSceneSummon1>();
        new GameObject("GameSceneSummon2").AddComponent<GameSceneSummon2>();
        new GameObject("GameSceneTeam1").AddComponent<GameSceneTeam1>();
        new GameObject("GameSceneTeam2").AddComponent<GameSceneTeam2>();
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.GameUIRoot = BattleHudTemplate.Build(cameras);
        BuildGameScene(cameras.OpCamera);
        var raceTips = SkillStage.Attach(controller.GameUIRoot);
        if (controller.GameUIRoot.GetComponentInChildren<GameSceneUI>(true) is { } hud)
            BattleHudControlsTemplate.Attach(hud, raceTips?.GameObject);
        // the battle scene, then the state machine, then the hub take the first map, in that order
        new GameObject("SceneStateController").AddComponent<SceneStateController>();

        var hub = new GameObject("MainScene").AddComponent<MainScene>();
        hub.soldierObj = Resources.LoadTemplate(UnitPaths.Soldier);
        hub.heroObj = Resources.LoadTemplate(UnitPaths.Hero);
        HubCanvasTemplate.Build(hub);

        new GameObject("SceneController").AddComponent<SceneController>();
        // last, so its first resume runs after the page bar, the main page and the first map have started
        GuideOverlayTemplate.Build();
        new GameObject("MainSceneReady").AddComponent<MainSceneReady>();
        new GameObject("IdleBuilds").AddComponent<IdleBuilds>();
    }

    static void BuildGameScene(Camera camera)
    {
        var go = new GameObject("GameScene");
        var fx = new GameObject("FxParent");
        fx.Transform.SetParent(go.Transform, false);
        var results = new GameObject("ResultRoot");
        results.Transform.SetParent(go.Transform, false);
        var scene = go.AddComponent<GameScene>();
        scene.fxParent = fx;
        scene.Root = results.Transform;
        scene.ResultObject = Resources.LoadTemplate(GameResultWindow.TemplatePath);
        scene.WinEffect = WinEffect(go.Transform);
        scene._MainCamera = camera;
        scene.soldierObj = Resources.LoadTemplate(UnitPaths.Soldier);
        scene.heroObj = Resources.LoadTemplate(UnitPaths.Hero);
        scene.soldierParent = go.Transform;
    }

    /// <summary>The celebration over a won field: a ring of gold sparks high above the army.</summary>
    static GameObject WinEffect(Transform parent)
    {
        var root = new GameObject("WinEffect");
        root.Transform.SetParent(parent, false);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            var spark = new GameObject("Spark");
            spark.Transform.SetParent(root.Transform, false);
            spark.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 3f, -6f + (i % 3), MathF.Sin(a) * 3f);
            spark.Transform.LocalScale = new Vector3(0.5f);
            var mesh = spark.AddComponent<MeshRenderer>();
            mesh.Shape = MeshShape.Sphere;
            mesh.Color = i % 2 == 0 ? new Color(1f, 0.81f, 0.32f) : new Color(1f, 0.95f, 0.7f);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>The operated camera and the reference poses: entry 0 of each pair is for tall screens.</summary>
    static CameraController BuildCamera()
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
        Pose(rig, "FightUp", FightView, FightLookAt, 55);
        // pan corners around the fight view; the root follows the marches
        var border = new GameObject("BorderPointRoot");
        border.Transform.SetParent(rig.Transform, false);
        border.Transform.Position = FightView;
        var corners = new[] { new Vector3(-6, 0, -6), new Vector3(6, 0, -6), new Vector3(6, 0, 8), new Vector3(-6, 0, 8) };
        controller.MoveBorder = Array.ConvertAll(corners, c =>
        {
            var corner = new GameObject("Corner");
            corner.Transform.SetParent(border.Transform, false);
            corner.Transform.LocalPosition = c;
            return corner.Transform;
        });
        UiKit.Finish(rig.Transform);
        return controller;
    }

    /// <summary>Over the field's back, looking far enough ahead that the first wave is in sight too.</summary>
    static readonly Vector3 FightView = new(0, 27, -19), FightLookAt = new(0, 0, 8);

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
