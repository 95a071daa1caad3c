using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Visits every drawn graphic of every canvas in drawing order: canvases by sorting order, then each tree
/// depth first in sibling order. Tracks the local-to-screen matrix, the canvas groups' alpha and raycast
/// blocking, and the clip of the masks above.
/// </summary>
internal abstract class CanvasWalker
{
    readonly List<Canvas> order = new();
    RectF clip;
    bool clipped;

    protected RectF Clip => clip;
    protected bool Clipped => clipped;

    protected abstract void VisitGraphic(Graphic g, in UiDrawContext ctx, bool blocksRaycasts);
    protected virtual void OnPushClip(RectF screenRect) { }
    protected virtual void OnPopClip() { }

    /// <summary>Walks every enabled canvas in drawing order, sizing root canvases to the screen first.</summary>
    public void WalkAll()
    {
        order.Clear();
        var canvases = Canvas.AllEnabled;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive || !c.GameObject.ActiveInHierarchy) continue;
            if (c.IsRootCanvas) { c.RefreshSize(); order.Add(c); }
            else if (c.OverrideSorting) order.Add(c);
        }
        // stable insertion sort: few canvases, and equal orders keep their enabling order
        for (int i = 1; i < order.Count; i++)
        {
            var c = order[i];
            int j = i - 1;
            while (j >= 0 && Before(c, order[j])) { order[j + 1] = order[j]; j--; }
            order[j + 1] = c;
        }
        for (int i = 0; i < order.Count; i++)
        {
            order[i].RenderOrder = i;
            WalkCanvas(order[i]);
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Sequence < b.Sequence;

    void WalkCanvas(Canvas canvas)
    {
        clipped = false;
        clip = default;
        if (canvas.IsRootCanvas)
        {
            Visit(canvas.Transform, canvas.RootToScreen(), 1f, true, start: true);
            return;
        }
        // a nested canvas drawn in its own turn still takes the groups and masks above it
        float alpha = 1f;
        bool blocks = true;
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (NodeLookups.Of(t.GameObject).Group is { } g && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                if (g.IgnoreParentGroups) break;
            }
        }
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t is RectTransform rt && NodeLookups.Of(t.GameObject).Mask is { } m && m.IsActiveAndEnabled)
            {
                var r = new UiDrawContext(UiGeometry.LocalToScreen(rt), 1f).ToScreenBounds(rt.Rect);
                clip = clipped ? clip.Intersect(r) : r;
                clipped = true;
            }
        }
        if (clipped) OnPushClip(clip);
        Visit(canvas.Transform, UiGeometry.LocalToScreen(canvas.Transform), alpha, blocks, start: true);
        if (clipped) OnPopClip();
    }

    void Visit(Transform t, in Matrix4x4 parent, float alpha, bool blocks, bool start)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive) return;
        var found = NodeLookups.Of(go);
        if (!start && found.Canvas is { OverrideSorting: true } own && own.IsActiveAndEnabled) return;
        var m = start ? parent : t.LocalMatrix * parent;
        if (found.Group is { } group && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }
        // nothing under a group at alpha 0 draws or takes the pointer (the hub's hidden pages): the walk stops here
        if (alpha <= 0f && !CanvasGroup.AnyIgnoresParents) return;
        bool blocksHere = blocks && alpha > 0f;
        var ctx = new UiDrawContext(m, alpha);
        var mask = found.Mask;
        bool masking = mask != null && mask.IsActiveAndEnabled && t is RectTransform;
        if (found.Graphic is { } g && g.IsActiveAndEnabled && (!masking || mask!.ShowMaskGraphic))
            VisitGraphic(g, ctx, blocksHere);
        if (t.ChildCount == 0) return;
        var savedClip = clip;
        bool savedClipped = clipped;
        if (masking)
        {
            var r = ctx.ToScreenBounds(((RectTransform)t).Rect);
            clip = clipped ? clip.Intersect(r) : r;
            clipped = true;
            OnPushClip(clip);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), m, alpha, blocks, start: false);
        if (masking)
        {
            OnPopClip();
            clip = savedClip;
            clipped = savedClipped;
        }
    }
}
