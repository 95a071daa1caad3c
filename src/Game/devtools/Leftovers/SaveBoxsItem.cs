using Engine.Runtime;
using Engine.UI;

namespace Game.DevTools.Leftovers;

/// <summary>A saved-box row no screen uses; refreshing it only hides it.</summary>
public class SaveBoxsItem : Behaviour
{
    public Image? BoxImage;
    public Text? BoxName;
    public Text? LeftNum;

    public void Refresh() => GameObject.SetActive(false);
}
