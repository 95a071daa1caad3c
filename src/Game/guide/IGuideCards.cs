using Engine.UI;
using Game.Core;
using Game.Config;

namespace Game.Guide;

/// <summary>The card page's targets, which move with the collection's order and the deck.</summary>
public interface IGuideCards
{
    static readonly Port<IGuideCards> Port = new();

    /// <summary>Where a tap on the card of <paramref name="type"/> lands, in the deck first, then in the grid.</summary>
    RectTransform? CardOfType(SoldierType type);

    /// <summary>The level-up button of the deck card of <paramref name="type"/>.</summary>
    RectTransform? DeckLevelUpButton(SoldierType type);

    /// <summary>Where a tap on the card holding <paramref name="rect"/> lands; a rect on no card is itself.</summary>
    RectTransform? PressArea(RectTransform? rect);
}
