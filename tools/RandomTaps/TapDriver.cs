using System.Numerics;
using Engine.Runtime;
using Game;
using Legions.Tools;

namespace RandomTaps;

/// <summary>
/// The booted game under a scripted mouse and keyboard: every frame moves the manual clock by the frame's
/// time, so countdowns run as they would, and the same seed plays the same frames. The game runs in a scope of its
/// own, its warnings and errors sent to <c>log</c>; shutting it down ends the scope.
/// </summary>
public sealed class TapDriver
{
    public const float FrameDelta = 1f / 60f;
    public const int Width = 540, Height = 960;

    public TapDriver(string dataDir, int seed, ManualClock clock, Action<LogLevel, string> log)
    {
        Platform = new HeadlessPlatform(Width, Height);
        Clock = clock;
        var (options, error) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", seed.ToString() });
        var scope = EngineScope.Begin(LogLevel.Warning, log);
        try { App = GameApp.Boot(Platform, options ?? throw new InvalidOperationException(error), clock); }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    public HeadlessPlatform Platform { get; }
    public ManualClock Clock { get; }
    public GameApp App { get; }
    public long Frames { get; private set; }

    /// <summary>Set when a frame threw past every guard of the engine.</summary>
    public Exception? Escaped { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && Escaped == null; i++)
        {
            Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            try { App.Step(FrameDelta); }
            catch (Exception e) { Escaped = e; }
            Frames++;
        }
    }

    public void Tap(Vector2 at, int holdFrames = 1)
    {
        Platform.MoveMouse(at);
        Platform.SetButton(PointerButton.Left, true);
        Step(holdFrames);
        Platform.SetButton(PointerButton.Left, false);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int moves)
    {
        Platform.MoveMouse(from);
        Platform.SetButton(PointerButton.Left, true);
        Step();
        for (int i = 1; i <= moves; i++)
        {
            Platform.MoveMouse(Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        Platform.SetButton(PointerButton.Left, false);
        Step();
    }

    public void Wheel(Vector2 at, float amount)
    {
        Platform.MoveMouse(at);
        Platform.Scroll(amount);
        Step();
    }

    public void Key(Key key, Key? with = null)
    {
        if (with is { } held) Platform.PressKey(held);
        Platform.PressKey(key);
        Step();
        Platform.ReleaseKey(key);
        if (with is { } h) Platform.ReleaseKey(h);
        Step();
    }

    public void Type(string text)
    {
        Platform.Type(text);
        Step();
    }

    public void Shutdown() => App.Shutdown();
}
