using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>
/// Scene names, the target of the next scene change, and a hub of application callbacks.
/// The hub is only started by <see cref="Init"/>, which the game never calls, so it stays dormant.
/// </summary>
public sealed class ApplicationManager : Behaviour
{
    public static string MainScene = "MainScene";
    public static string GameScene = "GameScene";
    public static string LevelScene = "LevelScene";
    public static string LoadingScene = "LoadingScene";
    public static string TutorialScene = "TutorialScene";
    public static string SoldiersScene = "SoldiersScene";
    public static string BattleScene = "BattleScene";

    /// <summary>What the loading scene loads next.</summary>
    public static string SceneName = MainScene;

    public static int iNowMapID = 0;
    public static AppMode appMode = AppMode.Release;

    static ApplicationManager? instance;

    public static ApplicationVoidCallback? s_OnApplicationQuit;
    public static ApplicationBoolCallback? s_OnApplicationPause;
    public static ApplicationBoolCallback? s_OnApplicationFocus;
    public static ApplicationVoidCallback? s_OnApplicationUpdate;
    public static ApplicationVoidCallback? s_OnApplicationFixedUpdate;
    public static ApplicationVoidCallback? s_OnApplicationOnGUI;
    public static ApplicationVoidCallback? s_OnApplicationOnDrawGizmos;
    public static ApplicationVoidCallback? s_OnApplicationLateUpdate;

    static ApplicationManager() => EngineRuntime.RegisterStaticReset(ResetStatics);

    static void ResetStatics()
    {
        SceneName = MainScene;
        iNowMapID = 0;
        appMode = AppMode.Release;
        instance = null;
        s_OnApplicationQuit = null; s_OnApplicationPause = null; s_OnApplicationFocus = null;
        s_OnApplicationUpdate = null; s_OnApplicationFixedUpdate = null; s_OnApplicationOnGUI = null;
        s_OnApplicationOnDrawGizmos = null; s_OnApplicationLateUpdate = null;
    }

    public static ApplicationManager? Instance
    {
        get
        {
            if (instance == null || !instance.Exists)
            {
                instance = null;
                foreach (var root in SceneManager.AllRoots())
                {
                    instance = root.GetComponentInChildren<ApplicationManager>();
                    if (instance != null) break;
                }
            }
            return instance;
        }
        set => instance = value;
    }

    public static void Init()
    {
        var go = new GameObject("[ApplicationManager]");
        go.AddComponent<ApplicationManager>();
        GameObject.DontDestroyOnLoad(go);
        AppLaunch();
    }

    /// <summary>The framework's memory monitor and timer list are not part of this game; only the log switch runs.</summary>
    public static void AppLaunch() => Log.Init(appMode == AppMode.Release);

    protected override void OnApplicationQuit() => Forward(() => s_OnApplicationQuit?.Invoke(), "quit");
    protected override void OnApplicationPause(bool paused) => Forward(() => s_OnApplicationPause?.Invoke(paused), "pause");
    protected override void OnApplicationFocus(bool focused) => Forward(() => s_OnApplicationFocus?.Invoke(focused), "focus");

    static void Forward(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Logger.Error($"application {what} callback: {e}"); }
    }

    protected override void Update() => s_OnApplicationUpdate?.Invoke();
    protected override void LateUpdate() => s_OnApplicationLateUpdate?.Invoke();
    protected override void FixedUpdate() => s_OnApplicationFixedUpdate?.Invoke();
}
