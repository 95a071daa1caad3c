/*
 * Fills one frame with a thousand world particles, presents it, and reads both the platform's own
 * figures and the pixels of a screenshot. The figures show that the particles were batched, the
 * pixels that the batch landed where the camera should see it. The figures describe the last frame
 * presented, so they are read straight after Present.
 */
using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Raylib_cs;
using Game.Tests.Host;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class ParticleDrawingTests
{
    [WindowFact]
    public void A_thousand_particles_are_one_draw_call_and_show_where_they_are()
    {
        using var scope = new HostBuilder().BeginScope();
        var dir = Directory.CreateTempSubdirectory("legions-particles").FullName;
        var platform = TestWindow.Open(360, 640);
        try
        {
            var frame = new DrawList { ScreenWidth = platform.ScreenWidth, ScreenHeight = platform.ScreenHeight, HasCamera = true };
            frame.Camera = new CameraView
            {
                Position = new Vector3(0, 0, -10), Target = Vector3.Zero, Up = Vector3.UnitY, FieldOfView = 60f,
                Background = EngineColor.Black,
            };
            // a thousand opaque red glows of every shape, piled on the centre of the view
            var textures = Enum.GetValues<ParticleTexture>();
            // The column is i % 10 and the row i / 100 in whole numbers, giving 100 spots with ten
            // particles on each, at most 0.225 from the centre on either axis. Particle 237 has
            // column 7 and row 2, so it sits at (0.125, -0.125).
            for (int i = 0; i < 1000; i++)
                frame.Particles.AddWorld(new ParticleQuad
                {
                    Position = new Vector3((i % 10 - 4.5f) * 0.05f, (i / 100 - 4.5f) * 0.05f, 0),
                    Size = 1.5f,
                    Color = new EngineColor(1f, 0f, 0f, 1f),
                    Texture = textures[i % textures.Length],
                }, overlaid: false);
            platform.Present(frame);
            Assert.Equal(1000, platform.LastFigures.WorldParticles);
            Assert.Equal(1, platform.LastFigures.ParticleCalls);

            var shot = Path.Combine(dir, "shot.png");
            Assert.True(platform.SaveScreenshot(shot));
            var pixels = Raylib.LoadImage(shot);
            try
            {
                var centre = Raylib.GetImageColor(pixels, pixels.Width / 2, pixels.Height / 2);
                // From 10 units away the pile fills only the middle of the view, so the corner
                // must keep the black background.
                var corner = Raylib.GetImageColor(pixels, 4, 4);
                Assert.True(centre.R > 200 && centre.G < 60, $"the centre is {centre.R},{centre.G},{centre.B}");
                Assert.True(corner.R < 20, $"the corner is {corner.R},{corner.G},{corner.B}");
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
