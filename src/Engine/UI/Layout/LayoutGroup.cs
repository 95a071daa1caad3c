using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Runtime;

namespace Engine.UI.Layout;

/// <summary>Places the active children of its object; redoes it only when the children, their sizes or its own rectangle change.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    int signature;
    bool applied;

    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    int ILayoutController.RankAtObject => 1;

    /// <summary>The size that holds all children with the padding.</summary>
    public abstract Vector2 PreferredSize { get; }

    protected RectTransform? Rect => Transform as RectTransform;

    protected abstract void Arrange(RectTransform rect);

    /// <summary>Hash of the group's own settings.</summary>
    protected abstract int SettingsHash();

    /// <summary>Whether the children's preferred sizes feed the layout (else their current sizes do).</summary>
    protected abstract bool UsesPreferred(out bool width, out bool height);

    protected override void OnEnable() { applied = false; UiLayout.Register(this); }
    protected override void OnDisable() => UiLayout.Unregister(this);

    bool ILayoutController.ApplyIfChanged()
    {
        if (Rect is not { } rect || !IsActiveAndEnabled) return false;
        int now = Signature(rect);
        if (applied && now == signature) return false;
        Arrange(rect);
        signature = Signature(rect);
        applied = true;
        return true;
    }

    int Signature(RectTransform rect)
    {
        var h = new HashCode();
        h.Add(rect.Size);
        h.Add(rect.Pivot);
        h.Add(Padding);
        h.Add(ChildAlignment);
        h.Add(SettingsHash());
        UsesPreferred(out bool pw, out bool ph);
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child) continue;
            bool takesPart = LayoutSizes.Participates(child);
            h.Add(RuntimeHelpers.GetHashCode(child));
            h.Add(takesPart);
            if (!takesPart) continue;
            var size = child.Size;
            if (pw || ph)
            {
                var pref = LayoutSizes.Preferred(child);
                if (pw) size.X = pref.X;
                if (ph) size.Y = pref.Y;
            }
            h.Add(size);
            h.Add(child.Pivot);
        }
        return h.ToHashCode();
    }

    /// <summary>Offset of a block of the given size inside the free space, by the child alignment (x from left, y from top).</summary>
    protected Vector2 AlignOffset(Vector2 free)
    {
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        return new Vector2(free.X * column / 2f, free.Y * row / 2f);
    }
}
