using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>
/// Tests that open the process's one real window (and its OpenGL context and audio device): one at a time among
/// themselves, beside the headless tests, and started first since together they are the longest chain.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "RealWindow";
}

/// <summary>Starts the real-window chain first, then the rest in their usual order.</summary>
public sealed class RealWindowFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => c.DisplayName == RealWindowCollection.Name ? 0 : 1);
}
