using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>What a layout group asks of a child: whether it takes part, and the size it would like.</summary>
internal static class LayoutSizes
{
    public static bool Participates(RectTransform child) =>
        child.GameObject.ActiveSelf && child.IsAlive
        && !(child.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true } e && e.IsActiveAndEnabled);

    /// <summary>A layout element's numbers, else a nested group's content size, else a text's, else the current size.</summary>
    public static Vector2 Preferred(RectTransform child)
    {
        var size = child.Size;
        var go = child.GameObject;
        if (go.GetComponent<LayoutGroup>() is { } g && g.IsActiveAndEnabled) size = g.PreferredSize;
        else if (go.GetComponent<Text>() is { } t && t.IsActiveAndEnabled) size = new Vector2(t.PreferredWidth, t.PreferredHeight);
        if (go.GetComponent<LayoutElement>() is { } e && e.IsActiveAndEnabled)
        {
            if (e.PreferredWidth >= 0) size.X = e.PreferredWidth;
            if (e.PreferredHeight >= 0) size.Y = e.PreferredHeight;
        }
        return size;
    }

    /// <summary>Places a child by its top-left corner, in the parent's units measured from the parent's top-left.</summary>
    public static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(left + p.X * size.X, -top - (1 - p.Y) * size.Y);
    }
}
