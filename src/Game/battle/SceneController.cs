using Engine.Runtime;
using Game.Config;
using Game.Data.Profile;
using Game.Screens.Hub;

namespace Game.Battle;

/// <summary>
/// Maps game levels to maps, keeps the one instance of the current map's template under its own object and
/// tells its subscribers whenever a new instance has been made. The map shows only on the pages over the field.
/// </summary>
public class SceneController : Behaviour
{
    public static SceneController? Instance { get; private set; }

    /// <summary>The last level before each of maps 0 to 3; map 4 and anything else begin after 180.</summary>
    static readonly int[] beginLevels = { 0, 20, 50, 100 };
    static readonly string[] nameKeys = { "yuanshishenlin", "lvyexianzhong", "bingxueshijie", "maigushenyuan", "rongyanshandong" };
    static readonly string[] scenePaths =
        { "Scenes/HuangJiaBieYuanN", "Scenes/LvYeXianZong", "Scenes/BingXueShiJie", "Scenes/MaiGuShenYuan", "Scenes/RongYanShanDong" };
    const string OtherScenePath = "Scenes/HuangJiaBieYuan";
    const string JiXieMiChengName = "机械迷城";

    public SceneContenter? _SceneContenter;
    public SceneType CurSceneType = SceneType.None;

    Action<SceneContenter>? sceneUpdate;

    /// <summary>Raised with the new map container after a map instance has been made.</summary>
    public event Action<SceneContenter> SceneUpdateNotify { add => sceneUpdate += value; remove => sceneUpdate -= value; }

    static SceneController() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        CheckUpdateScene();
        if (PageController.Instance is { } bar) bar.ClickPage += PageCall;
    }

    protected override void OnDestroy()
    {
        if (PageController.Instance is { } bar) bar.ClickPage -= PageCall;
        if (Instance == this) Instance = null;
    }

    public static SceneType GetSceneType(int level) => level switch
    {
        <= 20 => SceneType.HuangJiaBieYuan,
        <= 50 => SceneType.LvYeXianZong,
        <= 100 => SceneType.BingXueShiJie,
        <= 180 => SceneType.MaiGuShenYuan,
        _ => SceneType.RongYanShanDong,
    };

    public static int GetBeginLevel(SceneType type) =>
        type is >= SceneType.HuangJiaBieYuan and <= SceneType.MaiGuShenYuan ? beginLevels[(int)type] : 180;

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

    /// <summary>Loads the map of the current level when it is not the loaded one; true when it loaded one.</summary>
    public bool CheckUpdateScene()
    {
        var map = GetSceneType(UserData.Instance.GetGameLevel());
        if (_SceneContenter != null && _SceneContenter.Exists && map == CurSceneType) return false;
        if (_SceneContenter != null && _SceneContenter.Exists) EngineObject.Destroy(_SceneContenter.GameObject);
        CurSceneType = map;
        _SceneContenter = Resources.Instantiate(ScenePath(map), Transform)?.GetComponent<SceneContenter>();
        if (_SceneContenter == null)
        {
            Logger.Error($"SceneController: no map at {ScenePath(map)}");
            return false;
        }
        sceneUpdate?.Invoke(_SceneContenter);
        return true;
    }

    /// <summary>The map shows on the pages over the field only.</summary>
    public void PageCall(PageEnum page, bool showAnim)
    {
        bool show = page is PageEnum.Card or PageEnum.Fight or PageEnum.Hero;
        if (GameObject.ActiveSelf != show) GameObject.SetActive(show);
    }
}
