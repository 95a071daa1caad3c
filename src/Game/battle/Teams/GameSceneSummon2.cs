namespace Game.Battle.Teams;

/// <summary>The enemy's summon host.</summary>
public class GameSceneSummon2 : SideSummonHost<GameSceneSummon2>;
