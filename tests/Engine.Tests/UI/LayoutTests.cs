/*
 * Checks how the canvas scaler turns a screen size into canvas units, and how anchors, pivot, size
 * and parent place a rectangle. The tests start a headless engine through StartUi, create a canvas
 * and compare the results in screen pixels, where y runs down from the top left. Tests that change
 * the screen size step a frame so that the scaler runs, while changes to a rectangle itself are
 * read back without a step.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>A headless engine with the UI installed and no canvas yet, running until disposed.</summary>
    static EngineRuntime StartUi(HeadlessPlatform platform)
    {
        // The UI is installed into a runtime that is already started, and the caller has to
        // dispose the runtime it gets.
        var runtime = EngineRuntime.Start(platform);
        UiSystem.Install(runtime);
        return runtime;
    }

    /// <summary>
    /// The scale blends w / 720 and h / 1280 by the match value, 0 for width and 1 for height, as a
    /// product of powers. At 0.5 for 960 x 1280 that is the square root of 1.3333 * 1, or 1.1547,
    /// and the canvas is 960 / 1.1547 = 831.384 wide.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f, 720f, 1280f)]
    [InlineData(360, 640, 0f, 0.5f, 720f, 1280f)]
    [InlineData(1080, 1280, 0f, 1.5f, 720f, 853.333f)]
    [InlineData(1080, 1280, 1f, 1f, 1080f, 1280f)]
    [InlineData(960, 1280, 0.5f, 1.1547f, 831.384f, 1108.513f)]
    public void Scaler_fits_the_reference_resolution_to_the_screen(int w, int h, float match, float scale, float cw, float ch)
    {
        var platform = new HeadlessPlatform();
        using var runtime = StartUi(platform);
        platform.ScreenWidth = w;
        platform.ScreenHeight = h;
        var canvas = UiFactory.CreateCanvas("ui", matchWidthOrHeight: match);
        runtime.Step(0.016f);

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(cw, canvas.RectTransform!.Size.X, 2);
        Assert.Equal(ch, canvas.RectTransform.Size.Y, 2);
    }

    [Fact]
    public void Scaler_follows_a_resized_window_on_the_next_frame()
    {
        var platform = new HeadlessPlatform();
        using var runtime = StartUi(platform);
        var canvas = UiFactory.CreateCanvas("ui");
        var bar = UiFactory.Create("bar", canvas.Transform);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // With the anchors spanning the full width, a size delta of 0 keeps the bar as wide as the
        // canvas; only the 100 is a size of its own.
        bar.SizeDelta = new Vector2(0, 100);
        runtime.Step(0.016f);
        Assert.Equal(new RectF(0, 0, 720, 100), UiGeometry.ScreenRect(bar));

        platform.ScreenWidth = 360;
        platform.ScreenHeight = 800;
        runtime.Step(0.016f);
        // width match: scale 0.5, the canvas is 720 x 1600 units tall and the bar keeps to the top edge
        Assert.Equal(new RectF(0, 0, 360, 50), UiGeometry.ScreenRect(bar));
        Assert.Equal(1600f, canvas.RectTransform!.Size.Y, 3);
    }

    /// <summary>
    /// Positions count upwards from the anchor but the result counts down from the top: in the
    /// second row the lower edge is 20 above the bottom, so the top is 1280 - 20 - 50 = 1210. With
    /// stretched anchors the size delta is added to the parent's size, so -40 gives 720 - 40 = 680
    /// with 20 free on either side.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> screen rect on a 720 x 1280 screen
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(0, 0), new RectF(310, 615, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(100, 50), new(10, 20), new RectF(10, 1210, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(100, 50), new(-10, -20), new RectF(610, 20, 100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -60), new(0, 0), new RectF(20, 30, 680, 1220) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 200), new(0, 30), new RectF(0, 1050, 720, 200) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_size_and_position_place_the_rectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 pos, RectF expected)
    {
        using var runtime = StartUi(new HeadlessPlatform());
        var canvas = UiFactory.CreateCanvas("ui");
        var rt = UiFactory.Create("box", canvas.Transform);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        Assert.Equal(expected, UiGeometry.ScreenRect(rt));
    }

    [Fact]
    public void Nested_rectangles_follow_their_parent_and_writes_to_local_position_move_the_anchored_position()
    {
        using var runtime = StartUi(new HeadlessPlatform());
        var canvas = UiFactory.CreateCanvas("ui");
        var panel = UiFactory.Create("panel", canvas.Transform);
        panel.SizeDelta = new Vector2(400, 400);
        var corner = UiFactory.Create("corner", panel);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);
        // The panel is centred and spans x 160..560 and y 440..840, so its top right 50 x 50
        // corner starts at (510, 440).
        Assert.Equal(new RectF(510, 440, 50, 50), UiGeometry.ScreenRect(corner));

        panel.SizeDelta = new Vector2(200, 200);
        // The smaller panel spans x 260..460 and y 540..740, and the child moves with the corner
        // it is anchored to.
        Assert.Equal(new RectF(410, 540, 50, 50), UiGeometry.ScreenRect(corner));

        corner.LocalPosition = new Vector3(90, 90, 0);
        // The local position counts from the panel's centre and the anchored one from its top
        // right corner at (100, 100), so 90 becomes -10.
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        corner.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 80);
        // Only the horizontal size is set; the height of 50 must stay.
        Assert.Equal(new Vector2(80, 50), corner.Size);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_or_the_anchored_position()
    {
        using var runtime = StartUi(new HeadlessPlatform());
        var canvas = UiFactory.CreateCanvas("ui");
        var a = UiFactory.Create("a", canvas.Transform);
        a.AnchoredPosition = new Vector2(100, 0);
        var b = UiFactory.Create("b", canvas.Transform);
        b.AnchoredPosition = new Vector2(-100, 0);
        var item = UiFactory.Create("item", a);
        item.AnchoredPosition = new Vector2(10, 0);
        var before = UiGeometry.ScreenRect(item);

        item.SetParent(b, worldPositionStays: true);
        Assert.Equal(before, UiGeometry.ScreenRect(item));
        // The item is 100 + 10 = 110 right of the canvas centre and b is at -100, so keeping its
        // place takes an offset of 210.
        Assert.Equal(new Vector2(210, 0), item.AnchoredPosition);

        item.SetParent(a, worldPositionStays: false);
        // Here the offset is kept instead of the place, so under a the item ends up 100 + 210 =
        // 310 right of the centre.
        Assert.Equal(new Vector2(210, 0), item.AnchoredPosition);
    }
}
