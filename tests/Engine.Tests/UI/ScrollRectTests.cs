using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class ScrollRectTests
{
    readonly UiTestScene ui = new();
    readonly ScrollRect scroll;
    readonly RectTransform content;

    public ScrollRectTests()
    {
        // a 400 x 400 view over a 400 x 1000 column, top edges together at the start
        var view = ui.Box("view", 0, 0, 400, 400);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = UiFactory.Create("content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        ui.Step();
    }

    void Drag(float screenDy, int steps = 4)
    {
        var start = UiGeometry.ScreenCenter((RectTransform)scroll.Transform);
        ui.MoveTo(start);
        ui.Press();
        for (int i = 1; i <= steps; i++) ui.MoveTo(start + new Vector2(0, screenDy * i / steps));
        ui.Release();
    }

    [Theory]
    [InlineData(ScrollMovementType.Clamped, -300f, 0f)]
    [InlineData(ScrollMovementType.Clamped, 900f, 600f)]
    [InlineData(ScrollMovementType.Clamped, 250f, 250f)]
    [InlineData(ScrollMovementType.Elastic, -300f, 0f)]
    [InlineData(ScrollMovementType.Elastic, 900f, 600f)]
    public void Content_stays_over_the_view_after_dragging_past_an_edge(ScrollMovementType type, float dragUp, float expectedY)
    {
        scroll.MovementType = type;
        scroll.Inertia = false;
        Drag(-dragUp);
        ui.Step(120);
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_content_overshoots_while_dragged_and_clamped_content_never_does()
    {
        scroll.MovementType = ScrollMovementType.Elastic;
        var start = UiGeometry.ScreenCenter((RectTransform)scroll.Transform);
        ui.MoveTo(start);
        ui.Press();
        ui.MoveTo(start + new Vector2(0, 40));
        ui.MoveTo(start + new Vector2(0, 200));
        float overshoot = content.AnchoredPosition.Y;
        Assert.InRange(overshoot, -199f, -1f);
        ui.Release();

        scroll.MovementType = ScrollMovementType.Clamped;
        ui.Step(120);
        Drag(200);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Inertia_keeps_moving_after_release_and_stops_at_the_edge()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        Drag(-300, steps: 3);
        float atRelease = content.AnchoredPosition.Y;
        ui.Step(10);
        Assert.True(content.AnchoredPosition.Y > atRelease);
        ui.Step(600);
        Assert.InRange(content.AnchoredPosition.Y, atRelease, 600f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(2f, 0f)]
    public void Normalized_position_places_the_content_and_reads_back(float normalized, float expectedY)
    {
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(normalized, 0, 1), scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Wheel_scrolls_within_bounds_and_a_disabled_view_ignores_drags()
    {
        scroll.MovementType = ScrollMovementType.Clamped;
        ui.MoveTo(UiGeometry.ScreenCenter((RectTransform)scroll.Transform));
        ui.Platform.Scroll(-5);
        ui.Step();
        Assert.Equal(200f, content.AnchoredPosition.Y, 2);
        ui.Platform.Scroll(20);
        ui.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        scroll.Enabled = false;
        Drag(-300);
        ui.Step(30);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Children_outside_the_mask_are_clipped_and_not_hit()
    {
        // content's centre is 500 below the view's top edge (screen y 440)
        var inside = ui.Box<Button>("inside", 0, 400, 400, 100, content);
        inside.GameObject.AddComponent<Image>();
        var below = ui.Box<Button>("below", 0, -300, 400, 100, content);
        below.GameObject.AddComponent<Image>();
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        ui.Step();
        Assert.Contains(ui.Runtime.LastFrame.Commands, c => c.Kind == DrawKind.PushClip && c.Rect == new RectF(160, 440, 400, 400));
        Assert.Contains(ui.Drawn(DrawKind.Rect), c => c.Rect.Y == 490);
        Assert.DoesNotContain(ui.Drawn(DrawKind.Rect), c => c.Rect.Y == 1190);
        ui.Click((RectTransform)below.Transform);
        Assert.Equal(0, clicks);
    }
}
