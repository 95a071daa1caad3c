namespace Game.Tests;

/// <summary>
/// Tests that change what the whole process shares, which no runtime scope can hold apart: the console's streams,
/// environment variables, the working directory, the lock on a data folder that a second process must see. They run
/// one at a time, after the others. (The real window has a collection of its own.)
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "ProcessWide";
}
