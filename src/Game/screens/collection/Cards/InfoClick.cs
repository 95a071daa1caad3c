using Game.Data.Soldiers;

namespace Game.Screens.Collection.Cards;

/// <summary>Opens the detail of the card a widget shows.</summary>
public delegate void InfoClick(SoldierCard card, SoldierData record, bool IsSelectedCard);
