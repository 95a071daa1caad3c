using Engine.Runtime;

namespace Engine.UI;

/// <summary>Hooks the UI into a running engine: pointer events at the start of each frame, canvases drawn at its end.</summary>
public static class UiSystem
{
    /// <summary>Installs the event system and the canvas drawing; a second call on the same runtime does nothing.</summary>
    public static EventSystem Install(EngineRuntime runtime)
    {
        var existing = runtime.GetSystem<EventSystem>();
        if (existing != null) return existing;
        var events = new EventSystem();
        runtime.AddSystem(events);
        runtime.AddDrawContributor(new UiRenderer());
        return events;
    }
}
