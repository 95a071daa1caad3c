/*
 * Checks how a ScrollRect moves its content by dragging, inertia, the wheel and the normalized
 * position, and how its mask clips drawing and hits. The Column fixture is built anew for each
 * case and has taken one step before the test touches it. Content position is read from
 * AnchoredPosition.Y, which is 0 at the top and 1000 - 400 = 600 at the bottom. Screen y grows
 * downwards, so dragging by a negative amount raises that value.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 400 x 400 view over a 400 x 1000 column, top edges together at the start.</summary>
    sealed class Column : IDisposable
    {
        public readonly UiTestScene Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;

        public Column()
        {
            var view = Ui.Box("view", 0, 0, 400, 400);
            view.GameObject.AddComponent<Image>();
            view.GameObject.AddComponent<Mask>();
            Scroll = view.GameObject.AddComponent<ScrollRect>();
            Scroll.Horizontal = false;
            Content = UiFactory.Create("content", view);
            // Anchors on the view's top edge and a pivot at the content's top make
            // AnchoredPosition.Y the distance scrolled. With the anchors spanning the full width,
            // a SizeDelta.X of 0 gives the view's own width of 400.
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = new Vector2(1, 1);
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = new Vector2(0, 1000);
            Scroll.Content = Content;
            Ui.Step();
        }

        public void Drag(float screenDy, int steps = 4)
        {
            var start = UiGeometry.ScreenCenter((RectTransform)Scroll.Transform);
            Ui.MoveTo(start);
            Ui.Press();
            // Each move is one frame. With screenDy = -300 and 3 steps the offsets are -100, -200
            // and -300, so the last move lands on the full distance.
            for (int i = 1; i <= steps; i++) Ui.MoveTo(start + new Vector2(0, screenDy * i / steps));
            Ui.Release();
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Dragging up by 900 would leave the 0 to 600 range and ends at 600, and dragging down by 300
    /// ends at 0. The 250 case stays in range and must arrive whole, with nothing lost to the drag
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovementType.Clamped, -300f, 0f)]
    [InlineData(ScrollMovementType.Clamped, 900f, 600f)]
    [InlineData(ScrollMovementType.Clamped, 250f, 250f)]
    [InlineData(ScrollMovementType.Elastic, -300f, 0f)]
    [InlineData(ScrollMovementType.Elastic, 900f, 600f)]
    public void Content_stays_over_the_view_after_dragging_past_an_edge(ScrollMovementType type, float dragUp, float expectedY)
    {
        using var col = new Column();
        col.Scroll.MovementType = type;
        // Without inertia the content rests where the drag or the edge puts it, so an exact
        // position can be expected.
        col.Scroll.Inertia = false;
        col.Drag(-dragUp);
        // Two seconds of frames give the elastic cases time to spring back to the edge.
        col.Ui.Step(120);
        Assert.Equal(expectedY, col.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_content_overshoots_while_dragged_and_clamped_content_never_does()
    {
        using var col = new Column();
        col.Scroll.MovementType = ScrollMovementType.Elastic;
        var start = UiGeometry.ScreenCenter((RectTransform)col.Scroll.Transform);
        col.Ui.MoveTo(start);
        col.Ui.Press();
        col.Ui.MoveTo(start + new Vector2(0, 40));
        col.Ui.MoveTo(start + new Vector2(0, 200));
        float overshoot = col.Content.AnchoredPosition.Y;
        // The pointer has gone down 200 px from the press. Elastic content follows past the top
        // edge, hence a negative value, but by less than the pointer moved.
        Assert.InRange(overshoot, -199f, -1f);
        col.Ui.Release();

        col.Scroll.MovementType = ScrollMovementType.Clamped;
        col.Ui.Step(120);
        col.Drag(200);
        Assert.Equal(0f, col.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Inertia_keeps_moving_after_release_and_stops_at_the_edge()
    {
        using var col = new Column();
        col.Scroll.MovementType = ScrollMovementType.Clamped;
        // Moves 100 px per frame right up to the release, so the content still has speed when the
        // button goes up.
        col.Drag(-300, steps: 3);
        float atRelease = col.Content.AnchoredPosition.Y;
        col.Ui.Step(10);
        Assert.True(col.Content.AnchoredPosition.Y > atRelease);
        col.Ui.Step(600);
        // Ten seconds later the content may have gone further but not past the limit of 600, and
        // the velocity must be exactly zero.
        Assert.InRange(col.Content.AnchoredPosition.Y, atRelease, 600f);
        Assert.Equal(Vector2.Zero, col.Scroll.Velocity);
    }

    /// <summary>
    /// 1 is the top and 0 the bottom, so y = (1 - normalized) * 600: 0.5 gives 300. A value of 2 is
    /// clamped to 1, which gives 0 and reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(2f, 0f)]
    public void Normalized_position_places_the_content_and_reads_back(float normalized, float expectedY)
    {
        using var col = new Column();
        col.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, col.Content.AnchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(normalized, 0, 1), col.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Wheel_scrolls_within_bounds_and_a_disabled_view_ignores_drags()
    {
        using var col = new Column();
        col.Scroll.MovementType = ScrollMovementType.Clamped;
        // The wheel acts on what is under the pointer, so the mouse has to be over the view first.
        col.Ui.MoveTo(UiGeometry.ScreenCenter((RectTransform)col.Scroll.Transform));
        col.Ui.Platform.Scroll(-5);
        col.Ui.Step();
        // Five wheel units move the content 200, which is 40 each. The 20 units back would be 800,
        // so the top edge has to stop them at 0.
        Assert.Equal(200f, col.Content.AnchoredPosition.Y, 2);
        col.Ui.Platform.Scroll(20);
        col.Ui.Step();
        Assert.Equal(0f, col.Content.AnchoredPosition.Y, 2);

        col.Scroll.Enabled = false;
        col.Drag(-300);
        col.Ui.Step(30);
        Assert.Equal(0f, col.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Children_outside_the_mask_are_clipped_and_not_hit()
    {
        using var col = new Column();
        // content's centre is 500 below the view's top edge (screen y 440)
        var inside = col.Ui.Box<Button>("inside", 0, 400, 400, 100, col.Content);
        inside.GameObject.AddComponent<Image>();
        var below = col.Ui.Box<Button>("below", 0, -300, 400, 100, col.Content);
        below.GameObject.AddComponent<Image>();
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        col.Ui.Step();
        Assert.Contains(col.Ui.Runtime.LastFrame.Commands, c => c.Kind == DrawKind.PushClip && c.Rect == new RectF(160, 440, 400, 400));
        // The inside button's centre is at 440 + 500 - 400 = 540 and its top at 490. The other
        // one's centre is at 440 + 500 + 300 = 1240 and its top at 1190, well below the view's
        // lower edge at 840.
        Assert.Contains(col.Ui.Drawn(DrawKind.Rect), c => c.Rect.Y == 490);
        Assert.DoesNotContain(col.Ui.Drawn(DrawKind.Rect), c => c.Rect.Y == 1190);
        // The clicked point, y 1240, is still on the 1280 px high screen, so it is the mask that
        // keeps the click away.
        col.Ui.Click((RectTransform)below.Transform);
        Assert.Equal(0, clicks);
    }
}
