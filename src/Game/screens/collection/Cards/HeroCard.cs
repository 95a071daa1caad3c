/*
 * Reuses the soldier card's fill and tap flow for heroes by overriding the steps that would
 * otherwise ask the soldier managers. SoldierCard.SetInfo drives nearly all of it, calling these
 * overrides for name, rarity, power, icon and badges. An override left out would read the soldier
 * whose number equals the hero's.
 */
using Game.Config;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Services.Ads;

namespace Game.Screens.Collection.Cards;

/// <summary>A hero card of the hero page: the soldier card read through the hero managers, without a race badge.</summary>
public class HeroCard : SoldierCard
{
    public HeroType HeroType => (HeroType)ID;

    public override void UpdateRewaredStatus() => HeroDataManager.Instance.UpdateUnLockRewardStatus(HeroType);

    public override void SetInfo(SoldierData data, bool self)
    {
        base.SetInfo(data, self);
        // An empty place is already hidden by the base fill. For a real hero both badges go off,
        // because SetIcon here sets no race or job sprite.
        if (data.ID == -1) return;
        RaceIcon.GameObject.SetActive(false);
        JobIcon?.GameObject.SetActive(false);
    }

    public override string GetNoOwnerString()
    {
        if (HeroType == HeroType.QiTianDaSheng) ShowUnLockText(Language.Instance.GetString("Config141"));
        return Language.Instance.GetString("notowned");
    }

    public override string GetUnLockTips() => HeroType == HeroType.QiTianDaSheng
        ? Language.Instance.GetString("Config141")
        : Format(Language.Instance.GetString("Config542"), HeroProManager.Instance.GetUnLockLevel(HeroType)).Replace("#", "\n");

    public override bool CheckCanAdvanced() => _SoldierData != null && _SoldierData.Num >= GetAdvancedNum();

    /// <summary>
    /// The Hero part keeps the timer apart from that of a soldier with the same SID.
    /// </summary>
    public override void SetCountDownName() => CountDowmTimeName = "LevelUpCountDown_Hero_" + _SoldierData?.SID;

    public override string GetSwordText() =>
        NumberHelper.DoubleToStringScientific(HeroProManager.Instance.GetStrongValue(HeroType, _SoldierData!.Level, _SoldierData.AdvancedLev));

    public override int GetAdvancedNum() =>
        HeroProManager.Instance.GetAdvancedNum((SoldierRarityType)GetSoldierRarity(), _SoldierData!.AdvancedLev);

    public override int GetSoldierRarity() => HeroProManager.Instance.GetRarity(HeroType);

    public override string GetSoldierName() => HeroProManager.Instance.GetName(HeroType);

    public override bool CheckIsSelected() => HeroDataManager.Instance.GetCurSelectedHero() == ID;

    public override bool CheckCanLevelUp() =>
        _SoldierData != null && UserData.Instance.GetGold() >= HeroProManager.Instance.GetLevelUpGold(HeroType, _SoldierData.Level);

    /// <summary>
    /// Heroes have no star cap here, so the level-up hint depends on ownership and gold alone.
    /// </summary>
    public override bool CheckEnoughAdvanced(bool showTips) => true;

    /// <summary>
    /// The badge shows while no hero is chosen (-1), and then on each unlocked hero card.
    /// </summary>
    public override void CheckShangZhenRedPoint() => CanUp.SetActive(HeroDataManager.Instance.GetCurSelectedHero() == -1);

    public override void SetIcon(bool UnLock) => SoldierIcon.Sprite = CardPortrait.Hero(HeroType);

    public override void AdLevelUpClick() => AdController.Instance?.ShowAd(() =>
    {
        // Tested when the ad's callback runs, as the card may have been refilled with another
        // level by then.
        if (_SoldierData != null && _SoldierData.Level % 10 == 0) LevelUp();
    }, AdLocaltionType.herolvup);

    public override void LevelUp()
    {
        var manager = HeroDataManager.Instance;
        // Counts from the stored level, not the shown one: stored 10 becomes 11 even if the card
        // still shows 9.
        manager.UpdateLevel(HeroType, manager.GetCopyHeroDataInId(HeroType).Level + 1);
        Reflash();
    }

    public override void Click() { }

    /// <summary>The details open first: the guide's next step points at their line-up button.</summary>
    public override void ShowInfoClick()
    {
        base.ShowInfoClick();
        GuideEvents.Report(GuideAction.HeroCardOpened, (int)HeroType);
    }
}
