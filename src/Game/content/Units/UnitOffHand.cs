namespace Game.Content.Units;

/// <summary>What a unit holds in its other hand.</summary>
public enum UnitOffHand { None, RoundShield, TowerShield, KiteShield, Book, Orb, Dagger }
