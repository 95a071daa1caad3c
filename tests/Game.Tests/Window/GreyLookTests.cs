/*
 * Draws a picture and a soldier's model portrait with the grey flag over a green ground, and
 * checks that their clear parts still let the green through. The engine runtime is started on the
 * real window before the unit templates are registered and the portrait is asked for. That runtime
 * is shared state, so the test ends by starting it again on a headless platform.
 */
using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Content.Units;
using Game.Data.Cards;
using Raylib_cs;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

[Collection("Engine")]
public sealed class GreyLookTests
{
    [WindowFact]
    public void A_picture_and_a_model_portrait_drawn_grey_keep_their_clear_ground()
    {
        var dir = Directory.CreateTempSubdirectory("legions-grey").FullName;
        var platform = new RaylibPlatform(360, 640);
        try
        {
            EngineRuntime.Start(platform);
            UnitTemplates.Register();
            // a red square in the middle half of a clear picture
            var file = Path.Combine(dir, "emblem.png");
            var image = Raylib.GenImageColor(64, 64, new Raylib_cs.Color(255, 255, 255, 0));
            Raylib.ImageDrawRectangle(ref image, 16, 16, 32, 32, new Raylib_cs.Color(230, 40, 40, 255));
            Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);

            var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight };
            frame.AddRect(new RectF(0, 0, 360, 640), new EngineColor(0.1f, 0.6f, 0.1f));
            // The two calls use y 20 and y 340, so the 256-high squares cover 20 to 276 and 340 to
            // 596 and never overlap.
            void Grey(Sprite sprite, float y) => frame.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, Rect = new RectF(40, y, 256, 256), Color = EngineColor.White, Sprite = sprite, FillAmount = 1f, Grey = true,
            });
            Grey(new Sprite("Test/emblem", 64, 64, file), 20);
            Grey(UnitPortraits.Soldier(SoldierType.QiBing), 340);
            platform.Present(frame);
            platform.Present(frame);
            var shot = Path.Combine(dir, "shot.png");
            Assert.True(platform.SaveScreenshot(shot));
            var pixels = Raylib.LoadImage(shot);
            try
            {
                foreach (var (x, y) in new[] { (44, 24), (44, 344) })
                {
                    // Each point is 4 pixels inside its sprite's top left corner, in the clear
                    // margin. The ground's green is 0.6 * 255 = 153 and its red about 25, which
                    // the limits let pass.
                    var corner = Raylib.GetImageColor(pixels, x, y);
                    Assert.True(corner.G > 140 && corner.R < 50, $"the grey picture's corner at {x},{y} covers the ground: {corner}");
                }
                var middle = Raylib.GetImageColor(pixels, 168, 148);
                // The square's red is (230,40,40), so its channels lie 190 apart until greyed. A
                // plain average would be about 103, well inside 60 to 140.
                Assert.True(Math.Abs(middle.R - middle.G) < 8 && Math.Abs(middle.G - middle.B) < 8 && middle.R is > 60 and < 140,
                    $"the square drawn grey is {middle}");
            }
            finally { Raylib.UnloadImage(pixels); }
        }
        finally
        {
            platform.Shutdown();
            // Runs after the window is closed, so later tests of the collection don't find a
            // runtime bound to a closed window.
            EngineRuntime.Start(new HeadlessPlatform());
            Directory.Delete(dir, true);
        }
    }
}
