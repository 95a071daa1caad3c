namespace Game.Battle;

/// <summary>A scene state's hold on the unit; true suspends it for the frame.</summary>
public delegate bool SceneUpDateEvent(SoldierObj soldierObj);
