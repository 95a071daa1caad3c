using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Content.Units;
using Raylib_cs;
using Game.Tests.Host;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

/// <summary>
/// One frame of pictures over a green ground, presented in a 360x640 window that knows the unit models, and read
/// back: the drawing gets a scratch folder for files it needs, the check the shot's pixels.
/// </summary>
public static class PortraitShot
{
    public static void Take(Action<DrawList, string> draw, Action<Raylib_cs.Image> check)
    {
        var dir = Directory.CreateTempSubdirectory("legions-portrait").FullName;
        using var scope = new HostBuilder().BeginScope();
        var platform = TestWindow.Open(360, 640);
        try
        {
            EngineRuntime.Start(platform);
            UnitTemplates.Register();
            var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight };
            frame.AddRect(new RectF(0, 0, 360, 640), new EngineColor(0.1f, 0.6f, 0.1f));
            draw(frame, dir);
            platform.Present(frame);
            platform.Present(frame);
            var shot = Path.Combine(dir, "shot.png");
            Assert.True(platform.SaveScreenshot(shot));
            var pixels = Raylib.LoadImage(shot);
            try { check(pixels); }
            finally { Raylib.UnloadImage(pixels); }
        }
        finally
        {
            platform.Shutdown();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Whether a pixel is the green ground.</summary>
    public static bool IsGround(Raylib_cs.Color c) => c.G > 140 && c.R < 50;

    public static DrawCommand Sprite(Sprite sprite, RectF rect, bool grey = false) => new()
    {
        Kind = DrawKind.Sprite, Rect = rect, Color = EngineColor.White, Sprite = sprite, FillAmount = 1f, Grey = grey,
    };
}
