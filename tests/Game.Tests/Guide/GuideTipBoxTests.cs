/*
 * Shows one guide step at a time on a prepared player and compares two screen rectangles, the tip
 * box and the mask's hole. The step is set directly on the guide rather than reached by play, and
 * the measuring waits until the tip is typed.
 */
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Soldiers;

namespace Game.Tests.Guide;

/// <summary>On the steps that frame a card, the tip box lies clear of the hole: the card stays readable and takes its tap.</summary>
public sealed class GuideTipBoxTests
{
    [Theory]
    [InlineData(6, 2, false)]
    [InlineData(26, 8, false)]
    [InlineData(8004, 15, true)]
    public void The_tip_box_does_not_cover_the_hole(int step, int level, bool passed)
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(level);
            if (passed) u.SavePassGuide();
            u.SaveGuideStep(passed ? 10000 : step);
            SoldierDataManager.Instance.AddNum(SoldierType.GongJianShou, 1);
            SoldierDataManager.Instance.AddNum(SoldierType.GuangMingGeBuLin, 1);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(2);
        var box = UiGeometry.ScreenRect(g.Guide.TipsBg!);
        var c = g.HoleCenter();
        var hole = g.Mask.CurBounds;
        var corner = UiGeometry.LocalPointToScreen(g.Mask.Transform, new System.Numerics.Vector2(hole.Min.X, hole.Min.Y));
        // The bounds are in the mask's local space, so a corner is converted to the screen too;
        // Abs makes the half sizes independent of which way each axis runs.
        float halfW = MathF.Abs(c.X - corner.X), halfH = MathF.Abs(c.Y - corner.Y);
        // Overlap needs all four comparisons: a box spanning x 100 to 300 misses a hole spanning
        // 320 to 480, and touching edges do not count.
        bool overlaps = box.X < c.X + halfW && box.XMax > c.X - halfW && box.Y < c.Y + halfH && box.YMax > c.Y - halfH;
        Assert.False(overlaps, $"step {step}: the tip box {box} lies over the hole around {c}");
    }
}
