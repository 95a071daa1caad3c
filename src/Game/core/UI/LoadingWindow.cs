using Engine.Framework;
using Engine.Tweening;
using Text = Engine.UI.Text;

namespace Game.Core.UI;

/// <summary>A loading indicator: dots typed out over and over until <see cref="OnEnd"/>.</summary>
public sealed class LoadingWindow : UIWindowBase
{
    public Text LoadingText = null!;

    public override void OnOpen() => ShowAnim();

    public void ShowAnim()
    {
        LoadingText.Content = "";
        LoadingText.TypeText("...", 1f).OnComplete(ShowAnim);
    }

    public void OnEnd()
    {
        Tweens.Kill(LoadingText);
        UIManager.CloseUIWindow(this);
    }
}
