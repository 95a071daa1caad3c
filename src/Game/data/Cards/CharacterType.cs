namespace Game.Data.Cards;

/// <summary>Whether a card record is a soldier or a hero.</summary>
public enum CharacterType
{
    None = 0,
    Soldier = 1,
    Hero = 2,
}
