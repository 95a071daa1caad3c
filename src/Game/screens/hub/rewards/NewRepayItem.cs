/*
 * Draws one milestone and passes its claim on to the panel. SetInfo comes first: it stores the
 * record, picks the side of the road and fills in the picture and texts. Afterwards the panel sets
 * the claimed mark through SetGetReward and the breathing through SetCanGet. A press only hands
 * the item and its record to RepayCall; whether the claim is allowed is decided there.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Data.RedPoints;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Rewards;

/// <summary>One milestone of the rebate road: its reward on the left or the right of the road, its count beside it.</summary>
public sealed class NewRepayItem : Behaviour
{
    public GetRepayRewardCall? RepayCall;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Image CommonReward = null!;
    public Text RewardText = null!;
    public Text HasGetRewardText = null!;
    public Text LevelText = null!;
    public GameObject GetRewardRoot = null!;
    public Transform RewardRoot = null!;
    public GameObject RightPoint = null!;
    public GameObject LeftPoint = null!;
    public Transform RightMsgPoint = null!;
    public Transform RightLevelPoint = null!;
    public Transform LeftMsgPoint = null!;
    public Transform LeftLevelPoint = null!;
    public RepayReward _RepayRewardData;
    [Child("LeftMsgPoint")]
    public BoolAnimator LeftAnim = null!;
    [Child("RightMsgPoint")]
    public BoolAnimator RightAnim = null!;
    [OptionalChild("the side the milestone stands on, chosen when it is filled")]
    public BoolAnimator? TargetAnim;

    public int RewardID => _RepayRewardData.RewardID;

    public int NeedAdNum => _RepayRewardData.AdvNumber;

    public void SetInfo(RepayReward repayReward, bool Left)
    {
        _RepayRewardData = repayReward;
        CommonReward.GameObject.SetActive(false);
        SoldierBg.GameObject.SetActive(false);
        // SetCanGet reaches only this animator, so it has no effect before the side is chosen
        // here.
        TargetAnim = Left ? LeftAnim : RightAnim;
        var art = ArtManager.Instance;
        // The first filled field wins, in the order gold, diamonds, hero card: a record with 100
        // gold and 5 diamonds shows only x100. NewRepayWindow.Pay tests the fields in the same
        // order, so change both together or the picture and the payment will differ.
        if (repayReward.Gold > 0)
        {
            ShowCommon(art.GoldIcon);
            RewardText.Content = "x" + repayReward.Gold.ToString(CultureInfo.InvariantCulture);
        }
        else if (repayReward.Diamond > 0)
        {
            ShowCommon(art.DiamondIcon);
            RewardText.Content = "x" + repayReward.Diamond.ToString(CultureInfo.InvariantCulture);
        }
        else if (repayReward.HeroCard != HeroType.None)
        {
            var hero = repayReward.HeroCard;
            int rarity = HeroProManager.Instance.GetRarity(hero);
            SoldierBg.Sprite = SoldierResManager.Instance.GetSmallRarityCardBg((SoldierRarityType)rarity);
            CardFace.Paint(SoldierBg, rarity, false);
            SoldierIcon.Sprite = CardPortrait.SmallHero(hero);
            SoldierBg.GameObject.SetActive(true);
            RewardText.Content = HeroProManager.Instance.GetName(hero);
        }
        LeftPoint.SetActive(Left);
        RightPoint.SetActive(!Left);
        // There is one reward root and one level text for both sides, so they are moved under the
        // chosen side's anchors. The animators sit on the message points, so the breathing scale
        // carries the reward along.
        Place(RewardRoot, Left ? LeftMsgPoint : RightMsgPoint);
        Place(LevelText.Transform, Left ? LeftLevelPoint : RightLevelPoint);
        LevelText.Content = repayReward.AdvNumber.ToString(CultureInfo.InvariantCulture);
    }

    public void OnRewardClick() => RepayCall?.Invoke(this, _RepayRewardData);

    public void SetGetReward(bool IsGet)
    {
        HasGetRewardText.Content = HubText.Get(IsGet ? "Config189" : "Config190");
        GetRewardRoot.SetActive(IsGet);
    }

    public void SetCanGet(bool Can) => TargetAnim?.SetBool(BoolAnimator.Show, Can);

    void ShowCommon(Sprite icon)
    {
        CommonReward.Sprite = icon;
        // The native size comes from the sprite, so the sprite has to be set before this call.
        CommonReward.SetNativeSize();
        CommonReward.GameObject.SetActive(true);
    }

    static void Place(Transform child, Transform anchor)
    {
        // Keeping the local values and then zeroing the position puts the child right on its
        // anchor, wherever it stood before.
        child.SetParent(anchor, worldPositionStays: false);
        child.LocalPosition = Vector3.Zero;
    }
}
