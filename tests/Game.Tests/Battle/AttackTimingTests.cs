/*
 * Measures when attacks start, strike, hit and end, and checks that death or removal stops a
 * swing. Duel sets one attacker against a fixed target, steps five seconds and returns the
 * recorded moments, which the timing tests compare index by index. The interruption tests build
 * their own pair, wait for the ATTACK state and then kill or destroy the attacker before its
 * strike. Since events can only fall on frames, upper bounds allow for frame length while lower
 * bounds stay tight.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class AttackTimingTests
{
    /// <summary>
    /// One frame plus a float margin, about 0.0168 s: the latest a single wait can end after its
    /// due time.
    /// </summary>
    const float Slack = BattleSandbox.Frame + 1e-4f;

    /// <summary>An attacker facing a target that absorbs every hit, with the moments of its attacks recorded.</summary>
    (SoldierObj Attacker, List<float> Starts, List<float> Strikes, List<float> Hits, List<float> Idles) Duel(BattleSandbox s, int type, float distance = 1f)
    {
        var a = s.Soldier(type, TeamType.Team1, Vector3.Zero);
        // An interval of 1 s and a pose of 0.5 s are the numbers the interval and pose assertions
        // rely on.
        a.DefaultAttackSpeed = a.attackSpeed = 1f;
        a.DefaultAttackAnimTime = a.attackAnimTime = 0.5f;
        // With both agents off the distance cannot change, and the range is raised to at least
        // half a unit beyond it so the target stays in reach.
        a.m_Agent!.Enabled = false;
        a.attackRang = MathF.Max(a.attackRang, distance + 0.5f);
        var t = s.Soldier(6, TeamType.Team2, new Vector3(0, 0, distance));
        t.m_Agent!.Enabled = false;
        // An interval of 1000 s keeps the target from attacking repeatedly during the five-second
        // run.
        t.attackSpeed = 1000f;
        var starts = new List<float>();
        var strikes = new List<float>();
        var hits = new List<float>();
        var idles = new List<float>();
        t.ReplaceHitCall = (_, _) => { hits.Add(Time.TimeSinceStart); return true; };
        a.AttackCall = _ => strikes.Add(Time.TimeSinceStart);
        var last = a.soldierState;
        for (int i = 0; i < 60 * 5; i++)
        {
            s.Step();
            if (a.soldierState != last)
            {
                // The start comes from the unit's own attackTime, while the end is the clock on
                // the frame where the state is seen to leave ATTACK.
                if (a.soldierState == SoldierState.ATTACK) starts.Add(a.attackTime);
                else if (last == SoldierState.ATTACK) idles.Add(Time.TimeSinceStart);
                last = a.soldierState;
            }
        }
        return (a, starts, strikes, hits, idles);
    }

    [Theory]
    [InlineData(1, 0.3f)]    // melee: the strike 0.3 s after the start
    [InlineData(29, 0.6f)]   // with a 0.3 s wind-up
    [InlineData(54, 0.6f)]
    [InlineData(48, 0.7f)]   // with a 0.4 s wind-up
    public void A_melee_strike_lands_after_its_wind_up_and_the_swing_delay(int type, float delay)
    {
        using var s = new BattleSandbox();
        var (_, starts, strikes, hits, _) = Duel(s, type);
        Assert.True(starts.Count >= 3);
        for (int i = 0; i < strikes.Count; i++)
        {
            // each wait ends on the first frame at or past its time, so a chain of two may end two frames late
            float d = strikes[i] - starts[i];
            // Delays above 0.31 s are two chained waits and get two frames of slack, so 0.6 s may
            // end as late as about 0.634 s; the plain 0.3 s gets one.
            Assert.InRange(d, delay - 1e-4f, delay + (delay > 0.31f ? 2 : 1) * Slack);
        }
        // Equal lists mean each melee hit lands on the same frame as its strike.
        Assert.Equal(strikes, hits);
    }

    [Fact]
    public void Attacks_start_strictly_more_than_the_interval_apart_and_the_pose_lasts_its_time()
    {
        using var s = new BattleSandbox();
        var (_, starts, _, _, idles) = Duel(s, 1);
        // The lower bound lies just above 1 s, so a gap of exactly one interval fails.
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], 1f + 1e-5f, 1f + Slack);
        // Loops over idles because the run may stop during a pose, leaving the last start without
        // an end.
        for (int i = 0; i < idles.Count; i++) Assert.InRange(idles[i] - starts[i], 0.5f - 1e-4f, 0.5f + Slack);
    }

    [Fact]
    public void A_ranged_shot_leaves_after_the_attack_delay_and_its_arrow_hits_in_flight_time()
    {
        using var s = new BattleSandbox();
        var (a, starts, strikes, hits, _) = Duel(s, 2, distance: 4f);
        Assert.Equal(0.3f, a.AttackDelay, 4);
        for (int i = 0; i < strikes.Count; i++) Assert.InRange(strikes[i] - starts[i], 0.3f - 1e-4f, 0.3f + Slack);
        Assert.NotEmpty(hits);
        // at 7 units a second over about 3.7 units
        Assert.InRange(hits[0] - strikes[0], 0.4f, 0.7f);
    }

    [Fact]
    public void A_unit_that_dies_mid_swing_strikes_no_more_but_its_swing_effect_still_goes_back_to_the_pool()
    {
        using var s = new BattleSandbox();
        var a = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        var t = s.Soldier(6, TeamType.Team2, new Vector3(0, 0, 1f));
        t.m_Agent!.Enabled = false;
        t.ReplaceHitCall = (_, _) => true;
        int strikes = 0;
        a.AttackCall = _ => strikes++;
        Assert.True(s.StepUntil(() => a.soldierState == SoldierState.ATTACK, 200));
        // The object is held from here on, so its inactive state later shows that this very effect
        // was put away.
        var swing = FindActive(s, "FxParent", "swing");
        Assert.NotNull(swing);
        a.Hit(1e9, false, false);
        // Waits 1.5 s, well past the 0.3 s strike delay.
        s.Step(90);
        Assert.Equal(0, strikes);
        Assert.False(swing!.ActiveSelf);
    }

    [Fact]
    public void A_unit_cleared_mid_swing_without_dying_strikes_no_more()
    {
        using var s = new BattleSandbox();
        var a = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        var t = s.Soldier(6, TeamType.Team2, new Vector3(0, 0, 1f));
        t.m_Agent!.Enabled = false;
        int hits = 0;
        t.ReplaceHitCall = (_, _) => { hits++; return true; };
        Assert.True(s.StepUntil(() => a.soldierState == SoldierState.ATTACK, 200));
        // Destroying the object bypasses Hit, so the pending strike has to stop without any death
        // handling.
        EngineObject.Destroy(a.GameObject);
        s.Step(60);
        Assert.Equal(0, hits);
    }

    /// <summary>
    /// Looks only at direct children of the effect root and returns the first active match, or
    /// null.
    /// </summary>
    GameObject? FindActive(BattleSandbox s, string parent, string name)
    {
        var root = s.Scene.fxParent!.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var go = root.GetChild(i).GameObject;
            if (go.ActiveSelf && go.Name == name) return go;
        }
        return null;
    }
}
