using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Content.Units;
using Game.Data.Cards;
using Raylib_cs;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

[Collection("Engine")]
public sealed class UnitPortraitTests
{
    [WindowFact]
    public void A_types_portrait_is_taken_once_and_the_window_draws_its_model_on_a_clear_ground()
    {
        var dir = Directory.CreateTempSubdirectory("legions-portrait").FullName;
        var platform = new RaylibPlatform(360, 640);
        try
        {
            EngineRuntime.Start(platform);
            UnitTemplates.Register();
            var sprite = UnitPortraits.Soldier(SoldierType.QiBing);
            Assert.Same(sprite, UnitPortraits.Soldier(SoldierType.QiBing));
            Assert.NotSame(sprite, UnitPortraits.Hero(HeroType.Tier));
            Assert.NotEmpty(sprite.Portrait!.Meshes.Commands);

            var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight };
            var back = new EngineColor(0.1f, 0.6f, 0.1f);
            frame.AddRect(new RectF(0, 0, 360, 640), back);
            frame.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = new RectF(40, 40, 256, 256), Color = EngineColor.White, Sprite = sprite, FillAmount = 1f });
            platform.Present(frame);
            platform.Present(frame);
            var shot = Path.Combine(dir, "shot.png");
            Assert.True(platform.SaveScreenshot(shot));
            var pixels = Raylib.LoadImage(shot);
            try
            {
                var corner = Raylib.GetImageColor(pixels, 44, 44);
                Assert.True(corner.G > 140 && corner.R < 50, $"the portrait's corner covers the ground: {corner}");
                var seen = new HashSet<(int, int, int)>();
                int model = 0;
                for (int y = 40; y < 296; y += 4)
                for (int x = 40; x < 296; x += 4)
                {
                    var c = Raylib.GetImageColor(pixels, x, y);
                    if (Math.Abs(c.R - 26) + Math.Abs(c.G - 153) + Math.Abs(c.B - 26) < 12) continue;
                    model++;
                    seen.Add((c.R / 32, c.G / 32, c.B / 32));
                }
                Assert.True(model > 300, $"the model covers {model} samples");
                Assert.True(seen.Count > 6, $"the model shows {seen.Count} colours");
            }
            finally { Raylib.UnloadImage(pixels); }
        }
        finally
        {
            platform.Shutdown();
            EngineRuntime.Start(new HeadlessPlatform());
            Directory.Delete(dir, true);
        }
    }
}
