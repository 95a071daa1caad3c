/*
 * Routes listeners and events to a dispatcher picked by the type argument T, so adding, removing
 * and dispatching must agree on T as well as on the key.
 */
using Engine.Runtime;

namespace Game.Core.UI.InputEvents;

/// <summary>One dispatcher per event class, known by the class name. Nothing in the game registers or dispatches yet.</summary>
public static class InputManager
{
    static readonly Scoped<Dictionary<string, IInputDispatcher>> byName = new(static () => new());

    public static InputDispatcher<T> GetDispatcher<T>() where T : IInputEventBase
    {
        var dispatchers = byName.Get();
        // The name lacks the namespace, so event classes need distinct simple names or the cast
        // below fails.
        var name = typeof(T).Name;
        if (dispatchers.TryGetValue(name, out var d)) return (InputDispatcher<T>)d;
        var made = new InputDispatcher<T>();
        dispatchers[name] = made;
        return made;
    }

    public static void AddListener<T>(string eventKey, InputEventHandle<T> callBack) where T : IInputEventBase =>
        GetDispatcher<T>().AddListener(eventKey, callBack);

    public static void RemoveListener<T>(string eventKey, InputEventHandle<T> callBack) where T : IInputEventBase =>
        GetDispatcher<T>().RemoveListener(eventKey, callBack);

    /// <summary>
    /// T comes from the variable's declared type: a click event held as IInputEventBase misses the
    /// InputUIOnClickEvent listeners.
    /// </summary>
    public static void Dispatch<T>(T inputEvent) where T : IInputEventBase => GetDispatcher<T>().Dispatch(inputEvent);
}
