namespace Game.Tests;

/// <summary>Going: tests not yet moved to scopes of their own, run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }
