namespace Engine.RaylibBackend;

/// <summary>
/// What one frame cost the window: milliseconds to draw its 3D world (camera views included) and its 2D
/// commands, to show it (the swap, which waits for the display and for the rasteriser to finish), how long it was
/// then held so frames come at 60 a second, and the 3D draw calls, mesh copies and triangles it sent; and its
/// particles: those of the world (overlays included), the draw calls they took and the milliseconds of their pass,
/// world and canvases.
/// </summary>
public readonly record struct FrameFigures(double WorldMs, double UiMs, double PresentMs, int DrawCalls, int Instances, long Triangles,
    double HeldMs = 0, int WorldParticles = 0, int ParticleCalls = 0, double ParticleMs = 0);
