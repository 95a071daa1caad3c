using Engine.Framework;
using Text = Engine.UI.Text;

namespace Game.Shell;

/// <summary>A tip with a fight button.</summary>
public sealed class TipsWindow : UIWindowBase
{
    public const string TitleTips = "<color=#FFCE51ff>提示</color>";

    public Text TipsText = null!;
    public Text TitleText = null!;

    public void ShowTips(string tips, int atention)
    {
        TipsText.Content = tips;
        TitleText.Content = TitleTips;
    }

    /// <summary>Closes, fades the fight music out, then puts the hub into ready mode.</summary>
    public void OnFightClick()
    {
        OnClickClose();
        AudioPlayManager.StopMusic2D(1, 0.5f);
        IReadyModeView.Port.View?.EnterReadyMode(true);
    }
}
