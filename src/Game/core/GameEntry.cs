using System.Collections;
using Engine.Runtime;
using Game.Core.Startup;
using Game.Services;

namespace Game.Core;

/// <summary>
/// The persistent global-services behaviour: toasts, delayed actions, vibration, volume toggles,
/// scene changes and the flags the battle, hub and buttons share.
/// </summary>
public partial class GameEntry : Behaviour
{
    public static GameEntry? Instance { get; private set; }

    /// <summary>Seconds the hub and battle panels take to slide when the fight state changes.</summary>
    public static float ChangeSceneTimes = 0.7f;
    public static Sprite? loadingBG;
    public static bool IsChinaApp => true;
    public static LocalSpace LocalSpace => LocalSpace.China;

    public bool InFight;
    public int CurWave;

    /// <summary>The one global press lock of the animated buttons.</summary>
    public bool isButtonDown;

    static GameEntry() => EngineRuntime.RegisterStaticReset(() => { Instance = null; loadingBG = null; });

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The start-up step, run once after the first scene has loaded.</summary>
    public static void Init()
    {
        InstallTracking.Start(OperatorSettings.Get("InstallTrackingAppKey"), "_default_");
        InstallTracking.RegisterAccount(InstallTracking.GetDeviceId());
        var go = new GameObject("[GameEntry]");
        go.AddComponent<GameEntry>();
        GameObject.DontDestroyOnLoad(go);
        loadingBG = Resources.LoadSprite("LoadingScene/splash");
        if (GameObject.Find("UIManager") == null)
        {
            var root = Resources.Instantiate("UI/UIManager");
            if (root != null) root.Name = "UIManager";
        }
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="time"/> seconds of game time.</summary>
    public void DoDelay(Action action, float time) => StartRoutine(Delay(action, time));

    static IEnumerator Delay(Action action, float time)
    {
        yield return new WaitForSeconds(time);
        // the action may belong to an object destroyed while we waited
        if (action.Target is EngineObject owner && !owner.Exists) yield break;
        try { action(); }
        catch (Exception e) { Logger.Error($"delayed action failed: {e}"); }
    }

    /// <summary>Goes to another scene through the loading scene.</summary>
    public static void ChangeScene(string sceneName)
    {
        ApplicationManager.SceneName = sceneName;
        SceneManager.LoadScene(ApplicationManager.LoadingScene);
    }

    // A desktop has no haptics: the calls stay so that callers read as designed, and do nothing.
    public void LightVibrate() { }
    public void Vibrate() { }
    public void MidVibrate() { }
    public void HeavyVibrate() { }

    public void InitData() { }
    public void InitTest() { }
    public void InitSDK() { }
    public void OnInitComplete() { }
    public void PauseMusic() { }
    public void PlayMusic() { }

    /// <summary>Pauses the game clock while the game is hidden.</summary>
    public static void OnHideGame(bool isGameShown)
    {
        Time.TimeScale = isGameShown ? 1 : 0;
        Logger.Debug($"OnHideGame {isGameShown}");
    }
}
