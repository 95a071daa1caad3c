using Game.Config;

namespace Game.Data.Boxes;

/// <summary>The box-opening window, opened by class name: it shows entries that are already credited.</summary>
public interface IOpenBoxWindow
{
    void ShowInfos(BoxShopType boxShopType, List<BoxOpenData> datas, bool isHero, Action endcall);
}
