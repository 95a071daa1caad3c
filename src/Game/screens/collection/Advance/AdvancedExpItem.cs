/*
 * Keeps a tile's pick state in the Selected object itself, with no separate flag. SetInfo must run
 * first, since the card properties read a model that starts out null. Click flips the mark and
 * passes the new state to SelectedAction; SetSelected changes it silently, so a listener can undo
 * a pick without being called again.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Advance;

/// <summary>One spare copy in the advancement grid: its icon, rarity frame and the experience it gives.</summary>
public sealed class AdvancedExpItem : Behaviour
{
    public AdvancedExpModel _model = null!;
    public Image Icon = null!;
    public Image IconBg = null!;
    public GameObject Selected = null!;
    public SelectedCall? SelectedAction;
    public int GivenExp;

    public int CardID => _model.CardId;
    public CharacterType ChType => _model.ChType;
    public bool IsSelected => Selected.ActiveSelf;
    public int GetExp => GivenExp;

    public void SetInfo(AdvancedExpModel expmodel)
    {
        _model = expmodel;
        Selected.SetActive(false);
        bool hero = expmodel.ChType == CharacterType.Hero;
        // The same number can be a HeroType or a SoldierType, so ChType decides which manager is
        // asked for rarity here and for experience below.
        int rarity = hero ? HeroProManager.Instance.GetRarity((HeroType)expmodel.CardId) : SoldierProManager.Instance.GetRarity((SoldierType)expmodel.CardId);
        Icon.Sprite = CardPortrait.Of(expmodel.CardId, hero);
        IconBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, (SoldierRarityType)rarity);
        CardFace.Paint(IconBg, rarity, false);
        GivenExp = hero ? HeroProManager.Instance.GivenAdvancedExp((SoldierRarityType)rarity) : SoldierProManager.Instance.GivenAdvancedExp((SoldierRarityType)rarity);
    }

    public void SetSelected(bool select) => Selected.SetActive(select);

    public void Click()
    {
        Selected.SetActive(!Selected.ActiveSelf);
        SelectedAction?.Invoke(Selected.ActiveSelf, this);
    }
}
