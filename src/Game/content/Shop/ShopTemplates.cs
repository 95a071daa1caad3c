using Engine.Runtime;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>Registers the lottery draw, the lottery pool and the reward wheel's two windows.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        Window<LotteryDrawWindow>(LotteryDrawWindowTemplate.Build);
        Window<LotteryPoolWindow>(LotteryPoolWindowTemplate.Build);
        Window<ZhuanPanWindow>(ZhuanPanWindowTemplate.Build);
        Window<ZhuanPanRewardWindow>(ZhuanPanRewardWindowTemplate.Build);
    }

    static void Window<T>(Func<GameObject> build) => Resources.RegisterTemplate("UI/" + typeof(T).Name + "/" + typeof(T).Name, build);
}
