using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned box by centre and size, as the bounds helpers report it.</summary>
public readonly record struct RectBounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
}
