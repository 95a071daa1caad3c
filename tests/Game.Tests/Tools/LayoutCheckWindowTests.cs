/*
 * Asks a check run for a 720x4000 window and expects it to refuse with an exception, leaving no
 * picture behind.
 */
using LayoutCheck;

namespace Game.Tests.Tools;

// it opens a real window
[Collection(RealWindowCollection.Name)]
public sealed class LayoutCheckWindowTests
{
    [Game.Tests.Window.WindowFact]
    public void Pictures_are_not_taken_in_a_window_the_display_shrank_below_the_size_checked()
    {
        var shots = Directory.CreateTempSubdirectory("legions-layout-shots").FullName;
        try
        {
            var run = new CheckRun(Players.All[0], 720, 4000, shots);
            var e = Assert.Throws<DisplayTooSmallException>(() => run.Play(new[] { "MainPage" }, new Findings()));
            Assert.StartsWith("the display holds no 720x4000 window", e.Message);
            // Searches subfolders too, so a picture saved anywhere before the exception fails the
            // test.
            Assert.Empty(Directory.GetFiles(shots, "*.png", SearchOption.AllDirectories));
        }
        finally { Directory.Delete(shots, true); }
    }
}
