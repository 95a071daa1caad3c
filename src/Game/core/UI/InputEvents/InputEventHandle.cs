/*
 * Typed listener signature; InputDispatcher<T> wraps base-typed handlers to fit it.
 */
namespace Game.Core.UI.InputEvents;

public delegate void InputEventHandle<T>(T e);
