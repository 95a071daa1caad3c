/*
 * Fills and closes the popup for a squad that has gained a unit. The caller opens the window and
 * then hands over the card through SetInfo, as the detail panel does after a level-up. Name and
 * colour come from the hero or the soldier tables, chosen by the flag, and a missing card closes
 * the window again. OnClickClose also logs the guide step while the guide is still running.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;
using Game.Services.Analytics;

namespace Game.Screens.Collection.Popups;

/// <summary>Announces that a level-up gave the card's squad one more unit.</summary>
public sealed class TeamUoTipsWindow : UIWindowBase
{
    public SoldierData? _CurData;
    public bool IsHero;
    public Text NameText = null!;
    public Text DescText = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Transform ModelRoot = null!;

    public override void OnOpen() => ModelStage.Clear(ModelRoot);

    public override void OnRefresh() { }

    public void SetInfo(SoldierData? data, bool isHero)
    {
        // Both fields are stored before the null test, so a null also replaces the card of an
        // earlier call.
        _CurData = data;
        IsHero = isHero;
        if (data == null)
        {
            // nothing to announce: close through the window manager, so the window is not left half open
            OnClickClose();
            return;
        }
        AudioPlayManager.PlaySFX2D("AddSoldier");
        var soldier = (SoldierType)data.ID;
        var pro = SoldierProManager.Instance;
        if (isHero)
        {
            var hero = HeroProManager.Instance;
            NameText.Content = hero.GetName((HeroType)data.ID);
            NameText.Color = hero.GetRarityColor((SoldierRarityType)hero.GetRarity((HeroType)data.ID));
        }
        else
        {
            NameText.Content = pro.GetName(soldier);
            NameText.Color = pro.GetRarityColor((SoldierRarityType)pro.GetRarity(soldier));
        }
        var res = SoldierResManager.Instance;
        SoldierBg.Sprite = res.GetBigRarityBg(false, (SoldierRarityType)pro.GetRarity(soldier));
        CardFace.Paint(SoldierBg, pro.GetRarity(soldier), false);
        SoldierIcon.Sprite = CardPortrait.Soldier(soldier);
        // The same text key that the detail panel puts on its level-up button when the next level
        // adds a unit.
        DescText.Content = Language.Instance.GetString("Config531");
    }

    public override void OnClickClose()
    {
        var profile = UserData.Instance;
        if (!profile.PassGuide())
        {
            // Two guide steps are logged, under separate entries; at other steps the window just
            // closes.
            int step = profile.GetCurGuideStep();
            if (step == (int)GuideSet.ClickLvUpCard2) AliYunController.Instance?.Guidelog(AliGuideSetp.TeamUpWindow_Close_1);
            else if (step == (int)GuideSet.ThreeFight) AliYunController.Instance?.Guidelog(AliGuideSetp.TeamUpWindow_Close_2);
        }
        base.OnClickClose();
    }
}
