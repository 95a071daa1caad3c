/*
 * Checks that a child's world rotation agrees with its world matrix, both when read and when set,
 * under a parent that is turned itself.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class TransformTests
{
    static void Close(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_turned_under_a_turned_parent_points_where_its_drawn_matrix_points()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, false);
        // The two turns use different axes, so their order shows: child first and then parent
        // takes Z to about (0.71, -0.71, 0), while the reverse would give (1, 0, 0).
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

        var drawn = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix));
        Close(drawn, child.Forward);

        // and setting the world rotation back gives the same local one
        var world = child.Rotation;
        // Clears the local rotation first, so the check below passes only if setting the world
        // rotation works the local one out again.
        child.LocalRotation = Quaternion.Identity;
        child.Rotation = world;
        Close(drawn, Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix)));
    }
}
