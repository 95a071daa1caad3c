/*
 * Checks the guide's placement rules as plain calculations, with no sandbox or screen: numbers go
 * into GuidePlacement and exact results come out. TipBox picks the box's height from the steps and
 * the hole's centre, Finger gives an offset from the hole, and AwayFromHole corrects a box that
 * would cover it. The last test checks the step, setter and target tables against each other.
 */
using System.Numerics;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>Where finger and tip box go, from the shown step, the stored step and the hole's centre.</summary>
public sealed class GuidePlacementTests
{
    /// <summary>
    /// Step 2 shows the flip: a centre at 50 puts the box above at 200, one at 60 puts it below at
    /// -340. Steps 17 and 27, shown over a stored 16 and 26, still get a height although the box is
    /// not shown.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 60f, -340f, false, true)]
    [InlineData(2, 2, 50f, 200f, false, true)]
    [InlineData(1, 1, 300f, -155f, false, true)]
    [InlineData(0, 0, 0f, -155f, true, true)]
    [InlineData(16, 16, 0f, 75f, true, true)]
    [InlineData(3000, 10000, 100f, 75f, true, true)]
    [InlineData(17, 16, 0f, 75f, true, false)]
    [InlineData(26, 26, 100f, -100f, false, false)]
    [InlineData(27, 26, 100f, -100f, false, false)]
    [InlineData(33, 33, 100f, -300f, false, true)]
    [InlineData(8012, 8012, 40f, 240f, false, true)]
    [InlineData(8012, 8012, 600f, 100f, false, true)]
    [InlineData(8008, 10000, 0f, -120f, true, true)]
    [InlineData(8007, 8007, 500f, -250f, false, true)]
    [InlineData(3500, 10000, -300f, -210f, false, true)]
    [InlineData(9, 9, 100f, -100f, false, true)]
    public void The_tip_box_follows_its_rule(int step, int saved, float cy, float y, bool hideFinger, bool shown) =>
        Assert.Equal((y, hideFinger, shown), GuidePlacement.TipBox(step, saved, cy));

    /// <summary>
    /// In these rows the finger is mirrored exactly where its x offset is negative, that is, left
    /// of the hole.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 150f, 50f, false)]
    [InlineData(11, 0f, 120f, 0f, false)]
    [InlineData(23, 0f, 100f, 40f, false)]
    [InlineData(8010, 0f, 150f, 0f, false)]
    [InlineData(31, 0f, -120f, 50f, true)]
    [InlineData(8013, 0f, -150f, 50f, true)]
    [InlineData(6000, 0f, -200f, 20f, true)]
    [InlineData(8012, 0f, 150f, 50f, false)]
    [InlineData(8014, 60f, -150f, 50f, true)]
    [InlineData(4, 0f, 100f, 50f, false)]
    [InlineData(5000, 0f, 100f, 50f, false)]
    [InlineData(21, 0f, 0f, 0f, false)]
    public void The_finger_stands_beside_the_hole(int step, float cardsX, float dx, float dy, bool mirrored) =>
        Assert.Equal((new Vector2(dx, dy), mirrored), GuidePlacement.Finger(step, cardsX));

    /// <summary>
    /// A moved box keeps a gap of 20: below a hole starting at 100 its centre is 100 - 75 - 20 = 5,
    /// and above one ending at -500 it is -500 + 75 + 20 = -405.
    /// </summary>
    [Theory]
    [InlineData(-300f, 150f, 0f, 100f, -300f)]     // clear of the hole: kept
    [InlineData(175f, 150f, 0f, 100f, 175f)]       // touching from above: kept
    [InlineData(140f, 150f, 100f, 200f, 5f)]       // over a hole in the upper half: below it
    [InlineData(-460f, 150f, -640f, -500f, -405f)] // over a hole in the lower half: above it
    [InlineData(0f, 150f, -600f, 600f, 0f)]        // no room beside a tall hole: the rule's place
    public void The_tip_box_keeps_off_the_hole_and_on_the_overlay(float y, float height, float holeMin, float holeMax, float expected) =>
        Assert.Equal(expected, GuidePlacement.AwayFromHole(y, height, holeMin, holeMax, 640f));

    [Fact]
    public void Every_shown_step_has_a_row_and_every_setter_and_target_exists()
    {
        // Typed may be null, so it is replaced by an empty list before joining.
        foreach (var row in GuideSteps.Rows.Values)
            foreach (var e in row.Setup.Concat(row.Typed ?? []).Concat(row.Placement))
                if (e.Op == GuideOp.Setter) Assert.True(GuideSetters.Rows.ContainsKey(e.Name!), e.Name);
        // Hole names accepted without an entry in GuideTargets.Table.
        string[] byCode = ["GongJianRewardIcon", "ShangZhenCard", "AdvancedCard", "ExAdvancedCard", "FirstFightItem", "OkChooseFightItem", "LvUpBtn"];
        foreach (var setter in GuideSetters.Rows.Values)
            foreach (var e in setter.Where(e => e.Op is GuideOp.Hole or GuideOp.HoleBound))
                Assert.True(GuideTargets.Table.ContainsKey(e.Name!) || byCode.Contains(e.Name), e.Name);
        // Adding or removing a pointed target changes this count; the six names left out do not
        // affect it.
        Assert.Equal(38, GuideTargets.Table.Keys.Count(k => k is not ("DetialRoot" or "CardRoot" or "CardsScroll" or "ShopScrollRect" or "ShopScrollContent" or "MissionScrollRect")));
    }
}
