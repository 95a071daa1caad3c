namespace Game.Tests;

/// <summary>Tests that start the engine or the game share global state, so they never run at the same time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }
