using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content;
using Game.Core.Startup;
using Game.Data.Records;
using Game.DevTools;

namespace Game;

/// <summary>
/// Boots the game on a platform: paths, random seed, clock, the engine and its systems, the content,
/// then the launch scene and the start-up steps. The window and the headless test host share it.
/// </summary>
public sealed class GameApp
{
    GameApp(EngineRuntime runtime) { Runtime = runtime; }

    public EngineRuntime Runtime { get; }

    public static GameApp Boot(IPlatform platform, GameOptions options, IClock? clock = null)
    {
        Application.PersistentDataPath = options.DataDir ?? Application.DefaultPersistentDataPath();
        Directory.CreateDirectory(Application.PersistentDataPath);
        DataFolderLock.Hold(Application.PersistentDataPath);
        Clock.Current = clock ?? new SystemClock();
        GameRandom.Seed(options.Seed ?? Environment.TickCount);

        var runtime = EngineRuntime.Start(platform);
        SaveProblemNotice.Install();
        UiSystem.Install(runtime);
        Tweens.Install(runtime);
        DevAccess.Configure(options);
        GameContent.Register();
        SceneManager.LoadScene(GameScenes.Launch);
        StartupSteps.Run();
        return new GameApp(runtime);
    }

    /// <summary>One frame, then the saves that are waiting for a writable folder and the toast that says so.</summary>
    public void Step(float deltaSeconds)
    {
        Runtime.Step(deltaSeconds);
        RecordManager.RetryPendingSaves();
        SaveProblemNotice.Update();
    }

    public void Shutdown()
    {
        Runtime.Shutdown();
        DataFolderLock.Release();
    }
}
