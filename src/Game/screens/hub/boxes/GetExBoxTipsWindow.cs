using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;

namespace Game.Screens.Hub.Boxes;

/// <summary>The second copy of the no-free-slot prompt, for when the first is already on top; its icon keeps the template's size.</summary>
public sealed class GetExBoxTipsWindow : UIWindowBase, IBoxTipsWindow
{
    public Sprite[] BoxSprite = Array.Empty<Sprite>();
    public Image BoxIcon = null!;
    public Text TipsText = null!;
    public GameObject AdRoot = null!;
    public GameObject NormalRoot = null!;
    public Action<UIWindowBase>? OkBtnClickCall;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(string tips, BoxShopType boxType, bool isAd, Action<UIWindowBase> actionCall)
    {
        Logger.Debug(boxType.ToString() + "GGF" + (isAd ? "True" : "False"));
        OkBtnClickCall = actionCall;
        TipsText.Content = tips;
        if ((uint)boxType < (uint)BoxSprite.Length) BoxIcon.Sprite = BoxSprite[(int)boxType];
        AdRoot.SetActive(isAd);
        NormalRoot.SetActive(!isAd);
    }

    public void OkClick() => OkBtnClickCall?.Invoke(this);
}
