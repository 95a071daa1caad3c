/*
 * Opens a card window by hand over a showing guide step, taps its button at the real screen
 * position, and then checks that the pointer reaches the guide's target again. The hole must exist
 * and the tip be typed before the window opens, so that the window really comes second.
 */
using System.Numerics;
using Engine.Framework;
using Engine.UI;
using Game.Screens.Hub.Boxes;

namespace Game.Tests.Guide;

/// <summary>A window that opens while a step shows (a card the step's own reward grants) is drawn over the overlay and takes the taps.</summary>
public sealed class GuideUnderWindowTests
{
    [Fact]
    public void A_pop_up_over_a_step_takes_its_tap_and_the_hole_works_once_it_closes()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(2));
        Assert.True(g.Host.StepUntil(() => g.Mask.HasHole, 300));
        g.WaitTyped();
        var card = (GetCardWindow)UIManager.OpenUIWindow("GetCardWindow")!;
        card.SetInfos(1, false, 1);
        g.Host.Step(90);
        var ok = UiGeometry.ScreenCenter((RectTransform)card.OkBtn);
        var hit = GuideSandbox.HitAt(ok);
        // The ray may land on a child of the button, such as its label, so any descendant counts.
        Assert.True(hit != null && IsWithin(hit.Transform, card.OkBtn), $"the pop-up's button is covered by {hit?.Name}");
        g.Tap(ok);
        g.Host.Step(60);
        Assert.False(card.IsOpen);
        var road = g.Guide.Find("ZhengTuIcon")!;
        Assert.True(IsWithin(g.HitAtHole()!.Transform, road));
    }

    static bool IsWithin(Engine.Runtime.Transform t, Engine.Runtime.Transform root)
    {
        // Starts at the object itself, so root counts as within root.
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
