using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors pick a region of the parent, the size delta and
/// anchored position place this rectangle relative to it, the pivot is the point the rectangle turns and scales
/// about. Rectangles are in local units with y up; the local position follows the layout and writing the local
/// position moves the anchored position. Sibling order is drawing order.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100, 100);
    Vector2 anchoredPosition;

    Transform? knownParent;
    Vector2 syncedLocal;
    Vector2 size = new(100, 100);
    Vector2 laidOutPivot = new(0.5f, 0.5f);
    bool syncing;

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Relayout(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Relayout(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Relayout(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Relayout(); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Relayout(); } } }

    /// <summary>Bumped whenever this rectangle's size or pivot changes (not when it only moves).</summary>
    public int RectVersion { get; private set; }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public RectF Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public Vector2 Size => size;

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Relayout();
        }
    }

    /// <summary>Anchors min (0, 0) and max (1, 1) with no offsets: fills the parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        var parentSize = ParentRect.Size;
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = value - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = value - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The four corners in local units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>The four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = WorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    RectF ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>Recomputes size and local position from the parent's rectangle, then lays out the children.</summary>
    internal void Relayout()
    {
        var parentRect = ParentRect;
        var span = anchorMax - anchorMin;
        var newSize = span * parentRect.Size + sizeDelta;
        var anchorPoint = parentRect.Min + (anchorMin + span * pivot) * parentRect.Size;
        var local = anchorPoint + anchoredPosition;

        bool rectChanged = newSize != size || pivot != laidOutPivot;
        size = newSize;
        laidOutPivot = pivot;
        if (rectChanged) RectVersion++;
        syncedLocal = local;
        var lp = LocalPosition;
        if (lp.X != local.X || lp.Y != local.Y)
        {
            syncing = true;
            try { LocalPosition = new Vector3(local, lp.Z); }
            finally { syncing = false; }
        }
        else if (rectChanged) Changed();
        if (!rectChanged) return;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Relayout();
    }

    protected override void OnChanged()
    {
        if (syncing) return;
        if (Parent != knownParent)
        {
            knownParent = Parent;
            var lp = LocalPosition;
            // a re-parent that kept the world placement moved the local position: take the anchored position from it
            if (lp.X != syncedLocal.X || lp.Y != syncedLocal.Y) AdoptLocalPosition(new Vector2(lp.X, lp.Y));
            Relayout();
            return;
        }
        var p = LocalPosition;
        if (p.X != syncedLocal.X || p.Y != syncedLocal.Y)
        {
            // someone wrote the local or world position directly
            anchoredPosition += new Vector2(p.X, p.Y) - syncedLocal;
            syncedLocal = new Vector2(p.X, p.Y);
        }
    }

    void AdoptLocalPosition(Vector2 local)
    {
        var parentRect = ParentRect;
        var span = anchorMax - anchorMin;
        var anchorPoint = parentRect.Min + (anchorMin + span * pivot) * parentRect.Size;
        anchoredPosition = local - anchorPoint;
    }
}
