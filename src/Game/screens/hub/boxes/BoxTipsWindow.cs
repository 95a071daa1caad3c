/*
 * Shared base of the box question windows: SetInfo fills in the text, icon and button look, and
 * OkClick runs the stored callback. The callback receives the window, which does not close itself
 * here.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Shell;

namespace Game.Screens.Hub.Boxes;

/// <summary>Asks whether a box with no free slot should be opened now, for free or for a video.</summary>
public abstract class BoxTipsWindow : UIWindowBase, IBoxTipsWindow
{
    public Sprite[] BoxSprite = Array.Empty<Sprite>();
    public Image BoxIcon = null!;
    public Text TipsText = null!;
    public GameObject AdRoot = null!;
    public GameObject NormalRoot = null!;
    public Action<UIWindowBase>? OkBtnClickCall;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public virtual void SetInfo(string tips, BoxShopType boxType, bool isAd, Action<UIWindowBase> actionCall)
    {
        OkBtnClickCall = actionCall;
        TipsText.Content = tips;
        // The unsigned comparison catches negative types too: -1 turns into a huge number, fails
        // the check and leaves the icon unchanged.
        if ((uint)boxType < (uint)BoxSprite.Length) ShowIcon(BoxSprite[(int)boxType]);
        AdRoot.SetActive(isAd);
        NormalRoot.SetActive(!isAd);
    }

    protected virtual void ShowIcon(Sprite sprite) => BoxIcon.Sprite = sprite;

    public void OkClick() => OkBtnClickCall?.Invoke(this);
}
