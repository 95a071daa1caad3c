/*
 * Checks unit portraits through PortraitShot.Take, which calls the first lambda to fill the frame
 * and the second with the pixels of the finished shot. The first test looks at the reuse of
 * portrait sprites and at how much of the picture the model fills; the second at grey drawing over
 * a clear ground. Portraits are asked for inside the drawing lambda because Take has by then
 * started the engine and registered the unit templates.
 */
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Raylib_cs;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class UnitPortraitTests
{
    [WindowFact]
    public void A_types_portrait_is_taken_once_and_the_window_draws_its_model_on_a_clear_ground()
    {
        PortraitShot.Take((frame, _) =>
        {
            var sprite = UnitPortraits.Soldier(SoldierType.QiBing);
            // Asking twice for one type must give the same sprite object, while a hero gets
            // another.
            Assert.Same(sprite, UnitPortraits.Soldier(SoldierType.QiBing));
            Assert.NotSame(sprite, UnitPortraits.Hero(HeroType.Tier));
            Assert.NotEmpty(sprite.Portrait!.Meshes.Commands);
            frame.Add(PortraitShot.Sprite(sprite, new RectF(40, 40, 256, 256)));
        }, pixels =>
        {
            var corner = Raylib.GetImageColor(pixels, 44, 44);
            Assert.True(PortraitShot.IsGround(corner), $"the portrait's corner covers the ground: {corner}");
            var seen = new HashSet<(int, int, int)>();
            int model = 0;
            // Samples every fourth pixel of the portrait's 256-pixel square, 64 by 64 or 4096
            // samples, so the 300 required below are about 7 percent.
            for (int y = 40; y < 296; y += 4)
            for (int x = 40; x < 296; x += 4)
            {
                var c = Raylib.GetImageColor(pixels, x, y);
                // The ground (0.1, 0.6, 0.1) is about (26,153,26) in bytes. A pixel of (28,150,27)
                // differs by 2 + 3 + 1 = 6 and is skipped as ground.
                if (Math.Abs(c.R - 26) + Math.Abs(c.G - 153) + Math.Abs(c.B - 26) < 12) continue;
                model++;
                // Dividing by 32 leaves 8 levels per channel, so slight shading mostly doesn't
                // count as a new colour.
                seen.Add((c.R / 32, c.G / 32, c.B / 32));
            }
            Assert.True(model > 300, $"the model covers {model} samples");
            Assert.True(seen.Count > 6, $"the model shows {seen.Count} colours");
        });
    }

    [WindowFact]
    public void A_picture_and_a_model_portrait_drawn_grey_keep_their_clear_ground()
    {
        PortraitShot.Take((frame, dir) =>
        {
            // a red square in the middle half of a clear picture
            var file = Path.Combine(dir, "emblem.png");
            var image = Raylib.GenImageColor(64, 64, new Raylib_cs.Color(255, 255, 255, 0));
            Raylib.ImageDrawRectangle(ref image, 16, 16, 32, 32, new Raylib_cs.Color(230, 40, 40, 255));
            Raylib.ExportImage(image, file);
            Raylib.UnloadImage(image);
            frame.Add(PortraitShot.Sprite(new Sprite("Test/emblem", 64, 64, file), new RectF(40, 20, 256, 256), grey: true));
            frame.Add(PortraitShot.Sprite(UnitPortraits.Soldier(SoldierType.QiBing), new RectF(40, 340, 256, 256), grey: true));
        }, pixels =>
        {
            foreach (var (x, y) in new[] { (44, 24), (44, 344) })
            {
                var corner = Raylib.GetImageColor(pixels, x, y);
                Assert.True(PortraitShot.IsGround(corner), $"the grey picture's corner at {x},{y} covers the ground: {corner}");
            }
            // This is the centre of the first picture, 40 + 128 and 20 + 128, inside the red
            // square. Ungreyed, its red would stand 190 above the other channels.
            var middle = Raylib.GetImageColor(pixels, 168, 148);
            Assert.True(Math.Abs(middle.R - middle.G) < 8 && Math.Abs(middle.G - middle.B) < 8 && middle.R is > 60 and < 140,
                $"the square drawn grey is {middle}");
        });
    }
}
