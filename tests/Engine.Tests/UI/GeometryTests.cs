/*
 * Checks the conversion between screen pixels and canvas units, bounds measured across scaled
 * parents, and the link between a scroll view and its scrollbar. Screen points count from the top
 * left with y down, while local points here count from the canvas centre with y up, so expected
 * values change sign between the two.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GeometryTests
{
    /// <summary>
    /// The last row has a canvas scale of 0.5: x is (90 - 180) / 0.5 = -180 and y is (320 - 160) /
    /// 0.5 = 320.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 360f, 640f, 0f, 0f)]
    [InlineData(720, 1280, 0f, 0f, -360f, 640f)]
    [InlineData(360, 640, 90f, 160f, -180f, 320f)]
    public void Screen_points_convert_to_canvas_units_with_y_up(int w, int h, float sx, float sy, float lx, float ly)
    {
        using var ui = new UiTestScene();
        ui.Platform.ScreenWidth = w;
        ui.Platform.ScreenHeight = h;
        ui.Step();
        var rt = ui.Canvas.RectTransform!;
        Assert.True(UiGeometry.ScreenPointToLocalPoint(rt, new Vector2(sx, sy), out var local));
        Assert.Equal(new Vector2(lx, ly), local);
        Assert.Equal(new Vector2(sx, sy), UiGeometry.LocalPointToScreen(rt, local));
    }

    [Fact]
    public void Bounds_of_a_rectangle_and_its_children_are_taken_in_another_rectangle_s_units()
    {
        using var ui = new UiTestScene();
        var list = ui.Box("list", -100, 0, 300, 600);
        list.LocalScale = new Vector3(2, 2, 1);
        var card = ui.Box("card", 50, 100, 80, 40, list);
        ui.Box("badge", 60, 30, 20, 20, card);
        // The union runs over x 10..120 and y 80..140, which gives centre (65, 110) and size (110,
        // 60). The list's own scale of 2 does not show, as the result is in its units.
        var b = UiGeometry.CalculateRelativeBounds(list, card);
        // the card spans x 10..90, y 80..120; the badge x 100..120, y 120..140
        Assert.Equal(new Vector3(65, 110, 0), b.Center);
        Assert.Equal(new Vector3(110, 60, 0), b.Size);

        var other = ui.Box("other", 200, 0, 100, 100);
        var fromOther = UiGeometry.CalculateRelativeBounds(other, card);
        // list units are twice canvas units, and the list sits 300 left of "other"
        Assert.Equal(new Vector3(-100 + 2 * 65 - 200, 220, 0), fromOther.Center);
        Assert.Equal(new Vector3(220, 120, 0), fromOther.Size);
    }

    [Fact]
    public void A_scrollbar_shows_the_visible_share_and_moves_the_content()
    {
        using var ui = new UiTestScene();
        var view = ui.Box("view", 0, 0, 400, 400);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.MovementType = ScrollMovementType.Clamped;
        var content = UiFactory.Create("content", view);
        // The content hangs from the top edge of the view, so its anchored Y is the distance
        // scrolled down.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1600);
        scroll.Content = content;
        var bar = ui.Box<Scrollbar>("bar", 250, 0, 20, 400);
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = UiFactory.Create("handle", bar.Transform);
        bar.HandleRect.SizeDelta = Vector2.Zero;
        scroll.VerticalScrollbar = bar;
        ui.Step();
        // The view shows 400 of 1600 units, so the bar's size is 0.25 and its handle 100 of 400;
        // value 1 is the top.
        Assert.Equal((0.25f, 1f), (bar.Size, bar.Value));
        Assert.Equal(100f, bar.HandleRect.Size.Y, 3);

        bar.Value = 0f;
        // The bottom is reached at 1600 - 400 = 1200, and the content is there without another
        // step.
        Assert.Equal(1200f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Step();
        Assert.Equal(0.5f, bar.Value, 3);
    }
}
