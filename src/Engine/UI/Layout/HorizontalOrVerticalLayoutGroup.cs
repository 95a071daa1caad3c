/*
 * Lines up the participating children along one axis, which the subclass picks through IsVertical,
 * and aligns each of them across it. PreferredSize and Arrange both measure through ChildSize, so
 * the reported size and the placement agree on what a child takes. Arrange goes over the children
 * twice, first to total their sizes and then to place them with a running cursor. The base class
 * decides when Arrange runs by comparing signatures built from SettingsHash and UsesPreferred.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>Children in a row or a column with spacing; optionally sized by the group (preferred size, or stretched).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    protected override int SettingsHash() =>
        HashCode.Combine(Spacing, ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight, IsVertical);

    /// <summary>
    /// The flags must match what ChildSize reads on each axis, or the base signature would watch
    /// the wrong sizes and miss changes.
    /// </summary>
    protected override bool UsesPreferred(out bool width, out bool height)
    {
        width = ChildControlWidth;
        height = ChildControlHeight;
        return width || height;
    }

    Vector2 ChildSize(RectTransform child)
    {
        var size = child.Size;
        if (ChildControlWidth || ChildControlHeight)
        {
            var pref = LayoutSizes.Preferred(child);
            if (ChildControlWidth) size.X = pref.X;
            if (ChildControlHeight) size.Y = pref.Y;
        }
        return size;
    }

    public override Vector2 PreferredSize
    {
        get
        {
            if (Rect is not { } rect) return Vector2.Zero;
            float along = 0, across = 0;
            int n = 0;
            for (int i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Participates(child)) continue;
                var s = ChildSize(child);
                along += IsVertical ? s.Y : s.X;
                across = MathF.Max(across, IsVertical ? s.X : s.Y);
                n++;
            }
            // Without children the spacing is skipped, since n - 1 would be negative; the result
            // is then the padding alone.
            if (n > 1) along += Spacing * (n - 1);
            return IsVertical
                ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
                : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    protected override void Arrange(RectTransform rect)
    {
        var inner = new Vector2(rect.Size.X - Padding.Horizontal, rect.Size.Y - Padding.Vertical);
        int n = 0;
        float total = 0;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Participates(child)) continue;
            var s = ChildSize(child);
            total += IsVertical ? s.Y : s.X;
            n++;
        }
        if (n == 0) return;
        bool controlAlong = IsVertical ? ChildControlHeight : ChildControlWidth;
        bool expandAlong = IsVertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool controlAcross = IsVertical ? ChildControlWidth : ChildControlHeight;
        bool expandAcross = IsVertical ? ChildForceExpandWidth : ChildForceExpandHeight;
        float innerAlong = IsVertical ? inner.Y : inner.X, innerAcross = IsVertical ? inner.X : inner.Y;
        float spacingTotal = Spacing * (n - 1);
        // Spare room is shared equally: 300 inside, spacing 10 and children of 100 and 50 leave
        // 140, so each grows by 70. The floor at zero means children that don't fit overflow and
        // are not shrunk.
        float extra = controlAlong && expandAlong ? MathF.Max(0, innerAlong - spacingTotal - total) / n : 0;
        float used = total + spacingTotal + extra * n;
        // The row or column is aligned as one block. When it overflows the free space is negative,
        // so a centred block of 140 in 100 starts at -20 and sticks out on both sides.
        var align = AlignOffset(IsVertical ? new Vector2(0, innerAlong - used) : new Vector2(innerAlong - used, 0));
        float cursor = IsVertical ? align.Y : align.X;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Participates(child)) continue;
            var s = ChildSize(child);
            float sAlong = (IsVertical ? s.Y : s.X) + extra;
            // Stretching across needs both control and expand; otherwise the child keeps its
            // ChildSize and is aligned on its own, so a 40 high child centred in 100 sits 30 down.
            float sAcross = controlAcross && expandAcross ? innerAcross : IsVertical ? s.X : s.Y;
            var free = IsVertical ? new Vector2(innerAcross - sAcross, 0) : new Vector2(0, innerAcross - sAcross);
            var a = AlignOffset(free);
            if (IsVertical)
                LayoutSizes.Place(child, Padding.Left + a.X, Padding.Top + cursor, new Vector2(sAcross, sAlong));
            else
                LayoutSizes.Place(child, Padding.Left + cursor, Padding.Top + a.Y, new Vector2(sAlong, sAcross));
            cursor += sAlong + Spacing;
        }
    }
}
