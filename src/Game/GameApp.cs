using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content;
using Game.Battle;
using Game.Core.Startup;
using Game.Data.Records;
using Game.DevTools;
using Game.DevTools.Content;
using Game.Shell;

namespace Game;

/// <summary>
/// Boots the game on a platform: paths, random seed, clock, the engine and its systems, the content,
/// then the launch scene and the start-up steps. The window and the headless test host share it.
/// </summary>
public sealed class GameApp
{
    GameApp(EngineRuntime runtime) { Runtime = runtime; }

    public EngineRuntime Runtime { get; }

    /// <summary>
    /// Boots in the current scope when it is waiting for its engine (the game's own, or a host's that set parts of it
    /// first), else in a new one; stopping the game drops that scope.
    /// </summary>
    public static GameApp Boot(IPlatform platform, GameOptions options, IClock? clock = null)
    {
        StartupPhases.Switch(StartupPhases.Boot);
        var runtime = EngineRuntime.Start(platform);
        try
        {
            Application.PersistentDataPath = options.DataDir ?? Application.DefaultPersistentDataPath();
            Directory.CreateDirectory(Application.PersistentDataPath);
            DataFolderLock.Hold(Application.PersistentDataPath);
            Clock.Current = clock ?? new SystemClock();
            GameRandom.Seed(options.Seed ?? Environment.TickCount);

            SaveProblemNotice.Install();
            UiSystem.Install(runtime);
            Tweens.Install(runtime);
            DevAccess.Configure(options.Dev, options.WaveEditor);
            if (DevAccess.WaveEditor) LoadingPage.SceneToLoad = EnemyEditor.SceneName;
            GameContent.Register();
            DevTemplates.Register();
            SceneManager.LoadScene(GameScenes.Launch);
            StartupPhases.Switch(StartupPhases.Steps);
            StartupSteps.Run();
            // in a fight with no window open, back pauses it, as its pause button does
            UIManager.BackWithoutWindow = static () =>
                GameEntry.Instance is { InFight: true } && GameSceneUI.Instance?.StopBtn is { ActiveInHierarchy: true } stop ? stop : null;
            StartupPhases.Switch(StartupPhases.LoadingPage);
        }
        catch
        {
            // a refused folder or a failed step leaves no engine (or scope) behind
            runtime.Shutdown(quitting: false);
            throw;
        }
        return new GameApp(runtime);
    }

    /// <summary>
    /// One frame, then the saves that are waiting for a writable folder and the toast that says so, all in this game's
    /// scope whatever scope is current (two games side by side).
    /// </summary>
    public void Step(float deltaSeconds)
    {
        using var entered = Runtime.Scope.Enter();
        Runtime.Step(deltaSeconds);
        RecordManager.RetryPendingSaves();
        SaveProblemNotice.Update();
    }

    /// <summary>Stops the engine; its scope ends, and with it the hold on the data folder.</summary>
    public void Shutdown() => Runtime.Shutdown();
}
