/*
 * Presents one wheel prize and passes the player's choice back to the opener through two
 * callbacks; it pays nothing itself. SetInfo stores the prize with both callbacks and repaints the
 * window for gold, diamonds or a card. Gold and diamonds offer the video button, a card offers the
 * swap instead. A swap changes the stored prize and runs SetInfo again, so a later click hands
 * over the new card.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Services.Ads;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Shop;

/// <summary>The wheel's prize: take it, take it multiplied for a video, or swap a card for another for a video.</summary>
public sealed class ZhuanPanRewardWindow : UIWindowBase
{
    public Text TitleText = null!;
    public Text DescText = null!;
    public GameObject GoldRoot = null!;
    public GameObject DiamondRoot = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Action<ZhuanPanReward>? RewardCall;
    public Action<ZhuanPanReward>? AdRewardCall;
    public GameObject AdRewardBtn = null!;
    public GameObject GoldBtnRoot = null!;
    public GameObject DiamondBtnRoot = null!;
    public GameObject ChangeBtn = null!;
    public ZhuanPanReward _CurReward = new();

    public void SetInfo(ZhuanPanReward reward, Action<ZhuanPanReward>? rewardCall, Action<ZhuanPanReward>? adRewardCall)
    {
        RewardCall = rewardCall;
        AdRewardCall = adRewardCall;
        _CurReward = reward;
        // Both buttons start hidden and each prize kind turns on its own, so a repaint or a reused
        // window does not keep a button from the prize before.
        AdRewardBtn.SetActive(false);
        ChangeBtn.SetActive(false);
        var language = Language.Instance;
        if (reward.GoldReward > 0)
        {
            GoldBtnRoot.SetActive(true);
            AdRewardBtn.SetActive(true);
            GoldRoot.SetActive(true);
            DiamondBtnRoot.SetActive(false);
            TitleText.Content = language.GetString("Config512");
            DescText.Content = "x" + NumberHelper.DoubleToStringScientific(reward.GoldReward);
        }
        else GoldRoot.SetActive(false);
        if (reward.Diamond > 0)
        {
            GoldBtnRoot.SetActive(false);
            AdRewardBtn.SetActive(true);
            DiamondBtnRoot.SetActive(true);
            DiamondRoot.SetActive(true);
            TitleText.Content = language.GetString("Config511");
            DescText.Content = "x" + NumberHelper.DoubleToStringScientific(reward.Diamond);
        }
        else DiamondRoot.SetActive(false);
        // Gold and diamond prizes end here, with the card picture hidden and the swap button still
        // off.
        if (reward.SoldierCard == SoldierType.None)
        {
            SoldierBg.GameObject.SetActive(false);
            return;
        }
        ChangeBtn.SetActive(true);
        SoldierBg.GameObject.SetActive(true);
        var rarity = (SoldierRarityType)SoldierProManager.Instance.GetRarity(reward.SoldierCard);
        SoldierBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, rarity);
        CardFace.Paint(SoldierBg, (int)rarity, false);
        SoldierIcon.Sprite = CardPortrait.Soldier(reward.SoldierCard);
        TitleText.Content = language.GetString("Config509");
        DescText.Content = SoldierProManager.Instance.GetName(reward.SoldierCard);
    }

    /// <summary>
    /// The prize is read at the click, not captured in SetInfo, so it is the swapped card if there
    /// was a swap.
    /// </summary>
    public void RewardClick() => RewardCall?.Invoke(_CurReward);

    public void AdRewardClick() => AdRewardCall?.Invoke(_CurReward);

    /// <summary>Swaps a card prize, for a video, for another usable soldier of its rarity.</summary>
    public void ChangeClick()
    {
        // Checked before the ad, so no video is spent on a prize that cannot be swapped.
        if (_CurReward.SoldierCard == SoldierType.None) return;
        AdController.Instance?.ShowAd(() =>
        {
            // Read inside the callback, so the swap starts from the card held when the video pays
            // out, not the one held at the click.
            var card = _CurReward.SoldierCard;
            var rarity = (SoldierRarityType)SoldierProManager.Instance.GetRarity(card);
            // The current card is passed along with its rarity so that the draw can leave it out.
            // The result goes straight into the field, since the prize is a struct and changing a
            // local copy would be lost.
            _CurReward.SoldierCard = SoldierDataManager.Instance.GetRanDomSoldierTypeInRarity(rarity, card);
            // SetInfo overwrites both callbacks, so the present ones are handed back in to survive
            // the repaint.
            SetInfo(_CurReward, RewardCall, AdRewardCall);
        }, AdLocaltionType.None);
    }
}
