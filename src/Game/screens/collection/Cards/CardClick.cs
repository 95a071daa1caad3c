namespace Game.Screens.Collection.Cards;

/// <summary>A grid card's tap, reported to its page.</summary>
public delegate void CardClick(SoldierCard card, bool isSelected);
