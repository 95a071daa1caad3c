using System.Numerics;

namespace Game.Guide;

/// <summary>Where the finger and the tip box go for each step, from the hole's centre (cx, cy) in overlay units.</summary>
public static class GuidePlacement
{
    public static readonly int[] DragSteps = { 21, 24, 28, 8007 };

    public static readonly GuideFingerRow[] Fingers =
    {
        new(new[] { 1, 7, 9, 14, 15, 16, 17, 18, 19, 20, 27, 29, 30, 36, 3001, 7501, 8003, 8005 }, 150, 50, false),
        new(new[] { 2, 3, 6, 35, 7500, 8001, 8004, 8011, 9000, 9100 }, 120, 50, false),
        new(new[] { 11, 12, 37 }, 120, 0, false),
        new(new[] { 23, 25 }, 100, 40, false),
        new(new[] { 8010 }, 150, 0, false),
        new(new[] { 26, 31, 32, 33, 34, 3500, 7000, 8000, 8002, 9200, 9500 }, -120, 50, true),
        new(new[] { 5001, 8013, 8015 }, -150, 50, true),
        new(new[] { 6000 }, -200, 20, true),
    };

    public static readonly GuideTipRow[] Tips =
    {
        new(new[] { 2, 3, 4, 31, 8000, 8001, 9000, 9100, 9200 }, -400, 150),
        // clear of the card cell the hole frames, so its picture and name stay readable
        new(new[] { 6, 26 }, -200, 250),
        new(new[] { 11, 12 }, -400, 200),
        new(new[] { 32, 34 }, -200, 40),
        new(new[] { 3500, 8002 }, 90, 90),
        new(new[] { 21, 24, 28 }, null, -150, Fixed: true),
        new(new[] { 8008, 8009 }, null, -120, Fixed: true, HideFinger: true),
        new(new[] { 8012, 8014 }, -500, null),
        new(new[] { 33 }, -400, 200, End: true),
        new(new[] { 7501 }, -200, 40, End: true),
        new(new[] { 6000, 8003 }, -400, -400, End: true),
        // the hero card is tall: a box 40 off its middle would lie over it and take the tap meant for it
        new(new[] { 8004 }, -250, 250, End: true),
        new(new[] { 8007 }, null, -250, Fixed: true, End: true),
    };

    /// <summary>Steps whose tip box ends hidden.</summary>
    public static readonly int[] TipHidden = { 17, 26, 27 };

    /// <summary>The finger's offset and mirror for a step; the card steps mirror when the card lies right of 50.</summary>
    public static (Vector2 Offset, bool Mirrored) Finger(int step, float cardsCenterX)
    {
        if (step is 8012 or 8014)
            return cardsCenterX > 50 ? (new Vector2(-150, 50), true) : (new Vector2(150, 50), false);
        if (Array.IndexOf(DragSteps, step) >= 0 || step == 3002) return (Vector2.Zero, false);
        foreach (var row in Fingers)
            if (Array.IndexOf(row.Steps, step) >= 0) return (new Vector2(row.Dx, row.Dy), row.Mirrored);
        return (new Vector2(100, 50), false);
    }

    /// <summary>
    /// The tip box's y, whether the finger must hide, and whether the box shows, for the shown step and the stored
    /// step: the whole-screen and first steps read the stored step, the rest the shown one.
    /// </summary>
    public static (float Y, bool HideFinger, bool ShowBox) TipBox(int step, int saved, float cy)
    {
        float y = cy > 50 ? cy - 200 : cy + 200;
        if (step is 6001 or 3000 || saved is 22 or 18 or 16) return (75, true, Shown(step));
        if (saved is 0 or 1) return (-155, saved == 0, Shown(step));
        foreach (var row in Tips)
        {
            if (Array.IndexOf(row.Steps, step) < 0) continue;
            if (row.Fixed) y = row.Below!.Value;
            else if (cy > 50 && row.Above is { } above) y = cy + above;
            else if (cy <= 50 && row.Below is { } below) y = cy + below;
            return (y, row.HideFinger, row.End || Shown(step));
        }
        return (y, false, Shown(step));
    }

    static bool Shown(int step) => Array.IndexOf(TipHidden, step) < 0;

    /// <summary>Space kept between the tip box and a hole it would have covered.</summary>
    public const float HoleGap = 20f;

    /// <summary>
    /// The tip box's y kept off the hole: a box of <paramref name="boxHeight"/> at <paramref name="y"/> that overlaps
    /// the hole goes just beyond it on the side with more room (below a hole in the upper half); a hole that leaves
    /// no room there keeps the rule's place.
    /// </summary>
    public static float AwayFromHole(float y, float boxHeight, float holeMinY, float holeMaxY, float overlayHalfHeight)
    {
        float half = boxHeight / 2;
        if (y - half >= holeMaxY || y + half <= holeMinY) return y;
        if ((holeMinY + holeMaxY) / 2 > 0)
        {
            float below = holeMinY - HoleGap - half;
            return below - half >= -overlayHalfHeight ? below : y;
        }
        float above = holeMaxY + HoleGap + half;
        return above + half <= overlayHalfHeight ? above : y;
    }
}
