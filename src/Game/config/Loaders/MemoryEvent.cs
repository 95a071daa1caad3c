namespace Game.Config.Loaders;

/// <summary>Memory events on the global event bus.</summary>
public enum MemoryEvent
{
    FreeHeapMemory = 0,
}
