namespace Engine.Runtime;

/// <summary>The default placeholder: a colour hashed from the path and the last path segment as label.</summary>
public static class PlaceholderArt
{
    public static Sprite Make(string path)
    {
        uint h = StableHash(path);
        float hue = (h % 360) / 360f;
        var color = FromHsv(hue, 0.55f, 0.8f);
        var name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        return new Sprite(path, 128, 128)
        {
            PlaceholderColor = color,
            PlaceholderLabel = name.Length > 6 ? name[..6] : name,
            Shape = PlaceholderShape.RoundedRect,
        };
    }

    /// <summary>FNV-1a: the same number for the same text in every process.</summary>
    public static uint StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) { h ^= c; h *= 16777619; }
        return h;
    }

    public static Color FromHsv(float h, float s, float v)
    {
        float r = MathF.Abs(h * 6f - 3f) - 1f, g = 2f - MathF.Abs(h * 6f - 2f), b = 2f - MathF.Abs(h * 6f - 4f);
        r = Math.Clamp(r, 0, 1); g = Math.Clamp(g, 0, 1); b = Math.Clamp(b, 0, 1);
        return new Color(((r - 1) * s + 1) * v, ((g - 1) * s + 1) * v, ((b - 1) * s + 1) * v);
    }
}
