using Engine.Runtime;
using Game.Config;
using Game.Data.Profile;

namespace Game.Battle;

/// <summary>
/// Maps game levels to maps, keeps the one instance of the current map's template under its own object and
/// tells its subscribers whenever a new instance has been made. The map shows only on the pages over the field.
/// </summary>
public class SceneController : Behaviour
{
    static readonly Scoped<SceneController> instance = new();

    public static SceneController? Instance { get => instance.Value; private set => instance.Value = value; }

    static readonly string[] nameKeys = { "yuanshishenlin", "lvyexianzhong", "bingxueshijie", "maigushenyuan", "rongyanshandong" };
    static readonly string[] scenePaths =
        { "Scenes/HuangJiaBieYuanN", "Scenes/LvYeXianZong", "Scenes/BingXueShiJie", "Scenes/MaiGuShenYuan", "Scenes/RongYanShanDong" };
    static readonly int[] mapLengths = { 20, 30, 50, 80 };
    const string OtherScenePath = "Scenes/HuangJiaBieYuan";
    const string JiXieMiChengName = "机械迷城";

    public SceneContenter? _SceneContenter;
    public SceneType CurSceneType = SceneType.None;

    Action<SceneContenter>? sceneUpdate;

    /// <summary>Raised with the new map container after a map instance has been made.</summary>
    public event Action<SceneContenter> SceneUpdateNotify { add => sceneUpdate += value; remove => sceneUpdate -= value; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        CheckUpdateScene();
        if (IPageBarView.Port.View is { } bar) bar.ClickPage += PageCall;
    }

    protected override void OnDestroy()
    {
        if (IPageBarView.Port.View is { } bar) bar.ClickPage -= PageCall;
        if (Instance == this) Instance = null;
    }

    public static SceneType GetSceneType(int level) => SceneLevels.GetSceneType(level);

    public static int GetBeginLevel(SceneType type) => SceneLevels.GetBeginLevel(type);

    public static string GetMapName(SceneType type) => type switch
    {
        >= SceneType.HuangJiaBieYuan and <= SceneType.RongYanShanDong => Language.Instance.GetString(nameKeys[(int)type]),
        SceneType.JiXieMiCheng => JiXieMiChengName,
        _ => "",
    };

    /// <summary>The map that a level opens, or None.</summary>
    public static SceneType NewUnLockScene(int level) => level switch
    {
        21 => SceneType.LvYeXianZong,
        51 => SceneType.BingXueShiJie,
        101 => SceneType.MaiGuShenYuan,
        181 => SceneType.RongYanShanDong,
        _ => SceneType.None,
    };

    public static string ScenePath(SceneType type) =>
        type is >= SceneType.HuangJiaBieYuan and <= SceneType.RongYanShanDong ? scenePaths[(int)type] : OtherScenePath;

    /// <summary>Map number and the level within the map: level 27 is "2-7".</summary>
    public static string GetMapString(int level)
    {
        var map = GetSceneType(level);
        return $"{(int)map + 1}-{level - GetBeginLevel(map)}";
    }

    /// <summary>The map's display name followed by the level within it.</summary>
    public static string GetMapNameString(int level)
    {
        var map = GetSceneType(level);
        return GetMapName(map) + (level - GetBeginLevel(map));
    }

    /// <summary>Levels done within the map and the map's length ("7/30"); above 180 the count alone.</summary>
    public static string GetGameLevelPro(int level)
    {
        var map = GetSceneType(level);
        int done = level - GetBeginLevel(map);
        return map == SceneType.RongYanShanDong ? done.ToString() : $"{done}/{mapLengths[(int)map]}";
    }

    public static float GetGameLevelProValue(int level)
    {
        var map = GetSceneType(level);
        if (map == SceneType.RongYanShanDong) return 1f;
        return (level - GetBeginLevel(map)) / (float)mapLengths[(int)map];
    }

    /// <summary>
    /// Loads the map of the current level when it is not the loaded one; true when it loaded one. The new map is
    /// made before the old one goes, so a template that fails to load leaves the current map in place.
    /// </summary>
    public bool CheckUpdateScene()
    {
        var map = GetSceneType(UserData.Instance.GetGameLevel());
        bool loaded = _SceneContenter != null && _SceneContenter.Exists;
        if (loaded && map == CurSceneType) return false;
        var made = Resources.Instantiate(ScenePath(map), Transform);
        var container = made?.GetComponent<SceneContenter>();
        if (container == null)
        {
            Logger.Error($"SceneController: no map at {ScenePath(map)}; the current map stays");
            if (made != null) EngineObject.Destroy(made);
            return false;
        }
        if (loaded) EngineObject.Destroy(_SceneContenter!.GameObject);
        CurSceneType = map;
        _SceneContenter = container;
        sceneUpdate?.Invoke(container);
        return true;
    }

    /// <summary>Gate closed, obstacles whole again, on the loaded map.</summary>
    public void ResetSceneContenter()
    {
        if (_SceneContenter != null && _SceneContenter.Exists) _SceneContenter.ResetSceneContenter();
    }

    /// <summary>The map shows on the pages over the field only.</summary>
    public void PageCall(PageEnum page, bool showAnim)
    {
        bool show = page is PageEnum.Card or PageEnum.Fight or PageEnum.Hero;
        if (GameObject.ActiveSelf != show) GameObject.SetActive(show);
    }
}
