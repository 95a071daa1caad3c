/*
 * Paints a soldier's small portrait over a background chosen by the soldier's rarity.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Tasks;

/// <summary>A small soldier card on a chapter header.</summary>
public sealed class SectionSmallCard : Behaviour
{
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;

    public void SetInfo(SoldierType soldierType)
    {
        var res = SoldierResManager.Instance;
        // One rarity number drives both the background sprite and CardFace.Paint, so the two
        // agree; it is cast where the enum is wanted.
        int rarity = SoldierProManager.Instance.GetRarity(soldierType);
        SoldierBg.Sprite = res.GetSmallRarityCardBg((SoldierRarityType)rarity);
        CardFace.Paint(SoldierBg, rarity, false);
        SoldierIcon.Sprite = CardPortrait.SmallSoldier(soldierType);
    }
}
