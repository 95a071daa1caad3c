using Game.Data.Cards;

namespace Game.Content.Units;

/// <summary>What a generated unit model is shaped by: its type's name, job and race, and whether it is a hero.</summary>
public readonly record struct UnitModelShape(string EnName, SoldierJobType Job, SoldierRaceType Race, bool IsHero, int Variant);
