/*
 * Drives the guide's mask directly through SetTarget, SetCustomMask and CheckBound, and reads back
 * its bounds, its flags and what a raycast hits. The player is stored as past the tutorial, which
 * leaves the tests to choose the hole. Sizes are compared in the mask's units and positions on the
 * screen, so the tests convert between the two.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>The hole's bounds right after each call, and which taps the mask lets through.</summary>
public sealed class HollowOutMaskTests
{
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 30f)]
    public void The_hole_covers_its_target_with_the_border_margin_as_soon_as_it_is_set(bool big, float margin)
    {
        using var g = new GuideSandbox(u => { u.SavePassGuide(); u.SaveGuideStep(10000); });
        var target = g.Guide.Find("FightBtn")!;
        g.Mask.SetTarget(target, big, true);
        var screen = UiGeometry.ScreenRect(target);
        // Mask units per screen pixel, which turns the target's pixel width into the unit of
        // CurBounds.
        float scale = g.Mask.RectTransform!.Rect.Width / g.Host.Platform.ScreenWidth;
        // The margin lies on both sides, so 10 widens the hole by 20 and 30 widens it by 60.
        Assert.Equal(screen.Width * scale + 2 * margin, g.Mask.CurBounds.Size.X, 1f);
        var centre = UiGeometry.LocalPointToScreen(g.Mask.Transform, new Vector2(g.Mask.CurBounds.Center.X, g.Mask.CurBounds.Center.Y));
        Assert.Equal(UiGeometry.ScreenCenter(target), centre, new Vector2Comparer(1f));
    }

    [Fact]
    public void Custom_and_bound_holes_show_the_background_and_no_target_takes_no_pointer()
    {
        using var g = new GuideSandbox(u => { u.SavePassGuide(); u.SaveGuideStep(10000); });
        g.Guide.GameObject.SetActive(true);
        var mask = g.Mask;
        mask.SetCustomMask(new Vector3(10, 20, 5), 300);
        // The depth of 5 is dropped from the centre, and the single size of 300 serves as both
        // width and height.
        Assert.Equal((new Vector3(10, 20, 0), new Vector3(300, 300, 0), true), (mask.CurBounds.Center, mask.CurBounds.Size, mask.ShowBg));
        var text = g.Guide.Find("BuffsIcon")!;
        mask.CheckBound(text);
        Assert.True(mask.ShowBg && mask.HasHole && mask.Target == null);
        mask.SetTarget(null, false, true);
        Assert.False(mask.ShowBg || mask.HasHole);
        var fight = g.Guide.Find("FightBtn")!;
        Assert.NotEqual(mask.GameObject, GuideSandbox.HitAt(UiGeometry.ScreenCenter(fight)));
        // With the last argument false a point outside the hole passes through the mask; with
        // true, below, the mask takes it, while the hole still lets the button be reached.
        mask.SetTarget(fight, false, false);
        Assert.NotEqual(mask.GameObject, GuideSandbox.HitAt(new Vector2(20, 20)));
        mask.SetTarget(fight, false, true);
        Assert.Equal(mask.GameObject, GuideSandbox.HitAt(new Vector2(20, 20)));
        Assert.Equal(fight.GameObject, GuideSandbox.HitAt(UiGeometry.ScreenCenter(fight)));
    }

    [Fact]
    public void The_hole_follows_its_target_when_it_moves()
    {
        using var g = new GuideSandbox(u => { u.SavePassGuide(); u.SaveGuideStep(10000); });
        g.Guide.GameObject.SetActive(true);
        var fight = g.Guide.Find("FightBtn")!;
        g.Mask.SetTarget(fight, false, true);
        float x = g.Mask.CurBounds.Center.X;
        fight.AnchoredPosition += new Vector2(100, 0);
        // SetTarget is not called again, so the new centre can only come from this frame's update.
        g.Host.Step();
        Assert.True(g.Mask.CurBounds.Center.X > x + 50);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
