using System.Numerics;

namespace Engine.Runtime;

public enum PlaceholderShape { RoundedRect, Circle, Diamond, Star, Banner }

/// <summary>
/// An image by path. It is an image file under the content root when one exists, and otherwise a
/// placeholder drawn from a colour, a shape, an emblem and a short label, all stable for the path.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, int width, int height, string? imageFile = null)
    {
        Path = path;
        Width = width;
        Height = height;
        ImageFile = imageFile;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 NativeSize => new(Width, Height);

    /// <summary>Full path of the image file; null for a placeholder.</summary>
    public string? ImageFile { get; }

    public Color PlaceholderColor { get; init; } = Color.Grey;
    public Color LabelColor { get; init; } = Color.White;
    public string PlaceholderLabel { get; init; } = "";
    public PlaceholderShape Shape { get; init; } = PlaceholderShape.RoundedRect;

    /// <summary>A white-on-transparent image drawn centred on the placeholder's shape, tinted; null for none.</summary>
    public string? EmblemFile { get; init; }
    public Color EmblemColor { get; init; } = Color.White;

    /// <summary>A model a window renders in place of the placeholder; null for none.</summary>
    public ModelPortrait? Portrait { get; init; }

    public bool IsPlaceholder => ImageFile == null;

    public override string ToString() => $"Sprite({Path})";
}
