using System.Numerics;

namespace Game.Battle;

/// <summary>The point-in-quadrilateral test of the area queries, on the ground plane (x, z as x, y).</summary>
public static class PolygonUtility
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Strictly inside a convex quadrilateral whose corners are given in order along its edge, either winding; a
    /// point on an edge or a corner is outside.
    /// </summary>
    public static bool IsPointInRectangle(Vector2 P, Vector2 A, Vector2 B, Vector2 C, Vector2 D) =>
        Cross(A - B, A - P) * Cross(C - D, C - P) > 0 && Cross(D - A, D - P) * Cross(B - C, B - P) > 0;

    public static bool IsPointInRectangle(Vector2 P, Vector2[] corners) =>
        IsPointInRectangle(P, corners[0], corners[1], corners[2], corners[3]);
}
