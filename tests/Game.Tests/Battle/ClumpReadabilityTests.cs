/*
 * Checks that health bars and floating tips stay readable when many sit close together. The first
 * test reads the active bars under UnitHealthBars and compares their rectangles pair by pair; the
 * second raises five tips over one unit and looks at their spread. Both put the scene in the Ready
 * state before spawning units.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Battle.Units;

namespace Game.Tests.Battle;

public sealed class ClumpReadabilityTests
{
    List<RectTransform> Shown() =>
        UnitHealthBars.Instance!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Cast<RectTransform>().ToList();

    [Fact]
    public void Only_hurt_units_show_a_bar_bars_in_a_clump_never_cover_each_other_and_a_full_bar_reads_at_phone_size()
    {
        using var s = new BattleSandbox();
        s.Scene.gameState = GameState.Ready;
        // Six units of alternating sides span only 0.25 units, so bars placed straight above them
        // would collide.
        var clump = Enumerable.Range(0, 6).Select(i => s.Soldier(1, i % 2 == 0 ? TeamType.Team1 : TeamType.Team2, new Vector3(i * 0.05f, 0, 0))).ToList();
        // This unit keeps full life and must add no bar to the count.
        s.Soldier(1, TeamType.Team1, new Vector3(4, 0, 0));
        foreach (var u in clump) u.life = u.MaxLife * 0.5;
        s.Step();
        var bars = Shown();
        Assert.Equal(clump.Count, bars.Count);
        // The anchored X is the middle of a bar, so half the width is taken off to get its left
        // edge.
        var rects = bars.Select(b => new RectF(b.AnchoredPosition.X - UnitHealthBars.Width / 2, b.AnchoredPosition.Y, UnitHealthBars.Width, UnitHealthBars.Height)).ToList();
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
        {
            var common = rects[i].Intersect(rects[j]);
            // Bars may touch; only a shared area with both width and height counts as overlap.
            Assert.False(common.Width > 0 && common.Height > 0, $"bars {i} and {j} overlap");
        }
        Assert.True(UnitHealthBars.Width / s.Hud.XScale >= 24f, "a full bar is under 24 pixels");

        // Three are healed and one is killed, which leaves two of the six with a bar.
        foreach (var u in clump.Take(3)) u.life = u.MaxLife;
        clump[3].Hit(1e12, false, false);
        s.Step(2);
        Assert.Equal(2, Shown().Count);
        s.Scene.ShowUnitBars = false;
        s.Step();
        Assert.Empty(Shown());
    }

    [Fact]
    public void Tips_raised_together_over_one_unit_keep_their_anchor_and_drift_apart_in_their_own_animation()
    {
        using var s = new BattleSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = s.Soldier(1, TeamType.Team2, Vector3.Zero);
        for (int i = 0; i < 4; i++) s.Hud.ShowHpTips(false, 10 + i, u.Transform);
        s.Hud.ShowCritTips(u.Transform);
        s.Step(24);
        var tips = s.Hud.HpTipsRoot!.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(5, tips.Count);
        // The roots share a single position; the sideways drift is in each tip's first child,
        // checked after 0.4 s.
        Assert.Single(tips.Select(t => ((RectTransform)t).AnchoredPosition).Distinct());
        var drift = tips.Select(t => t.GetChild(0).LocalPosition.X).ToList();
        Assert.Contains(drift, x => x > 1f);
        Assert.Contains(drift, x => x < -1f);
    }
}
