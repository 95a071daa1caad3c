namespace Engine.UI;

// The pointer events a component can receive; the event system calls them on the topmost target
// or on the nearest object above it that handles the event.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
