using Engine.UI;

namespace Game.Core.UI;

/// <summary>The screen's width over its height; the layout is made for a portrait 9:16.</summary>
public static class ScreenAspect
{
    public const float Portrait = 0.5625f;

    public static float Current => UiScreen.Width / (float)UiScreen.Height;
}
