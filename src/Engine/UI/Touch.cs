using System.Numerics;

namespace Engine.UI;

/// <summary>One finger this frame; positions in screen pixels, origin top left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
