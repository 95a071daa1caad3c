namespace Game.Battle.States;

/// <summary>The entries of a map's state sequence and the factory's key.</summary>
public enum SceneStateType
{
    None = 0,
    ChooseFightItem_One = 1,
    AttackBoCi_One = 2,
    AttackZhangAi = 3,
    MovToBoCi_Two = 4,
    ChooseFightItem_Two = 5,
    AttackBoCi_Two = 6,
    MoveToDoor = 7,
    MoveZhangAi = 8,
    MoveToBoCi_Three = 9,
    ChooseFightItem_Three = 10,
    AttackBoCi_Three = 11,
    End = 12,
    RanDomChooseFightItem = 13,
}
