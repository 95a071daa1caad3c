/*
 * Offers a soldier card's reset in exchange for a video. SetInfo must run first: it stores the
 * card type and the refund that OnResetClick later uses, besides drawing the card.
 */
using System.Globalization;
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Popups;

/// <summary>Resets a soldier card to level 1 after a video and refunds diamonds for the level pauses it passed.</summary>
public sealed class ResetLevelWindow : UIWindowBase
{
    public SoldierType soldierType;
    public int DiamondNum;
    public Image SoldierIcon = null!;
    public Text NameText = null!;
    public Image RarityBg = null!;
    public Text DescText = null!;

    public override void OnOpen() => AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.cardreset, AdType.video);

    public void SetInfo(SoldierData data)
    {
        soldierType = (SoldierType)data.ID;
        var res = SoldierResManager.Instance;
        int rarity = SoldierProManager.Instance.GetRarity(soldierType);
        RarityBg.Sprite = res.GetRarityBg(false, (SoldierRarityType)rarity);
        CardFace.Paint(RarityBg, rarity, false);
        NameText.Content = SoldierProManager.Instance.GetName(soldierType);
        SoldierIcon.Sprite = CardPortrait.Soldier(soldierType);
        // Worked out here from the level before the reset, so the amount shown in the text is the
        // amount paid out.
        DiamondNum = SoldierDataManager.Instance.BeenAdLevelNum(data.Level);
        DescText.Content = Language.Instance.GetString("Config79")
            .Replace("{0}", DiamondNum.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", "\n");
    }

    /// <summary>
    /// The refund, the reset and the closing all sit in the callback given to ShowAd, so a click
    /// alone changes nothing; without an AdController it has no effect.
    /// </summary>
    public void OnResetClick() => AdController.Instance?.ShowAd(() =>
    {
        UserData.Instance.AddDiamond(DiamondNum, true);
        // Given the same amount as the balance change above, through the hub's resource bar;
        // skipped when there is no hub.
        HubCalls.GetPublicDiamond(DiamondNum);
        SoldierDataManager.Instance.ResetSoldier(soldierType);
        OnClickClose();
    }, AdLocaltionType.cardreset);
}
