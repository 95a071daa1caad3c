using Game.Battle;
using Game.Battle.States;
using Game.Data.Profile;
using Game.Screens.Hub.Result;
using Game.Shell;
using Game.Tests.Hub;

namespace Game.Tests.Flow;

/// <summary>The hub booted with the first-time tutorial passed, and the handles a fight needs.</summary>
public sealed class FlowSandbox : IDisposable
{
    public readonly HubSandbox Hub;

    public FlowSandbox(int? level = null)
    {
        Hub = new HubSandbox(pastTutorial: true);
        Hub.PassGuide();
        if (level is { } l) SetLevel(l);
    }

    public UserData User => UserData.Instance;
    public GameScene Scene => GameScene.Instance!;
    public SceneStateController Machine => SceneStateController.Instance!;
    public GameController Controller => GameController.Instance!;
    public CameraController Cameras => CameraController.Instance!;
    public bool InFight => GameEntry.Instance!.InFight;
    public SceneStateType State => Machine._CurSceneSate?.SceneSate ?? SceneStateType.None;

    /// <summary>Moves the profile to a level and lets the map controller follow, as after a fight.</summary>
    public void SetLevel(int level)
    {
        User.SetGameLevel(level);
        if (!SceneController.Instance!.CheckUpdateScene())
        {
            Scene.InitTeam2(null);
            Hub.Scene.ReflashSoldiers();
        }
        Hub.Host.Step(2);
    }

    public void Step(int frames = 1) => Hub.Host.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames) => Hub.Host.StepUntil(condition, maxFrames);

    public GameResultWindow? Result => Scene.Root?.GameObject.GetComponentInChildren<GameResultWindow>(true);

    /// <summary>The developer switches: every enemy falls at one blow, the player's soldiers do not fall.</summary>
    public void OneHitEnemies()
    {
        User.YiJiBiSha = true;
        User.Wudi = true;
    }

    public void Dispose() => Hub.Dispose();
}
