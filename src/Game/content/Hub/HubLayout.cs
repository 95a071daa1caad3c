using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;

namespace Game.Content.Hub;

/// <summary>Anchoring shortcuts and the hub's own look (feature icons, red dots) for the hub's templates.</summary>
public static class HubLayout
{
    public static readonly Color BarColor = new(0.09f, 0.11f, 0.17f, 0.92f);
    public static readonly Color RedDot = new(0.92f, 0.2f, 0.2f);
    public static readonly Color ExpGreen = new(0.36f, 0.78f, 0.36f);

    /// <summary>A rectangle pinned to one point of its parent (anchor and pivot the same).</summary>
    public static RectTransform Pin(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rt = UiFactory.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = UiFactory.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>A strip along the top or bottom edge, full width.</summary>
    public static RectTransform Strip(Transform parent, string name, bool top, float height)
    {
        var rt = UiFactory.Create(name, parent);
        float y = top ? 1 : 0;
        rt.AnchorMin = new Vector2(0, y);
        rt.AnchorMax = new Vector2(1, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A round emblem with one character, stable for its path.</summary>
    public static Sprite Emblem(string path, Color color, string glyph, PlaceholderShape shape = PlaceholderShape.Circle) =>
        new(path, 128, 128) { PlaceholderColor = color, PlaceholderLabel = glyph, Shape = shape };

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 size, Vector2 position, bool raycast = false)
    {
        var image = UiKit.Box(parent, name, size, position, Color.White, raycast);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A small red dot in a widget's top-right corner, hidden; with a count text when asked.</summary>
    public static GameObject Dot(Transform parent, string name, Vector2 position, out Text? count, bool withCount = false)
    {
        var dot = UiKit.Box(parent, name, new Vector2(26, 26), position, RedDot, raycast: false);
        dot.Sprite = Emblem("Hub/RedDot", RedDot, "");
        count = withCount ? UiKit.Label(dot.Transform, "Num", "", 18, new Vector2(26, 26), Vector2.Zero) : null;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
