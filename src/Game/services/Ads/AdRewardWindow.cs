using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core.UI;
using Game.Services.Analytics;
using Text = Engine.UI.Text;

namespace Game.Services.Ads;

/// <summary>The offer of gold or diamonds for a video. Its OK button runs the offer's action and closes.</summary>
public sealed class AdRewardWindow : UIWindowBase
{
    public Action? OkClick;
    public Text NumText = null!;
    public GameObject GoldRoot = null!;
    public GameObject DiamondRoot = null!;
    public Text DescTest = null!;

    /// <summary>Reports the offer as seen, shows the amount <paramref name="text"/> with the gold or diamond look.</summary>
    public void SetInfo(string text, bool isGold, Action OkAction)
    {
        AliYunController.Instance?.Adlog(AdStateType.exposure, isGold ? AdLocaltionType.coin2 : AdLocaltionType.gem2, AdType.video);
        GoldRoot.SetActive(isGold);
        DiamondRoot.SetActive(!isGold);
        NumText.Content = text;
        OkClick = OkAction;
        DescTest.Content = Language.Instance.GetString(isGold ? "Config237" : "Config236").Replace("#", "\n");
    }

    public void OkClickAction()
    {
        DialogActions.Run(OkClick, nameof(AdRewardWindow));
        OnClickClose();
    }
}
