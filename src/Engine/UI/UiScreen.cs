using Engine.Runtime;

namespace Engine.UI;

/// <summary>The screen size the UI lays out for: the running platform's, or the reference size without one.</summary>
public static class UiScreen
{
    public static int Width => EngineRuntime.Current?.Platform.ScreenWidth ?? 720;
    public static int Height => EngineRuntime.Current?.Platform.ScreenHeight ?? 1280;
}
