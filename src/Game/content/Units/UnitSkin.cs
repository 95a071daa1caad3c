namespace Game.Content.Units;

/// <summary>What a unit is made of where it is not clothed: its race's skin, or a material of its own.</summary>
public enum UnitSkin { Race, Bone, Stone, Bark, Ghost, Shadow, Ice, Gold }
