/*
 * Paints one wheel slot from a prize and keeps that prize for the moment the wheel lands on it.
 * SetInfo shows the picture matching the prize and copies it into the flash image, so
 * ShowBingoEffect only has to switch the flash on or off. SetGet marks the slot as won,
 * independently of the picture.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Shop;

/// <summary>One slot of the reward wheel: its prize picture and amount, the won mark and the landing flash.</summary>
public class ZhuanPanItem : Behaviour
{
    public Image GoldReward = null!;
    public Image DiamondReward = null!;
    public Image CardBg = null!;
    public Image CardIcon = null!;
    public Text RewardText = null!;
    public GameObject HasGetRoot = null!;
    public ZhuanPanReward RewardData = new();
    public GameObject BingoRoot = null!;
    public Image BingoImage = null!;

    public void SetInfo(ZhuanPanReward reward)
    {
        BingoRoot.SetActive(false);
        // Kept because the wheel window pays out from this field after the spin.
        RewardData = reward;
        // A prize counts as present only above zero, so the default prize, with -1 for both
        // amounts and no card, hides all three pictures. RewardText is not cleared in that case.
        DiamondReward.GameObject.SetActive(reward.Diamond > 0);
        GoldReward.GameObject.SetActive(reward.GoldReward > 0);
        CardBg.GameObject.SetActive(reward.SoldierCard != SoldierType.None);
        if (reward.Diamond > 0)
        {
            CopyInto(DiamondReward);
            RewardText.Content = "x" + reward.Diamond.ToString();
        }
        if (reward.GoldReward > 0)
        {
            CopyInto(GoldReward);
            RewardText.Content = "x" + reward.GoldReward.ToString();
        }
        if (reward.SoldierCard != SoldierType.None)
        {
            CopyInto(CardBg);
            var rarity = (SoldierRarityType)SoldierProManager.Instance.GetRarity(reward.SoldierCard);
            CardBg.Sprite = SoldierResManager.Instance.GetSmallRarityCardBg(rarity);
            CardFace.Paint(CardBg, (int)rarity, false);
            RewardText.Content = SoldierProManager.Instance.GetName(reward.SoldierCard);
            CardIcon.Sprite = CardPortrait.SmallSoldier(reward.SoldierCard);
        }
    }

    void CopyInto(Image from)
    {
        BingoImage.Sprite = from.Sprite;
        BingoImage.Transform.LocalScale = from.Transform.LocalScale;
        // Comes after the sprite is set, because the native size is taken from the current sprite.
        BingoImage.SetNativeSize();
    }

    // the slot rides the turning disc but keeps its face upright, so its prize reads wherever the disc stops
    protected override void LateUpdate()
    {
        // A disc at 90 degrees gives the slot -90 and the two cancel. Without a parent the
        // rotation is left alone.
        if (Transform.Parent is { } disc) Transform.LocalRotation = Quaternion.Inverse(disc.LocalRotation);
    }

    public void ShowBingoEffect(bool show) => BingoRoot.SetActive(show);

    public void SetGet(bool get) => HasGetRoot.SetActive(get);
}
