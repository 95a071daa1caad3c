/*
 * Draws two placeholder sprites in a real window, one with an emblem and one without, and judges
 * them by single pixels of a screenshot. The emblem picture is made on the spot and written to a
 * scratch folder, because the sprite takes it by file name. The window has to stay open until the
 * screenshot is saved; it is shut down and the folder deleted even when a check fails.
 */
using Engine.RaylibBackend;
using Engine.Runtime;
using Raylib_cs;
using Game.Tests.Host;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class EmblemDrawingTests
{
    [WindowFact]
    public void An_emblem_is_drawn_tinted_over_its_shape_and_shapes_keep_their_colour_beside_emblems()
    {
        using var scope = new HostBuilder().BeginScope();
        var dir = Directory.CreateTempSubdirectory("legions-emblem").FullName;
        var platform = TestWindow.Open(360, 640);
        try
        {
            // an emblem that is opaque in its middle half and clear around it
            var emblemFile = Path.Combine(dir, "emblem.png");
            // The clear part is white with zero alpha, so if alpha were ignored the black tint
            // would cover the rim as well.
            var image = Raylib.GenImageColor(64, 64, new Raylib_cs.Color(255, 255, 255, 0));
            Raylib.ImageDrawRectangle(ref image, 16, 16, 32, 32, Raylib_cs.Color.White);
            Raylib.ExportImage(image, emblemFile);
            Raylib.UnloadImage(image);

            var red = new EngineColor(0.9f, 0.1f, 0.1f);
            // The picture is white and the tint black, so a dark middle shows that the tint was
            // applied.
            var withEmblem = new Sprite("Test/emblem", 100, 100) { PlaceholderColor = red, EmblemFile = emblemFile, EmblemColor = EngineColor.Black };
            var plain = new Sprite("Test/plain", 100, 100) { PlaceholderColor = new EngineColor(0.1f, 0.2f, 0.9f), Shape = PlaceholderShape.Circle };
            var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight };
            frame.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = new RectF(0, 0, 200, 200), Color = EngineColor.White, Sprite = withEmblem, FillAmount = 1f });
            // Added after the emblem sprite, so a tint or texture left over from it would spoil
            // this circle's blue.
            frame.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = new RectF(0, 300, 200, 200), Color = EngineColor.White, Sprite = plain, FillAmount = 1f });
            platform.Present(frame);
            platform.Present(frame);
            var shot = Path.Combine(dir, "shot.png");
            Assert.True(platform.SaveScreenshot(shot));

            var pixels = Raylib.LoadImage(shot);
            try
            {
                // The opaque square spans a quarter to three quarters of the 200-wide rect, 50 to
                // 150, so (100,100) lies on the emblem and (100,12) on the shape above it. The
                // circle's rect starts at y 300, which puts its centre at (100,400).
                var centre = Raylib.GetImageColor(pixels, 100, 100);
                var rim = Raylib.GetImageColor(pixels, 100, 12);
                var circle = Raylib.GetImageColor(pixels, 100, 400);
                Assert.True(centre.R < 40 && centre.G < 40 && centre.B < 40, $"the emblem's middle is {centre}");
                Assert.True(rim.R > 200 && rim.G < 60 && rim.B < 60, $"the shape around the emblem is {rim}");
                Assert.True(circle.B > 200 && circle.R < 60, $"a shape drawn after an emblem is {circle}");
            }
            finally { Raylib.UnloadImage(pixels); }
        }
        finally
        {
            platform.Shutdown();
            Directory.Delete(dir, true);
        }
    }
}
