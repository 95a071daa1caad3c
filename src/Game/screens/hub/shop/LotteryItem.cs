/*
 * Paints one soldier card and switches its two overlays, leaving the choice of slot to the pool
 * window. SetInfo changes only the card, so the overlays keep their state until ShowSelected and
 * ShowHasReward are called.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Shop;

/// <summary>One of the lottery pool's six slots: the card, the running highlight and the won mark.</summary>
public class LotteryItem : Behaviour
{
    public GameObject SelectedRoot = null!;
    public GameObject RewardRoot = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Text SoldierNameText = null!;
    public SoldierType CurSoldierType = SoldierType.None;

    public SoldierType SoldierType => CurSoldierType;

    /// <summary>
    /// Reads the won mark's own active state instead of a separate flag. The draw skips slots by
    /// this value, so the marks must match the stored won flags before a draw.
    /// </summary>
    public bool HasReward => RewardRoot.ActiveSelf;

    public void SetInfo(SoldierType type)
    {
        CurSoldierType = type;
        var rarity = (SoldierRarityType)SoldierProManager.Instance.GetRarity(type);
        SoldierBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, rarity);
        CardFace.Paint(SoldierBg, (int)rarity, false);
        SoldierIcon.Sprite = CardPortrait.Soldier(type);
        SoldierNameText.Content = SoldierProManager.Instance.GetName(type);
    }

    public void ShowSelected(bool show) => SelectedRoot.SetActive(show);

    public void ShowHasReward(bool show) => RewardRoot.SetActive(show);
}
