namespace Game.Battle;

/// <summary>What a formation slot or a squad holds.</summary>
public enum ContentTeamType
{
    SoldierType = 0,
    HeroType = 1,
}
