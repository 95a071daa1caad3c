namespace Engine.Animation;

/// <summary>What a bone track moves: an offset from the rest position, a turn on top of the rest rotation (Euler
/// degrees), or a factor on the rest scale.</summary>
public enum BoneChannel { Position, Rotation, Scale }
