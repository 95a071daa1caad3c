using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Shows what a camera sees (a 3D model inside a panel). Until the backend draws camera views into panels, the
/// panel shows a placeholder picture stable for the camera's name.
/// </summary>
public sealed class RenderTextureView : Graphic
{
    Sprite? placeholder;
    string? placeholderFor;

    /// <summary>The camera whose view fills the panel.</summary>
    public Camera? Camera { get; set; }

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        if (RectTransform is not { } rt) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var name = Camera?.GameObject.Name ?? GameObject.Name;
        if (placeholder == null || placeholderFor != name)
        {
            placeholder = Resources.LoadSprite("RenderTexture/" + name);
            placeholderFor = name;
        }
        var rect = ctx.ToScreenRect(rt.Rect, out float rotation);
        frame.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = rect, Color = color, Sprite = placeholder, FillAmount = 1f, Rotation = rotation });
    }
}
