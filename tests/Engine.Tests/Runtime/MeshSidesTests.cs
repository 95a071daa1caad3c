/*
 * Checks what MeshSides.Of reports for meshes made by MeshBuilder: 1 for closed solids, 0 as soon
 * as an open piece is part of the mesh. Each row of Meshes names a case that the switch in the
 * theory builds, so a new row needs its own label there, or it falls to the default and is built
 * as box and ring.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class MeshSidesTests
{
    /// <summary>
    /// Both ends lie at x = 0, so the turned outline meets its axis at bottom and top and leaves no
    /// hole.
    /// </summary>
    static readonly Vector2[] cup = { new(0f, 0f), new(0.5f, 0.2f), new(0.4f, 1f), new(0f, 1f) };

    public static TheoryData<string, int> Meshes => new()
    {
        { "box", 1 },
        { "mirrored box", 1 },
        { "turned and squashed solids", 1 },
        { "smooth lathe", 1 },
        { "one quad", 0 },
        { "box and ring", 0 },
    };

    /// <summary>The builder winds every face round its outward normal, so its closed solids can be culled by winding.</summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void Built_solids_are_closed_and_wound_outward_and_an_open_piece_makes_a_mesh_open(string what, int sides)
    {
        var b = new MeshBuilder();
        switch (what)
        {
            case "box": b.Box(Vector3.Zero, Vector3.One); break;
            // One negative factor turns the box inside out (the scale's product is -2), so this
            // row gives 1 only if the builder turns the winding back.
            case "mirrored box": b.At(Vector3.One, scale: new Vector3(-1f, 1f, 2f)).Box(Vector3.Zero, Vector3.One); break;
            case "turned and squashed solids":
                b.At(new Vector3(0, 1, 0), new Vector3(30, 45, 10), new Vector3(1f, 0.3f, 2f)).Box(Vector3.Zero, Vector3.One);
                b.At(new Vector3(3, 0, 0)).Lathe(cup, 8);
                break;
            case "smooth lathe": b.Lathe(cup, 8, smooth: true); break;
            case "one quad": b.Quad(Vector3.Zero, Vector3.UnitX, new Vector3(1, 0, 1), Vector3.UnitZ, -Vector3.UnitY); break;
            default: b.Box(Vector3.Zero, Vector3.One).At(new Vector3(0, 2, 0)).Ring(0.5f, 1f, 8); break;
        }
        Assert.Equal(sides, MeshSides.Of(b.Build(what)));
    }
}
