namespace Engine.Tests;

/// <summary>Tests that start the engine share its global state, so they never run at the same time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }
