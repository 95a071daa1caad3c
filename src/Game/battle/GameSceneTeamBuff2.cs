namespace Game.Battle;

/// <summary>The side-wide buff host of the enemy side.</summary>
public class GameSceneTeamBuff2 : SideTeamBuffHost<GameSceneTeamBuff2>;
