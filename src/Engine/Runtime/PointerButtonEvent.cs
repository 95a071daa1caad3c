using System.Numerics;

namespace Engine.Runtime;

/// <summary>One press or release of a pointer button, where the pointer was at that moment (screen pixels).</summary>
public readonly record struct PointerButtonEvent(PointerButton Button, bool Down, Vector2 Position);
