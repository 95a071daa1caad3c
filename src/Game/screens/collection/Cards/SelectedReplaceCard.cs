using Game.Config;

namespace Game.Screens.Collection.Cards;

/// <summary>A deck place tapped while the page waits for the deck card to replace.</summary>
public delegate void SelectedReplaceCard(SoldierJobType job, int index);
