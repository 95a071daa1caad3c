namespace Game.Core.Art;

/// <summary>Where resources load from; the game only ever uses its built-in resources.</summary>
public enum ResLoadLocation
{
    Resource = 0,
    Streaming = 1,
    Persistent = 2,
    Catch = 3,
}
