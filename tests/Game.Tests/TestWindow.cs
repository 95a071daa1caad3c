using Engine.RaylibBackend;

namespace Game.Tests;

/// <summary>The real window for tests that draw in it: frames as fast as they draw, since the pictures and not the 60 Hz beat are tested.</summary>
public static class TestWindow
{
    /// <remarks>A test of input timed against frames keeps the beat (a plain <see cref="RaylibPlatform"/>).</remarks>
    public static RaylibPlatform Open(int width, int height) => new(width, height) { FramePacing = false };
}
