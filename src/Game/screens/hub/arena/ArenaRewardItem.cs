/*
 * Fills one entry of the arena star ladder and passes its claim on to whoever set RewardCall.
 * SetInfo must run first: it stores the reward, switches every optional part off and then turns on
 * what this reward needs, so an entry can be filled again without leftovers. CheckProShow and
 * CheckRewardBg then compare a star count from the caller with PeakedStars, and CheckReward hands
 * the stored reward to the callback.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Arena;

/// <summary>One star reward of the ladder: the star total it needs and what it pays.</summary>
public sealed class ArenaRewardItem : Behaviour
{
    public GameObject GoldRewardRoot = null!;
    public GameObject DiamondRewardRoot = null!;
    public GameObject RewardRoot = null!;
    public GameObject StarRoot = null!;
    public GameObject ProImage = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Image PeakedIcon = null!;
    public Text PeakedText = null!;
    public Text RewardText = null!;
    public ArenaReward RewardData;
    public Action<ArenaReward>? RewardCall;

    /// <summary>
    /// Puts tier and star on one scale, six steps to a tier: PeakedLevel 3 with StarLevel 2 gives 2
    /// + 3 * 6 = 20.
    /// </summary>
    public int PeakedStars => RewardData.StarLevel + RewardData.PeakedLevel * 6;

    public void SetInfo(ArenaReward RewardData)
    {
        this.RewardData = RewardData;
        ProImage.SetActive(false);
        RewardRoot.SetActive(false);
        SoldierBg.GameObject.SetActive(false);
        GoldRewardRoot.SetActive(false);
        DiamondRewardRoot.SetActive(false);
        RewardText.GameObject.SetActive(false);
        PeakedText.Content = RewardData.PeakedLevel.ToString(CultureInfo.InvariantCulture);
        // A StarLevel of 0 marks the tier itself, so the tier icon takes the place of the stars.
        PeakedIcon.GameObject.SetActive(RewardData.StarLevel == 0);
        StarRoot.SetActive(RewardData.StarLevel != 0);
        // One kind of reward is shown, the first found in the order coin, diamond, hero.
        if (RewardData.RewardCoin > 0) Show(GoldRewardRoot, "x" + RewardData.RewardCoin.ToString(CultureInfo.InvariantCulture));
        else if (RewardData.RewardDiamond > 0) Show(DiamondRewardRoot, "x" + RewardData.RewardDiamond.ToString(CultureInfo.InvariantCulture));
        else if (RewardData.RewardHero != HeroType.None)
        {
            var hero = RewardData.RewardHero;
            SoldierBg.GameObject.SetActive(true);
            SoldierBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, (SoldierRarityType)HeroProManager.Instance.GetRarity(hero));
            CardFace.Paint(SoldierBg, HeroProManager.Instance.GetRarity(hero), false);
            SoldierIcon.Sprite = CardPortrait.SmallHero(hero);
            RewardRoot.SetActive(true);
            RewardText.GameObject.SetActive(true);
            RewardText.Content = HeroProManager.Instance.GetName(hero);
        }
    }

    void Show(GameObject root, string text)
    {
        root.SetActive(true);
        RewardRoot.SetActive(true);
        RewardText.GameObject.SetActive(true);
        RewardText.Content = text;
    }

    public void CheckProShow(int StarNum) => ProImage.SetActive(StarNum >= PeakedStars);

    /// <summary>
    /// Only hides the reward, when the total has reached PeakedStars; a lower total does not bring
    /// it back, SetInfo does. Call it after SetInfo, which would switch the reward on again.
    /// </summary>
    public void CheckRewardBg(int CurTotalRewardStar)
    {
        if (CurTotalRewardStar >= PeakedStars) RewardRoot.SetActive(false);
    }

    public void CheckReward() => RewardCall?.Invoke(RewardData);
}
