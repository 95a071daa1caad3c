using Engine.Runtime;
using Engine.UI;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Hub.Tasks;

/// <summary>A small soldier card on a chapter header.</summary>
public sealed class SectionSmallCard : Behaviour
{
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;

    public void SetInfo(SoldierType soldierType)
    {
        var res = SoldierResManager.Instance;
        SoldierBg.Sprite = res.GetSmallRarityCardBg((SoldierRarityType)SoldierProManager.Instance.GetRarity(soldierType));
        SoldierIcon.Sprite = res.GetSmallCardIcon(soldierType);
    }
}
