/*
 * Draws one row of the season reward window and forwards its button press. The window calls
 * SetInfo once to fill the row, then SetHasGetReward and ShowReached whenever the claim state may
 * have changed. A press goes through RewardActionClick to RewardAction with the stored data; the
 * row checks nothing itself, the window's RewardCall does.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Arena;

/// <summary>One season reward row: its tier, gold, diamonds, hero card and claim button.</summary>
public sealed class ArenaSeasonItem : Behaviour
{
    public Text PeakedLevelText = null!;
    public Text GoldText = null!;
    public Text DiamonText = null!;
    public GameObject GoldRoot = null!;
    public GameObject DiamonRoot = null!;
    public Image HeroBg = null!;
    public Image HeroIcon = null!;
    public ArenaSeasonReward RewardData;
    public Action<ArenaSeasonReward>? RewardAction;
    public ButtonAnimation RewardBtn = null!;

    public int PeakedLevel => RewardData.PeakedLevel;

    public void SetInfo(ArenaSeasonReward data)
    {
        RewardData = data;
        PeakedLevelText.Content = data.PeakedLevel.ToString(CultureInfo.InvariantCulture);
        // An amount of zero hides its root; the text is written regardless.
        GoldRoot.SetActive(data.GoldReward > 0);
        GoldText.Content = NumberHelper.DoubleToStringScientific(data.GoldReward);
        DiamonRoot.SetActive(data.DiamondReward > 0);
        DiamonText.Content = NumberHelper.DoubleToStringScientific(data.DiamondReward);
        bool hero = data.HeroCard != HeroType.None;
        HeroBg.GameObject.SetActive(hero);
        // Without a hero card there is no rarity or portrait to look up, so the rest is skipped.
        if (!hero) return;
        int rarity = HeroProManager.Instance.GetRarity(data.HeroCard);
        HeroBg.Sprite = SoldierResManager.Instance.GetSmallRarityCardBg((SoldierRarityType)rarity);
        CardFace.Paint(HeroBg, rarity, false);
        HeroIcon.Sprite = CardPortrait.SmallHero(data.HeroCard);
    }

    /// <summary>
    /// Sets the button both ways, so a row disabled last season becomes claimable again when the
    /// claim level drops.
    /// </summary>
    public void SetHasGetReward(bool hasGet) => RewardBtn.ChangeStates(hasGet ? BtnState.Disabled : BtnState.Nomal);

    /// <summary>A tier not reached this season greys the claim's face; it stays pressable, so a press names the tier it needs.</summary>
    public void ShowReached(bool reached) => NotYetLook.Show(RewardBtn, !reached);

    public void RewardActionClick() => RewardAction?.Invoke(RewardData);
}
