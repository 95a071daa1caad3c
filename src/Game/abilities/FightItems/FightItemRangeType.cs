namespace Game.Abilities.FightItems;

/// <summary>How an item button is used: a click, or a drag that aims a circle or a rectangle.</summary>
public enum FightItemRangeType
{
    None = -1,
    NoRange = 0,
    Circle = 1,
    Rect = 2,
}
