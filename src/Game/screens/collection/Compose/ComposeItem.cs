/*
 * Draws one copy of a soldier as a pickable tile and hands taps to ClickCall; the picked state
 * lives in SelectedRoot's active flag, which the receiver changes through SetSelected.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Compose;

/// <summary>One spare copy in the furnace's grid; a tap picks or unpicks it.</summary>
public sealed class ComposeItem : Behaviour
{
    public Image RarityBg = null!;
    public Image SoldierIcon = null!;
    public SoldierType _Soldiertype;
    public GameObject SelectedRoot = null!;
    public Action<ComposeItem>? ClickCall;

    public SoldierType SoldierType => _Soldiertype;
    public bool IsSelected => SelectedRoot.ActiveSelf;

    public void SetInfo(SoldierType type)
    {
        _Soldiertype = type;
        var res = SoldierResManager.Instance;
        int rarity = SoldierProManager.Instance.GetRarity(type);
        RarityBg.Sprite = res.GetSmallRarityCardBg((SoldierRarityType)rarity);
        CardFace.Paint(RarityBg, rarity, false);
        SoldierIcon.Sprite = CardPortrait.Soldier(type);
        // Tiles are reused through a pool, so a mark left by an earlier use is removed here.
        SelectedRoot.SetActive(false);
    }

    public void SetSelected(bool selected) => SelectedRoot.SetActive(selected);

    /// <summary>
    /// The tap doesn't flip the mark itself, since the receiver may refuse the pick.
    /// </summary>
    public void Click() => ClickCall?.Invoke(this);
}
