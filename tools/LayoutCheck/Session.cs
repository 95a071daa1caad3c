using System.Numerics;
using Engine.Runtime;
using Game;
using Legions.Tools;

namespace LayoutCheck;

/// <summary>
/// The game booted headless at one window size on a data folder, with the developer tools on (the GM windows are
/// screens too). Each frame moves the manual clock by the frame's time, so countdowns run as they would. With a
/// window, every frame is drawn in it as well. The game runs in a scope of its own, its log quieted to warnings and
/// sent to <c>log</c> when one is given; disposing stops it and ends the scope.
/// </summary>
public sealed class Session : IDisposable
{
    public const float FrameDelta = 1f / 60f;

    public Session(string dataDir, int width, int height, ManualClock clock, bool window = false, Action<LogLevel, string>? log = null)
    {
        var scope = EngineScope.Begin(LogLevel.Warning, log);
        try
        {
            Platform = new HeadlessPlatform(width, height);
            this.clock = clock;
            var (options, error) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", "1", "--dev" });
            IPlatform shown = window ? new WindowedPlatform(Platform, new Engine.RaylibBackend.RaylibPlatform(width, height) { FramePacing = false }) : Platform;
            App = GameApp.Boot(shown, options ?? throw new InvalidOperationException(error), clock);
            this.shown = shown;
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    readonly IPlatform shown;

    /// <summary>The size the game lays out at: the window's, which a display too small for it shrinks.</summary>
    public (int Width, int Height) Size => (shown.ScreenWidth, shown.ScreenHeight);

    /// <summary>Writes the last frame as PNG; false headless or when it cannot.</summary>
    public bool Shot(string path) => shown.SaveScreenshot(path);

    readonly ManualClock clock;

    public HeadlessPlatform Platform { get; }
    public GameApp App { get; }
    public DrawList Frame => App.Runtime.LastFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            App.Step(FrameDelta);
        }
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>One frame with the pointer at the point and the wheel turned by the amount.</summary>
    public void Wheel(Vector2 at, float amount)
    {
        Platform.MoveMouse(at);
        Platform.Scroll(amount);
        Step();
    }

    public void Dispose() => App.Shutdown();
}
