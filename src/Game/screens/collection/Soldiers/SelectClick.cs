using Game.Data.Soldiers;

namespace Game.Screens.Collection.Soldiers;

/// <summary>The detail panel's deploy, handed the shown record.</summary>
public delegate void SelectClick(SoldierData data);
