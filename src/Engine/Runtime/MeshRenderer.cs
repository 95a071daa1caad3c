namespace Engine.Runtime;

/// <summary>Draws a primitive shape at its object's transform (units, ground, props are built from these).</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;
    public Color Color { get; set; } = Color.White;
    public bool Visible { get; set; } = true;
}
