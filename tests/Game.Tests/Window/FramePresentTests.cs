using Engine.RaylibBackend;
using Engine.Runtime;
using Raylib_cs;
using Game.Tests.Host;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class FramePresentTests
{
    /// <summary>
    /// A window of the viewport's size draws straight into the window and shows a frame one frame late; a wider one
    /// is letterboxed through the off-screen target. Either way the screenshot is the frame just presented, the right
    /// way up, paced or not.
    /// </summary>
    [WindowFact]
    public void The_screenshot_is_the_frame_just_presented_in_either_window()
    {
        using var scope = new HostBuilder().BeginScope();
        var dir = Directory.CreateTempSubdirectory("legions-present").FullName;
        try
        {
            foreach (var (width, height) in new[] { (360, 640), (420, 640) })
            {
                var platform = new RaylibPlatform(width, height);
                try
                {
                    Assert.Equal(360, platform.ScreenWidth);
                    foreach (bool paced in new[] { true, false })
                    {
                        platform.FramePacing = paced;
                        for (int i = 0; i < 3; i++)
                        {
                            // the colour changes every frame, so a frame shown late or read stale shows
                            var top = i % 2 == 0 ? new EngineColor(1f, 0f, 0f, 1f) : new EngineColor(0f, 1f, 0f, 1f);
                            platform.PollInput();
                            platform.Present(Frame(platform, top));
                            var shot = Path.Combine(dir, $"{width}-{paced}-{i}.png");
                            Assert.True(platform.SaveScreenshot(shot), shot);
                            var image = Raylib.LoadImage(shot);
                            try
                            {
                                Assert.Equal((360, 640), (image.Width, image.Height));
                                var upper = Raylib.GetImageColor(image, 20, 20);
                                var lower = Raylib.GetImageColor(image, 340, 620);
                                Assert.True(upper.R == (byte)(top.R * 255) && upper.G == (byte)(top.G * 255) && upper.B == 0,
                                    $"{shot}: the top left is {upper.R},{upper.G},{upper.B}");
                                Assert.True(lower is { R: 0, G: 0, B: 255 }, $"{shot}: the bottom right is {lower.R},{lower.G},{lower.B}");
                            }
                            finally { Raylib.UnloadImage(image); }
                        }
                    }
                }
                finally { platform.Shutdown(); }
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    static DrawList Frame(RaylibPlatform platform, EngineColor top)
    {
        var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight };
        frame.AddRect(new RectF(0, 0, 100, 100), top);
        frame.AddRect(new RectF(260, 540, 100, 100), new EngineColor(0f, 0f, 1f, 1f));
        return frame;
    }
}
