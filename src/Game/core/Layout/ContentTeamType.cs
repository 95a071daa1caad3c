namespace Game.Core.Layout;

/// <summary>What a formation slot or a squad holds.</summary>
public enum ContentTeamType
{
    SoldierType = 0,
    HeroType = 1,
}
