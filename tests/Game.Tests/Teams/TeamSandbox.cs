using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Teams;
using Game.Content.Teams;
using Game.Data.Profile;
using Game.Shell;
using Game.Tests.Battle;

namespace Game.Tests.Teams;

/// <summary>
/// A battle field with the team templates and an enemy team over a fixture map: one root per wave, 20 apart along
/// the field, and the enemy unit root.
/// </summary>
public sealed class TeamSandbox : IDisposable
{
    public readonly BattleSandbox Battle;

    public TeamSandbox(int seed = 3, params BoCiType[] waves)
    {
        Battle = new BattleSandbox(seed);
        TeamTemplates.Register();
        if (GameEntry.Instance == null) new GameObject("GameEntry").AddComponent<GameEntry>();
        Team2 = new GameObject("GameSceneTeam2").AddComponent<GameSceneTeam2>();
        Map = MakeMap(waves.Length == 0 ? new[] { BoCiType.All, BoCiType.LockOneJob, BoCiType.LackTwoJob } : waves);
    }

    public GameSceneTeam2 Team2 { get; }
    public SceneContenter Map { get; }
    public UserData User => UserData.Instance;
    public List<(LogLevel Level, string Message)> Log => Battle.Log;

    public static SceneContenter MakeMap(BoCiType[] waves)
    {
        var map = new GameObject("Map").AddComponent<SceneContenter>();
        map.boCiTypes = waves;
        map.TeamContentRoot_Two = new Transform[waves.Length];
        for (int i = 0; i < waves.Length; i++)
        {
            var root = new GameObject("Wave" + i);
            root.Transform.SetParent(map.Transform, false);
            root.Transform.Position = new Vector3(0, 0, 20 + 20 * i);
            // the enemy faces the player, so its rows step back along +z
            root.Transform.LookAt(root.Transform.Position - Vector3.UnitZ);
            map.TeamContentRoot_Two[i] = root.Transform;
        }
        var units = new GameObject("SoldierRoot_Two");
        units.Transform.SetParent(map.Transform, false);
        map.SoldierRoot_Two = units.Transform;
        return map;
    }

    public bool Logged(string part) => Log.Exists(l => l.Message.Contains(part, StringComparison.Ordinal));

    public void Step(int frames = 1) => Battle.Step(frames);

    public void Dispose() => Battle.Dispose();
}
