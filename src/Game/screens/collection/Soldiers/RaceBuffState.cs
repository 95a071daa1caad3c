namespace Game.Screens.Collection.Soldiers;

/// <summary>A race buff the deck earns: the race (by <c>SoldierRaceType</c> number) and its level from 1.</summary>
public readonly record struct RaceBuffState(int BuffType, int BuffLv);
