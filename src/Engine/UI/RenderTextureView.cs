using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Shows in its rectangle what a camera sees of the objects under a root (a unit model standing off-screen),
/// drawn in the canvas order so later UI draws on top. While the view holds a root, the main camera never
/// draws that root's objects. The camera's background colour fills the panel; a clear one lets the panel show.
/// </summary>
public sealed class RenderTextureView : Graphic
{
    Camera? camera;
    Transform? root;

    /// <summary>The camera whose view fills the panel. It stops being a main camera, so the world view keeps its own.</summary>
    public Camera? Camera
    {
        get => camera;
        set
        {
            camera = value;
            if (value != null) value.IsMain = false;
        }
    }

    /// <summary>The object whose subtree the view shows; drawn by views only while one holds it.</summary>
    public GameObject? Root
    {
        get => root?.GameObject;
        set
        {
            var t = value?.Transform;
            if (t == root) return;
            if (root != null) WorldRenderer.RemoveViewRoot(root);
            root = t;
            if (root != null) WorldRenderer.AddViewRoot(root);
        }
    }

    internal override void OnDetached()
    {
        Root = null;
        base.OnDetached();
    }

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        if (RectTransform is not { } rt || camera is not { IsActiveAndEnabled: true }) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var rect = ctx.ToScreenRect(rt.Rect, out float rotation);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        frame.BeginView(rect, rotation, camera.View, color);
        if (root != null && root.Exists) WorldRenderer.CollectSubtree(root, frame);
        frame.EndView();
    }
}
