namespace Game.Battle;

/// <summary>The side-wide buff host of the player's side.</summary>
public class GameSceneTeamBuff1 : SideTeamBuffHost<GameSceneTeamBuff1>;
