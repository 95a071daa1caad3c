namespace Engine.Framework;

/// <summary>A listener of the global event bus; the arguments are whatever the dispatcher passed.</summary>
public delegate void EventHandle(params object[] args);
