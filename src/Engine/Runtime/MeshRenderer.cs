namespace Engine.Runtime;

/// <summary>Draws a mesh at its object's transform: a primitive shape, or a mesh of its own when one is set.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;

    /// <summary>A mesh of its own; null draws <see cref="Shape"/>.</summary>
    public MeshData? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;
    public bool Visible { get; set; } = true;
}
