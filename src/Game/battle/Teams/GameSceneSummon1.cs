namespace Game.Battle.Teams;

/// <summary>The player's summon host.</summary>
public class GameSceneSummon1 : SideSummonHost<GameSceneSummon1>;
