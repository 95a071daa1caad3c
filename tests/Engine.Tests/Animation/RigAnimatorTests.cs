/*
 * Checks how the rig animator blends clips, raises clip events and layers poses, on a rig with a
 * single arm bone. Arm builds the clip set; a Stage runs a headless engine, binds rigs to a set
 * and records their events and the engine's warnings. Tests ask for a state, step the stage by
 * chosen times, then read the arm's angle through Pitch or Roll and compare the recorded lists.
 * The clips hold constant poses, so an angle shows directly how much weight a clip has.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;

namespace Engine.Tests.Animation;

public sealed class RigAnimatorTests
{
    /// <summary>An engine that notes its warnings and the clip events of the rigs made on it.</summary>
    sealed class Stage : IDisposable
    {
        public readonly EngineRuntime Runtime = EngineRuntime.Start(new HeadlessPlatform());
        public readonly List<string> Heard = new();
        public readonly List<string> Warnings = new();

        /// <summary>
        /// The sink is static, so the newest Stage receives the log. Field initialisers run before
        /// this body, so the engine has already started and its start-up messages are not in
        /// Warnings.
        /// </summary>
        public Stage() => Logger.Sink = (level, text) => { if (level == LogLevel.Warning) Warnings.Add(text); };

        public (RigAnimator Animator, Transform Arm) Rig(AnimationSet set)
        {
            var root = new GameObject("model");
            var arm = new GameObject("Arm").Transform;
            arm.SetParent(root.Transform, false);
            var animator = root.AddComponent<RigAnimator>();
            animator.Bind(set, new[] { arm });
            // Subscribed before a test can add its own listener, so an event is recorded first
            // even when a later listener changes the state in response.
            animator.ClipEvent += (state, name) => Heard.Add(state + ":" + name);
            return (animator, arm);
        }

        public void Step(float seconds) => Runtime.Step(seconds);

        /// <summary>
        /// Called through using, so the engine is shut down even when an assertion fails.
        /// </summary>
        public void Dispose() => Runtime.Shutdown();
    }

    /// <summary>A rig of one arm: "idle" holds it at 0°, "raise" at 60°, "swing" (once) strikes at 0.3 s of 0.5 s.</summary>
    static AnimationSet Arm()
    {
        var set = new AnimationSet("arm");
        int arm = set.Bone("Arm");
        // This layer is the one addressed as index 1; clips played without a layer go to the base,
        // index 0. Being additive, it adds its turn to the base pose and does not replace it.
        set.AddLayer(LayerBlend.Additive);
        set.Add(new AnimationClip("idle", 1f, loop: true)).Turn(arm, 0f, Vector3.Zero).Event(0.5f, "breath");
        set.Add(new AnimationClip("raise", 1f, loop: true)).Turn(arm, 0f, new Vector3(60, 0, 0));
        // Only the strike is added here. The "swing:end" that tests expect is raised by the
        // animator itself when a clip that does not loop runs out.
        set.Add(new AnimationClip("swing", 0.5f, loop: false)).Turn(arm, 0f, new Vector3(-40, 0, 0)).Event(0.3f, "strike");
        set.Add(new AnimationClip("flinch", 0.2f, loop: false)).Turn(arm, 0f, new Vector3(0, 0, 20));
        return set;
    }

    static float Pitch(Transform t) => Angle(MathUtil.ToEuler(t.LocalRotation).X);
    static float Roll(Transform t) => Angle(MathUtil.ToEuler(t.LocalRotation).Z);
    /// <summary>
    /// Maps angles above 180° to their negative equal, so 320° reads as -40° and can be compared
    /// with the clip's own number.
    /// </summary>
    static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    [InlineData(1f, 0.05f, 1, 15f)]
    [InlineData(1f, 0.05f, 2, 30f)]
    [InlineData(1f, 0.05f, 4, 60f)]
    [InlineData(1f, 0.05f, 9, 60f)]
    [InlineData(2f, 0.05f, 1, 30f)]   // the fade runs on the animator's speed
    public void A_cross_fade_blends_the_outgoing_pose_into_the_incoming_one_by_elapsed_share(float speed, float step, int frames, float expected)
    {
        // The weight is elapsed time × speed / 0.2 s, capped at 1. One step of 0.05 s gives 0.25,
        // hence 15° of the 60°; at speed 2 it gives 0.5 and 30°. Nine steps would make 2.25, and
        // the cap holds the pose at 60°. The rig starts in idle without a Play call, and
        // CurrentState names the incoming clip from the start of the fade.
        using var stage = new Stage();
        var (animator, arm) = stage.Rig(Arm());
        animator.Speed = speed;
        stage.Step(0.1f);
        animator.CrossFade("raise", 0.2f);
        for (int i = 0; i < frames; i++) stage.Step(step);
        Assert.Equal(expected, Pitch(arm), 1);
        Assert.Equal("raise", animator.CurrentState());
        Assert.Equal(MathF.Min(1f, frames * step * speed / 0.2f), animator.FadeWeight, 3);
    }

    [Fact]
    public void Events_are_raised_by_the_incoming_clip_once_and_never_by_the_one_fading_out()
    {
        using var stage = new Stage();
        var (animator, _) = stage.Rig(Arm());
        for (int i = 0; i < 4; i++) stage.Step(0.1f);            // idle at 0.4: its breath is due at 0.5
        animator.CrossFade("swing", 0.2f);
        for (int i = 0; i < 6; i++) stage.Step(0.1f);            // the fade hides idle's breath; the swing strikes and ends
        animator.CrossFade("idle", 0.2f);
        // Idle begins again from 0 and is now at 0.1 s. Had it resumed from 0.4 s, this step would
        // have reached its breath at 0.5 s.
        stage.Step(0.1f);
        Assert.Equal(new[] { "swing:strike", "swing:end" }, stage.Heard);
        for (int i = 0; i < 5; i++) stage.Step(0.1f);
        Assert.Equal(new[] { "swing:strike", "swing:end", "idle:breath" }, stage.Heard);
    }

    [Fact]
    public void A_listener_that_changes_state_ends_the_old_clips_events_and_a_long_step_raises_every_lap()
    {
        using var stage = new Stage();
        var (animator, _) = stage.Rig(Arm());
        animator.ClipEvent += (state, name) => { if (name == "strike") animator.CrossFade("idle", 0.1f); };
        animator.Play("swing");
        stage.Step(0.6f);                                          // past the strike and the end in one step
        // The step also covers the swing's end at 0.5 s, but the listener left the swing at its
        // strike, so the rest of that clip's events are dropped.
        Assert.Equal(new[] { "swing:strike" }, stage.Heard);
        stage.Heard.Clear();
        stage.Step(2.6f);                                          // idle from 0: its breath at 0.5, 1.5 and 2.5
        Assert.Equal(new[] { "idle:breath", "idle:breath", "idle:breath" }, stage.Heard);
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_pose_and_a_missing_state_plays_idle_said_once_per_set()
    {
        using var stage = new Stage();
        var set = Arm();
        var (first, arm) = stage.Rig(set);
        // Both rigs share one set, which lets the test show that warnings are counted per set and
        // not per animator.
        var (second, _) = stage.Rig(set);
        first.Play("swing");
        for (int i = 0; i < 10; i++) stage.Step(0.1f);
        Assert.Equal("swing", first.CurrentState());
        Assert.Equal(-40f, Pitch(arm), 1);

        first.CrossFade("Skill2", 0.1f);
        second.CrossFade("Skill2", 0.1f);
        second.Play("victory");
        Assert.Equal("idle", first.CurrentState());
        Assert.Equal("idle", second.CurrentState());
        // Three requests failed but only two names were missing: the second rig's "Skill2" adds no
        // warning, while "victory" is a new name and does.
        Assert.Equal(2, stage.Warnings.Count);
        Assert.Contains("Skill2", stage.Warnings[0]);
        Assert.Contains("victory", stage.Warnings[1]);
    }

    [Fact]
    public void An_upper_layer_adds_its_pose_by_its_weight_fades_out_at_its_end_and_leaves_the_base_state_alone()
    {
        using var stage = new Stage();
        var (animator, arm) = stage.Rig(Arm());
        animator.Play("raise");
        stage.Step(0.05f);
        animator.CrossFade("flinch", 0.1f, layer: 1);
        stage.Step(0.05f);
        Assert.Equal(0.5f, animator.LayerWeight(1), 3);
        Assert.Equal(10f, Roll(arm), 1);                          // half the flinch's 20°
        Assert.Equal(60f, Pitch(arm), 1);                          // over the base pose
        // The flinch is now 0.1 s in, at full weight. The next step takes it to 0.22 s, past its
        // end but inside the fade, so the layer still names it; the one after reaches 0.32 s,
        // beyond the fade's end at 0.3 s, and empties the layer.
        stage.Step(0.05f);
        stage.Step(0.12f);                                         // the flinch ends at 0.2 s and fades over 0.1 s
        Assert.Equal("flinch", animator.CurrentState(1));
        stage.Step(0.1f);
        Assert.Equal("", animator.CurrentState(1));
        Assert.Equal(0f, animator.LayerWeight(1));
        Assert.Equal("raise", animator.CurrentState());
        Assert.Equal(0f, Roll(arm), 1);
        // The looping "raise" has no events of its own, so any entry for it would mean the upper
        // layer's clip had disturbed the base state.
        Assert.DoesNotContain(stage.Heard, h => h.StartsWith("raise", StringComparison.Ordinal));
    }
}
