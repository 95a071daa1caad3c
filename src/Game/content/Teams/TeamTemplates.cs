using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Teams;
using Game.Shell;

namespace Game.Content.Teams;

/// <summary>The formation slot, the player's and the enemy's squad containers, and the two race-extra rings.</summary>
public static class TeamTemplates
{
    public const int SquadLayer = 9;
    public const int SlotLayer = 11;

    /// <summary>The job marker's colours: tank, warrior, archer, mage, support.</summary>
    public static readonly Color[] JobColors =
    {
        new(0.30f, 0.50f, 0.90f), new(0.85f, 0.30f, 0.25f), new(0.35f, 0.75f, 0.35f),
        new(0.65f, 0.40f, 0.90f), new(0.95f, 0.80f, 0.30f),
    };

    public static void Register()
    {
        Resources.RegisterTemplate(GameEntry.TeamBottomPath, BuildBottom);
        Resources.RegisterTemplate(UnitPaths.Squad, () => BuildContenter<TeamContenter>("TeamContenter"));
        Resources.RegisterTemplate(GameSceneTeam2.EnemyContenterPath, () => BuildContenter<TeamContenterEnemy>("TeamContenterEnemy"));
        Resources.RegisterTemplate(TeamContenter.LanQuanPath, () => Ring("fx_lanquan", new Color(0.30f, 0.60f, 1.00f, 0.85f)));
        Resources.RegisterTemplate(TeamContenterEnemy.HongQuanPath, () => Ring("fx_hongquan", new Color(0.95f, 0.25f, 0.20f, 0.85f)));
    }

    static GameObject Disc(string name, Vector3 scale, Color color, Transform? parent = null, float height = 0.02f)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Cylinder;
        mesh.Color = color;
        return go;
    }

    /// <summary>A flat ring at a unit's feet.</summary>
    static GameObject Ring(string name, Color color) => Disc(name, new Vector3(0.9f, 0.02f, 0.9f), color);

    /// <summary>A slot: a pale tile on the ground, its highlight above it, a box on the slot layer.</summary>
    static GameObject BuildBottom()
    {
        var go = new GameObject("TeamBottom") { Layer = SlotLayer };
        go.SetActive(false);
        var slot = go.AddComponent<TeamBottom>();
        Disc("ImageRoot", new Vector3(1.7f, 0.02f, 1.7f), new Color(0.92f, 0.88f, 0.72f, 0.35f), go.Transform);
        var selectedRoot = Disc("SelectedRoot", new Vector3(1.9f, 0.03f, 1.9f), new Color(1f, 0.81f, 0.32f, 0.75f), go.Transform, 0.03f);
        selectedRoot.SetActive(false);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 0.02f, 2);
        go.SetActive(true);
        return go;
    }

    /// <summary>A squad container: job marker, selection ring and upgrade glow under its units, a pick box on the squad layer.</summary>
    public static GameObject BuildContenter<T>(string name) where T : TeamContenter, new()
    {
        var go = new GameObject(name) { Layer = SquadLayer };
        go.SetActive(false);
        var content = go.AddComponent<T>();
        content.JobMats = JobColors;
        var jobObj = Disc("JobObj", new Vector3(0.5f, 0.05f, 0.5f), JobColors[0], go.Transform, 0.05f);
        jobObj.Transform.LocalPosition = new Vector3(0, 0.05f, -1.05f);
        Disc("SelectedBottom", new Vector3(2.1f, 0.025f, 2.1f), new Color(1f, 1f, 1f, 0.5f), go.Transform, 0.025f);
        Units.FxKit.LevelUp(go.Transform, 1f);
        content.Collier = go.AddComponent<BoxCollider>();
        content.SetBigCollider(false);
        go.SetActive(true);
        return go;
    }
}
