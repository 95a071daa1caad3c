/*
 * Checks how the interface adapts to screen proportions. One test starts an engine with a given
 * window size and lets the fitter components adjust a canvas scaler and a strip; the other calls
 * the image cover calculation directly, with no engine.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Tests.Host;
using Engine.UI;
using Game.Core.UI;

namespace Game.Tests.Shell;

public sealed class FitterTests
{
    [Theory]
    [InlineData(720, 1280, 0f, 500f)]     // exactly 9:16: nothing changes
    [InlineData(540, 1280, 0f, 500f)]     // narrower: nothing changes
    [InlineData(960, 1280, 1f, 3840f)]    // 3:4 scales by height and widens the strip
    public void Fitters_switch_to_height_matching_on_wide_screens(int width, int height, float match, float stripWidth)
    {
        using var engine = new HostBuilder().Window(width, height).StartEngine();
        var canvas = UiFactory.CreateCanvas("Canvas");
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var strip = UiFactory.Create("Strip", canvas.Transform);
        strip.SizeDelta = new Vector2(500, 300);

        var holder = UiFactory.Create("Fitters", canvas.Transform).GameObject;
        // The holder is inactive while the components are added, so their fields are filled before
        // they are first enabled; activating it then lets them do their work.
        holder.SetActive(false);
        holder.AddComponent<CanvansFitter>().FitterCanvas = new[] { scaler };
        var game = holder.AddComponent<GameFitter>();
        game.FitterCanvas = new[] { scaler };
        game.ScrollerContents = strip;
        holder.SetActive(true);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(new Vector2(stripWidth, 300), strip.SizeDelta);
    }

    /// <summary>
    /// The image is 2:1 in the first case, wider than the 0.5 screen, so the height becomes 1280
    /// and the width 1280 * 2 = 2560. The second is 1:2, narrower than 0.75, so the width becomes
    /// 720 and the height 720 * 2 = 1440.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0.5f, 720, 1280, 2560, 1280)]   // wide image on a tall screen: the canvas height
    [InlineData(100, 200, 0.75f, 720, 1280, 720, 1440)]   // the screen is wider than the image: the canvas width
    public void An_image_covers_the_canvas_keeping_its_proportions(float w, float h, float screen, float cw, float ch, float ew, float eh) =>
        Assert.Equal(new Vector2(ew, eh), UIImageFitter.CoverSize(new Vector2(w, h), new Vector2(cw, ch), screen));
}
