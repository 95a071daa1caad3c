namespace Engine.Framework;

/// <summary>
/// The component of the window root that puts a window under the parent of its layer. The window manager
/// calls it when it creates a window and each time it opens one.
/// </summary>
public interface IUILayerHost
{
    /// <summary>Places the window; an empty or null key lets the window's own camera key decide.</summary>
    void SetLayer(UIWindowBase ui, string? cameraKey = null);
}
