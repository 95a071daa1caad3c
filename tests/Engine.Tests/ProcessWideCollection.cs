namespace Engine.Tests;

/// <summary>
/// Tests that use what the whole process shares, which no runtime scope can hold apart: a real window and its
/// OpenGL context, the audio device, the console's streams, environment variables, the lock on a data folder that
/// a second process must see. They run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "ProcessWide";
}
