using Engine.Framework;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Core;
using Game.Services.Analytics;

namespace Game.Data.Tasks;

// Paying a reward: the amounts are credited first, then the card window or the box opening shows what came.
public sealed partial class TaskSystem
{
    const string CardWindowName = "GetCardWindow";

    /// <summary>Shows a gained card; the card is credited already, so a window that does not open costs nothing.</summary>
    static void ShowCard(int cardId, bool isHero)
    {
        // a second card in the same step finds the first one's window on top: it is credited, and not shown
        if (UIManager.OpenUIWindow(CardWindowName) is IGetCardWindow window) window.SetInfos(cardId, isHero, 1);
        else Engine.Runtime.Logger.Info($"TaskSystem: card {cardId} (hero {isHero}) credited; the card window is already showing another");
    }

    /// <summary>
    /// Pays gold, diamonds, one random hero card and one random soldier card of the given rarities (negative for
    /// none), a box (None for none) and player experience.
    /// </summary>
    public void TaskReward(int coin, int diamond, int RandomSoldier, int RandomHero, BoxShopType boxShopType, int Epx)
    {
        var user = UserData.Instance;
        var bar = IBalanceView.Port.View;
        if (coin >= 1)
        {
            user.AddGold(coin, true);
            // gold flies a second after diamonds that fly in the same step
            if (diamond >= 1) IDelayedActions.Port.View?.DoDelay(() => IBalanceView.Port.View?.GetPublicGold(coin), 1f);
            else bar?.GetPublicGold(coin);
        }
        if (diamond >= 1)
        {
            user.AddDiamond(diamond, true);
            bar?.GetPublicDiamond(diamond);
        }
        if (RandomHero >= 0)
        {
            var heroes = HeroDataManager.Instance;
            var hero = heroes.GetRanDomHeroTypeInRarity((SoldierRarityType)RandomHero);
            // a rarity without heroes pays nothing rather than a card of no type
            if (hero != HeroType.None)
            {
                heroes.AddNum(hero, 1);
                ShowCard((int)hero, true);
            }
        }
        if (RandomSoldier >= 0)
        {
            var soldiers = SoldierDataManager.Instance;
            var soldier = soldiers.GetRanDomSoldierTypeInRarity((SoldierRarityType)RandomSoldier, true);
            soldiers.AddNum(soldier, 1);
            ShowCard((int)soldier, false);
        }
        if (boxShopType != BoxShopType.None)
        {
            AliYunController.Instance?.OpenBoxLog(boxShopType, GetBoxWay_Ali.misson, 0, OpenBoxType_Ali.Open);
            BoxManager.Instance.OpenBox(boxShopType, false, false);
        }
        if (Epx != 0)
        {
            user.AddUserExp(Epx);
            bar?.ReflashPower();
        }
    }
}
