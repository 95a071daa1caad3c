using Engine.Runtime;

namespace Game.Core.Art;

/// <summary>A surface look by name: a texture to show, or the grey look of disabled images.</summary>
public sealed class Material
{
    public Material(string name, Sprite? texture = null, bool grey = false)
    {
        Name = name;
        Texture = texture;
        Grey = grey;
    }

    public string Name { get; }
    public Sprite? Texture { get; set; }
    public bool Grey { get; }

    public override string ToString() => $"Material({Name})";
}
