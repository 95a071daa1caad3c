using Engine.Framework;
using Game.Config;

namespace Game.Shell;

/// <summary>The two copies of the no-free-box-slot prompt, opened by class name.</summary>
public interface IBoxTipsWindow
{
    void SetInfo(string tips, BoxShopType boxType, bool isAd, Action<UIWindowBase> actionCall);
}
