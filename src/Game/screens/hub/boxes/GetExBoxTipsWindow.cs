using Engine.Framework;
using Engine.Runtime;
using Game.Config;

namespace Game.Screens.Hub.Boxes;

/// <summary>The second copy of the no-free-slot prompt, for when the first is already on top; its icon keeps the template's size.</summary>
public sealed class GetExBoxTipsWindow : BoxTipsWindow
{
    public override void SetInfo(string tips, BoxShopType boxType, bool isAd, Action<UIWindowBase> actionCall)
    {
        Logger.Debug(boxType.ToString() + "GGF" + (isAd ? "True" : "False"));
        base.SetInfo(tips, boxType, isAd, actionCall);
    }
}
