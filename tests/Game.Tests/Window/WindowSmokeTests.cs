/*
 * Runs the game's own entry point for 120 frames in a real window, then examines the screenshot it
 * leaves with PngProbe.
 */
using Game.Tests.Host;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_game_opens_a_window_reaches_the_main_scene_and_draws_something()
    {
        var dir = Directory.CreateTempSubdirectory("legions-window").FullName;
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var (options, _) = GameOptions.Parse(new[]
            {
                "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"), "--seed", "3", "--size", "360x640",
            });
            // the scope the game's own start begins before it runs
            using (new HostBuilder().BeginScope())
                Assert.Equal(0, Program.Run(options!));

            var (width, height, distinct) = PngProbe.Read(shot);
            Assert.True(width > 0 && height > 0);
            // Compares the shape and not the size, to two decimals: 360 / 640 is 0.5625, and a
            // picture scaled evenly passes too.
            Assert.Equal(9f / 16f, width / (float)height, 2);
            // Of 256 possible byte values, a flat picture would use only a few.
            Assert.True(distinct > 24, $"the screenshot looks blank ({distinct} distinct byte values)");
        }
        finally { Directory.Delete(dir, true); }
    }
}
