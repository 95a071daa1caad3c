using Game.Config;
using Game.Data.Cards;

namespace Game.Content.Units;

/// <summary>
/// What a generated unit model is shaped by: its type's name, number, job, race and rarity, whether it is a hero,
/// its look, and the timing of its attack (seconds from the start to the blow or the shot, and the attack's
/// length) that its attack clip keeps.
/// </summary>
public readonly record struct UnitModelShape(
    string EnName, int Type, bool IsHero, SoldierJobType Job, SoldierRaceType Race, int Rarity, UnitLook Look,
    float StrikeTime, float AttackTime);
