namespace Engine.UI;

/// <summary>The pointer was held on the object, without dragging, for the event system's long-press time.</summary>
public interface ILongPressHandler { void OnLongPress(PointerEventData e); }
