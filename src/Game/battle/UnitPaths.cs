namespace Game.Battle;

/// <summary>The templates the fight and the hub make their units and squads from; content registers them at these paths.</summary>
public static class UnitPaths
{
    public const string Soldier = "Battle/SoldierObj";
    public const string Hero = "Battle/HeroObj";
    public const string Squad = "Team/TeamContenter";
}
