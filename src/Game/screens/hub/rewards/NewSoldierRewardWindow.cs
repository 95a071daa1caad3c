/*
 * Adds up a diamond worth per card in SetInfo, which has to run before OkBtnClick, since the click
 * flies in whatever total diamondnum then holds.
 */
using System.Globalization;
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Hub.Rewards;

/// <summary>Shows the diamonds new soldier cards are worth and flies them in on OK; it credits nothing itself.</summary>
public sealed class NewSoldierRewardWindow : UIWindowBase
{
    public Text NumText = null!;
    public int diamondnum;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(SoldierData[] DataList)
    {
        // Cleared first, so a repeated SetInfo replaces the total. One Normal, one Rare and one
        // Epic card give 3 + 5 + 10 = 18.
        diamondnum = 0;
        foreach (var card in DataList) diamondnum += Worth((SoldierRarityType)SoldierProManager.Instance.GetRarity((SoldierType)card.ID));
        NumText.Content = diamondnum.ToString(CultureInfo.InvariantCulture);
    }

    public void OkBtnClick()
    {
        UIManager.CloseUIWindow(this);
        ResourceUIManager.Instance?.GetPublicDiamond(diamondnum);
    }

    public static int Worth(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Normal => 3,
        SoldierRarityType.Rare => 5,
        SoldierRarityType.Epic => 10,
        _ => 0,
    };
}
