namespace Engine.UI;

/// <summary>Mouse wheel over the object (or the nearest object above it that handles scrolling).</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
