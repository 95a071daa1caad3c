namespace Game.Core.UI.InputEvents;

/// <summary>Sees every event of a dispatcher, with its key.</summary>
public delegate void InputEventCallBack(string eventType, IInputEventBase e);
