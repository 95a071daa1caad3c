namespace Engine.Animation;

/// <summary>A named moment of a clip (the strike of a swing, the release of a bow), in seconds from its start.</summary>
public readonly record struct ClipEvent(float Time, string Name);
