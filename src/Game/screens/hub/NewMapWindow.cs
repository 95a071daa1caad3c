using Engine.Framework;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Art;

namespace Game.Screens.Hub;

/// <summary>Announces a newly unlocked map; it shows the map the result window recorded.</summary>
public class NewMapWindow : UIWindowBase
{
    public Image MapIcon = null!;
    public Text MapName = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(SceneType sceneType)
    {
        MapIcon.Sprite = ArtManager.Instance.GetMapIcon(sceneType);
        MapName.Content = SceneController.GetMapName(sceneType);
    }
}
