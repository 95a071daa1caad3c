/*
 * Keeps application-wide values in one State per runtime scope, which the static properties read
 * and write, so no component is needed to use them. LoadingScene reads SceneName from here to pick
 * the scene it loads. Once the component sits on an object, its engine messages are passed on to
 * the delegates held in that State. Quit, pause and focus go through Forward, which catches and
 * logs exceptions, while the per-frame messages invoke their delegates directly.
 */
using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>
/// Scene names, the target of the next scene change, and a hub of application callbacks.
/// The hub is only started by <see cref="Init"/>, which the game never calls, so it stays dormant.
/// </summary>
public sealed class ApplicationManager : Behaviour
{
    sealed class State
    {
        /// <summary>
        /// Until something sets a target, LoadingScene loads the main scene.
        /// </summary>
        public string SceneName = "MainScene";
        public int iNowMapID;
        public AppMode appMode = AppMode.Release;
        public ApplicationManager? instance;
        public ApplicationVoidCallback? quit, update, fixedUpdate, onGui, onDrawGizmos, lateUpdate;
        public ApplicationBoolCallback? pause, focus;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public const string MainScene = "MainScene";
    public const string GameScene = "GameScene";
    public const string LevelScene = "LevelScene";
    public const string LoadingScene = "LoadingScene";
    public const string TutorialScene = "TutorialScene";
    public const string SoldiersScene = "SoldiersScene";
    public const string BattleScene = "BattleScene";

    /// <summary>What the loading scene loads next.</summary>
    public static string SceneName { get => state.Get().SceneName; set => state.Get().SceneName = value; }

    public static int iNowMapID { get => state.Get().iNowMapID; set => state.Get().iNowMapID = value; }
    public static AppMode appMode { get => state.Get().appMode; set => state.Get().appMode = value; }

    /// <summary>
    /// Subscribe with +=, which reads the delegate and stores the combined one; a plain assignment
    /// drops the handlers already there.
    /// </summary>
    public static ApplicationVoidCallback? s_OnApplicationQuit { get => state.Get().quit; set => state.Get().quit = value; }
    public static ApplicationBoolCallback? s_OnApplicationPause { get => state.Get().pause; set => state.Get().pause = value; }
    public static ApplicationBoolCallback? s_OnApplicationFocus { get => state.Get().focus; set => state.Get().focus = value; }
    public static ApplicationVoidCallback? s_OnApplicationUpdate { get => state.Get().update; set => state.Get().update = value; }
    public static ApplicationVoidCallback? s_OnApplicationFixedUpdate { get => state.Get().fixedUpdate; set => state.Get().fixedUpdate = value; }
    public static ApplicationVoidCallback? s_OnApplicationOnGUI { get => state.Get().onGui; set => state.Get().onGui = value; }
    public static ApplicationVoidCallback? s_OnApplicationOnDrawGizmos { get => state.Get().onDrawGizmos; set => state.Get().onDrawGizmos = value; }
    public static ApplicationVoidCallback? s_OnApplicationLateUpdate { get => state.Get().lateUpdate; set => state.Get().lateUpdate = value; }

    public static ApplicationManager? Instance
    {
        get
        {
            var s = state.Get();
            // A cached component that no longer exists counts as missing and is searched for
            // again.
            if (s.instance == null || !s.instance.Exists)
            {
                s.instance = null;
                // Takes the first match under the scene roots. If none is found the cache stays
                // null, so the next read repeats the whole search.
                foreach (var root in SceneManager.AllRoots())
                {
                    s.instance = root.GetComponentInChildren<ApplicationManager>();
                    if (s.instance != null) break;
                }
            }
            return s.instance;
        }
        set => state.Get().instance = value;
    }

    public static void Init()
    {
        var go = new GameObject("[ApplicationManager]");
        // The new component is not stored in the instance field here; the Instance getter has to
        // find it, or a caller has to set it.
        go.AddComponent<ApplicationManager>();
        GameObject.DontDestroyOnLoad(go);
        // Reads appMode at this moment, so set it beforehand; a later change leaves the logger as
        // it is.
        AppLaunch();
    }

    /// <summary>The framework's memory monitor and timer list are not part of this game; only the log switch runs.</summary>
    public static void AppLaunch() => Log.Init(appMode == AppMode.Release);

    protected override void OnApplicationQuit() => Forward(() => s_OnApplicationQuit?.Invoke(), "quit");
    protected override void OnApplicationPause(bool paused) => Forward(() => s_OnApplicationPause?.Invoke(paused), "pause");
    protected override void OnApplicationFocus(bool focused) => Forward(() => s_OnApplicationFocus?.Invoke(focused), "focus");

    static void Forward(Action call, string what)
    {
        // A throwing handler is logged and goes no further, but handlers subscribed after it on
        // the same delegate are skipped for that call.
        try { call(); }
        catch (Exception e) { Logger.Error($"application {what} callback: {e}"); }
    }

    /// <summary>
    /// Not wrapped in Forward: an exception from a handler leaves this method.
    /// </summary>
    protected override void Update() => s_OnApplicationUpdate?.Invoke();
    protected override void LateUpdate() => s_OnApplicationLateUpdate?.Invoke();
    protected override void FixedUpdate() => s_OnApplicationFixedUpdate?.Invoke();
}
