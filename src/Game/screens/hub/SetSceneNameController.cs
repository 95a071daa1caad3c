using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Data.Profile;

namespace Game.Screens.Hub;

/// <summary>The level and map-name labels, filled each time they are shown; no level label in the tutorial fight.</summary>
public class SetSceneNameController : Behaviour
{
    public Text SceneNameText = null!;
    public Text LevelText = null!;

    protected override void OnEnable()
    {
        int level = UserData.Instance.GetGameLevel();
        SceneNameText.Content = SceneController.GetMapName(SceneController.GetSceneType(level));
        LevelText.Content = LevelLabel(level);
        LevelText.GameObject.SetActive(level != 0);
    }

    /// <summary>"第N关" in the current language.</summary>
    public static string LevelLabel(int level) => Language.Instance.GetString("gamelevelnum").Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
