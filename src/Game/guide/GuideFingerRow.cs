namespace Game.Guide;

/// <summary>Finger offset from the hole's centre for a group of steps; mirrored points it the other way.</summary>
public readonly record struct GuideFingerRow(int[] Steps, float Dx, float Dy, bool Mirrored);
