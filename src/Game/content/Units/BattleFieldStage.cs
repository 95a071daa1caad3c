using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Core.Events;
using Game.Core.Pools;

namespace Game.Content.Units;

/// <summary>
/// A flat field under a battle camera with what units need around them: the battle scene, both team-buff hosts,
/// the pools and the feedback HUD. The skirmish tools and tests fight on it; the maps bring their own.
/// </summary>
public sealed class BattleFieldStage
{
    public const int GroundLayer = 10;

    BattleFieldStage(GameScene scene, GameSceneUI hud, Camera camera, GameObject ground)
    {
        Scene = scene;
        Hud = hud;
        Camera = camera;
        Ground = ground;
    }

    public GameScene Scene { get; }
    public GameSceneUI Hud { get; }
    public Camera Camera { get; }
    public GameObject Ground { get; }

    public static BattleFieldStage Build()
    {
        var cam = new GameObject("BattleCamera").AddComponent<Camera>();
        // steep enough that the two armies, one at the bottom and one at the top, fill the portrait view
        cam.FieldOfView = 45f;
        cam.Background = new Color(0.35f, 0.55f, 0.75f);
        cam.Transform.Position = new Vector3(0, 24, -13);
        cam.Transform.LookAt(new Vector3(0, 0, 0.5f));

        var ground = new GameObject("Ground") { Layer = GroundLayer };
        var mesh = ground.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Plane;
        mesh.Color = new Color(0.36f, 0.55f, 0.30f);
        ground.Transform.LocalScale = new Vector3(60, 1, 80);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 0.02f, 1);

        if (GameObjectPool.Instance == null) new GameObject("GameObjectPool").AddComponent<GameObjectPool>();
        if (FightGameObjectPool.Instance == null) new GameObject("FightGameObjectPool").AddComponent<FightGameObjectPool>();
        var sceneObject = new GameObject("GameScene");
        var fx = new GameObject("FxParent");
        fx.Transform.SetParent(sceneObject.Transform, false);
        var scene = sceneObject.AddComponent<GameScene>();
        scene.fxParent = fx;
        scene._MainCamera = cam;
        scene.ShowUnitBars = true;
        _ = GameNotifyCenter.Instance; // the fight posts through it (a hero's fall); made here, not mid-fight
        new GameObject("GameSceneTeamBuff1").AddComponent<GameSceneTeamBuff1>();
        new GameObject("GameSceneTeamBuff2").AddComponent<GameSceneTeamBuff2>();

        var canvas = UiFactory.CreateCanvas("BattleCanvas", sortingOrder: 5, matchWidthOrHeight: 0.5f);
        var hud = FeedbackTemplates.BuildHud(canvas);
        return new BattleFieldStage(scene, hud, cam, ground);
    }

    /// <summary>A set-up unit of a soldier type (or hero type) on a side, standing at a point facing the other side.</summary>
    public SoldierObj Spawn(int type, TeamType team, Vector3 position, int level = 1, int advanced = 0, bool hero = false)
    {
        var go = Resources.Instantiate(hero ? UnitPaths.Hero : UnitPaths.Soldier)
            ?? throw new InvalidOperationException("the unit templates are not registered");
        go.Transform.Position = position;
        go.Transform.LookAt(position + (team == TeamType.Team2 ? -Vector3.UnitZ : Vector3.UnitZ));
        var unit = go.GetComponent<SoldierObj>()!;
        unit.InitSoldier(type, team, level, advanced, 0);
        (team == TeamType.Team1 ? Scene.soldierObjs1 : Scene.soldierObjs2).Add(unit);
        return unit;
    }

    /// <summary>
    /// An army of <paramref name="count"/> units in rows of eight facing the other side, cycling through every soldier
    /// type from <paramref name="firstType"/> (so every job, arcs and splash), led by a hero when asked.
    /// </summary>
    public void SpawnArmy(TeamType team, int count, int level, int firstType = 1, int heroType = 0)
    {
        float side = team == TeamType.Team1 ? -1f : 1f;
        int soldiers = heroType > 0 ? count - 1 : count;
        for (int i = 0; i < soldiers; i++)
        {
            int row = i / 8, col = i % 8;
            var at = new Vector3((col - 3.5f) * 1.3f, 0, side * (5f + row * 1.3f));
            Spawn((firstType - 1 + i) % 55 + 1, team, at, level);
        }
        if (heroType > 0) Spawn(heroType, team, new Vector3(0, 0, side * 4.5f), level, hero: true);
    }
}
