namespace Engine.Runtime;

/// <summary>The steps of one frame, in the order they run.</summary>
public enum FramePhase
{
    Input = 0,
    Fixed = 1,
    Update = 2,
    Routines = 3,
    Tweens = 4,
    LateUpdate = 5,
    Destroy = 6,
    Draw = 7,
}

/// <summary>A piece of the engine that runs at one phase of every frame (UI events, tweens, drawing).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Run();
}
