/*
 * Checks the particle system by stepping a headless engine in fixed eighth-of-a-second frames and
 * comparing live counts, positions, sizes and colours with values worked out by hand. Tests start
 * an engine first, then build systems through System, which applies the settings and restarts the
 * object so that they count from time zero. Frames advances the clock, and Drawn reads the quads a
 * system would draw without advancing it. The last tests go further and look at the finished
 * frame: how world and canvas particles are split, and whether steady play allocates.
 */
using System.Numerics;
using Engine.Animation.Particles;
using Engine.Runtime;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.Animation;

public sealed class ParticleSystemTests
{
    // an eighth of a second is exact in binary, so cycle edges fall on frames
    const float Frame = 0.125f;

    /// <summary>
    /// Builds a system at the origin with defaults that make counting easy, then lets the caller's
    /// settings override them. An engine must already be running, since the object is created and
    /// activated here.
    /// </summary>
    static ParticleSystem System(Action<ParticleSystem> set)
    {
        var go = new GameObject("fx");
        var p = go.AddComponent<ParticleSystem>();
        // Ten seconds outlasts the short runs below, so a count changes by deaths only where a
        // test sets a shorter life. Zero speed likewise keeps particles at their birth point
        // unless a test sets one.
        p.StartLifetime = 10f;
        p.StartSpeed = 0f;
        set(p);
        // Switching off and on restarts play with the settings just made. Without it the system
        // would go on from the state it took up when it was added, before set had run.
        go.SetActive(false);
        go.SetActive(true);
        return p;
    }

    static void Frames(EngineRuntime runtime, int n)
    {
        for (int i = 0; i < n; i++) runtime.Step(Frame);
    }

    /// <summary>
    /// Rows hold the case name, the frames to step and the particles expected alive. For "rate", 8
    /// frames are 1 s, and 20 per second gives 20; "rate for one cycle" stops emitting at 0.5 s and
    /// so gives 10. "looping bursts" fires 5 at 0, 0.5 and 1 s, because the edge reached by the
    /// eighth frame already counts. "moving trail" gives 12 and not 16: at 4 per unit, four
    /// one-unit moves yield births for three, the first adding none.
    /// </summary>
    public static TheoryData<string, int, int> Counts() => new()
    {
        { "burst", 1, 10 },
        { "burst outlived", 9, 0 },
        { "rate", 8, 20 },
        { "rate for one cycle", 8, 10 },
        { "looping bursts", 8, 15 },
        { "burst cycles", 3, 8 },
        { "capped", 1, 16 },
        { "delayed, not yet", 3, 0 },
        { "delayed, then", 5, 10 },
        { "paused", 8, 0 },
        { "sped up", 5, 0 },
        { "moving trail", 4, 12 },
        { "standing trail", 4, 0 },
        { "placed far away", 4, 0 },
    };

    /// <summary>
    /// Turns a case name into settings. The names must match the rows of Counts exactly, because a
    /// name without a branch changes nothing and leaves a system with no emission set.
    /// </summary>
    static void Configure(string name, ParticleSystem p)
    {
        var burst10 = new[] { new ParticleBurst(0f, 10) };
        switch (name)
        {
            case "burst": p.Bursts = burst10; break;
            case "burst outlived": p.Bursts = burst10; p.StartLifetime = 1f; break;
            case "rate": p.RateOverTime = 20f; p.Looping = true; break;
            case "rate for one cycle": p.RateOverTime = 20f; p.Duration = 0.5f; break;
            case "looping bursts": p.Bursts = new[] { new ParticleBurst(0f, 5) }; p.Duration = 0.5f; p.Looping = true; break;
            // Four particles, three times, 0.25 s apart: due at 0, 0.25 and 0.5 s. The row stops
            // after 3 frames, at 0.375 s, so two of the three have fired and 8 are alive.
            case "burst cycles": p.Bursts = new[] { new ParticleBurst(0f, 4, 3, 0.25f) }; break;
            case "capped": p.Bursts = new[] { new ParticleBurst(0f, 100) }; p.MaxParticles = 16; break;
            // Both rows share one setting and differ in frames: 3 frames end at 0.375 s, before
            // the 0.5 s delay is over, and 5 end at 0.625 s, after it.
            case "delayed, not yet" or "delayed, then": p.Bursts = burst10; p.StartDelay = 0.5f; break;
            case "paused": p.Bursts = burst10; Time.TimeScale = 0f; break;
            // At double time 5 frames age the burst by 1.25 s, past its life of 1 s. At normal
            // speed they would be only 0.625 s old and still alive.
            case "sped up": p.Bursts = burst10; p.StartLifetime = 1f; Time.TimeScale = 2f; break;
            // The two trails are set up alike; the test method moves only the one named "moving
            // trail".
            case "moving trail" or "standing trail": p.RateOverDistance = 4f; p.Space = SimulationSpace.World; break;
            // The test moves this one 10 units a frame, beyond the teleport distance of 2, so the
            // jump counts as a placement and leaves no trail along the way.
            case "placed far away": p.RateOverDistance = 4f; p.Space = SimulationSpace.World; p.TeleportDistance = 2f; break;
        }
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Particles_alive_after_some_frames(string name, int frames, int alive)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var p = System(s => Configure(name, s));
        for (int i = 0; i < frames; i++)
        {
            // The move comes before the step, so that the same frame's update sees the distance
            // covered.
            if (name == "moving trail") p.Transform.Position += Vector3.UnitX;
            if (name == "placed far away") p.Transform.Position += Vector3.UnitX * 10f;
            runtime.Step(Frame);
        }
        Assert.Equal(alive, p.ParticleCount);
    }

    [Fact]
    public void A_particle_lives_its_lifetime_and_a_spent_system_stops_playing()
    {
        // Born in the first frame and aged by it, the burst is 0.375 s old after three frames and
        // exactly 0.5 s after the fourth. Reaching the lifetime is enough to die. The system then
        // stops as well, because its 0.25 s cycle is over and nothing is left alive.
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var p = System(s => { s.Bursts = new[] { new ParticleBurst(0f, 3) }; s.StartLifetime = 0.5f; s.Duration = 0.25f; });
        Frames(runtime, 3);
        Assert.Equal(3, p.ParticleCount);
        Frames(runtime, 1);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void Gravity_and_drag_bend_and_slow_a_flight()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // An angle of 0 leaves the cone a single direction, the axis, so the flight has no random
        // part and can be compared with exact numbers.
        var free = System(s => { s.Bursts = new[] { new ParticleBurst(0f, 1) }; s.Shape = EmitShape.Cone; s.Angle = 0f; s.Axis = Vector3.UnitX; s.StartSpeed = 4f; });
        var pulled = System(s => { s.Bursts = new[] { new ParticleBurst(0f, 1) }; s.Shape = EmitShape.Cone; s.Angle = 0f; s.Axis = Vector3.UnitX; s.StartSpeed = 4f; s.Gravity = 10f; s.Drag = 2f; });
        Frames(runtime, 8);
        var a = Drawn(free)[0].Position;
        var b = Drawn(pulled)[0].Position;
        Assert.Equal(4f, a.X, 3); // born and moved in the first frame, then seven more
        Assert.Equal(0f, a.Y, 3);
        // The pulled particle is held to bounds, not exact values, so the test does not depend on
        // how drag and gravity are integrated: x must stay under 2.4, and y must fall below -1.
        Assert.True(b.X < a.X * 0.6f, $"drag left it at x {b.X}");
        Assert.True(b.Y < -1f, $"gravity left it at y {b.Y}");
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_clear_removes_them()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // At 16 per second a frame yields 2 births, so 4 frames make 8. The default life of 10 s
        // means that no death hides a birth after Stop.
        var p = System(s => { s.RateOverTime = 16f; s.Looping = true; });
        Frames(runtime, 4);
        Assert.Equal(8, p.ParticleCount);
        p.Stop();
        Frames(runtime, 4);
        Assert.Equal(8, p.ParticleCount);
        // A stopped system still counts as playing while particles live; only when they are gone,
        // here through clear, does IsPlaying turn false.
        Assert.True(p.IsPlaying);
        p.Stop(clear: true);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);

        p.Play();
        Frames(runtime, 2);
        Assert.Equal(4, p.ParticleCount);
        p.Clear();
        // Two more frames bring 4 new births. The total would be 8 if Clear had kept the old ones,
        // and 0 if it had also stopped emission.
        Frames(runtime, 2);
        Assert.Equal(4, p.ParticleCount); // cleared, still emitting
    }

    [Fact]
    public void A_pooled_effect_switched_on_again_replays_where_it_is_placed()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // World space makes the test strict: a particle born before the move would stay at x 0.
        // The life of 0.3 s is longer than the two frames stepped.
        var p = System(s => { s.Bursts = new[] { new ParticleBurst(0f, 6) }; s.Space = SimulationSpace.World; s.StartLifetime = 0.3f; });
        Frames(runtime, 1);
        Assert.Equal(6, p.ParticleCount);
        // collected mid-play, then handed out again and moved in the same frame, as the pool and its callers do
        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
        p.Transform.Position = new Vector3(5, 0, 0);
        // Switching on discards the old particles but emits nothing by itself. The burst waits for
        // the next step, by which time the caller has placed the object.
        Assert.Equal(0, p.ParticleCount);
        Frames(runtime, 1);
        Assert.Equal(6, p.ParticleCount);
        Assert.All(Drawn(p), q => Assert.Equal(5f, q.Position.X, 3));
    }

    [Fact]
    public void Local_particles_ride_with_their_object_and_world_ones_stay_behind()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        ParticleSystem Make(SimulationSpace space) => System(s => { s.Bursts = new[] { new ParticleBurst(0f, 1) }; s.Space = space; });
        var local = Make(SimulationSpace.Local);
        var world = Make(SimulationSpace.World);
        Frames(runtime, 1);
        // Moved after the birth, with no step in between, so any difference comes from how the two
        // spaces are drawn: the local particle takes the new matrix, while the world one keeps its
        // z of 0.
        local.Transform.Position = world.Transform.Position = new Vector3(0, 0, 3);
        Assert.Equal(3f, Drawn(local)[0].Position.Z, 3);
        Assert.Equal(0f, Drawn(world)[0].Position.Z, 3);
    }

    [Fact]
    public void Shapes_place_births_where_they_say()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // Each case pairs a setting with a test of the birth point relative to the origin. Box and
        // edge sizes are full extents, so a BoxSize of 2, 4, 6 allows 1, 2 and 3 either side.
        // Small tolerances absorb float rounding.
        var cases = new (Action<ParticleSystem> Set, Func<Vector3, bool> Inside, string What)[]
        {
            (s => s.Shape = EmitShape.Point, v => v.Length() < 1e-4f, "point"),
            (s => { s.Shape = EmitShape.Sphere; s.Radius = 2f; }, v => v.Length() <= 2.0001f, "sphere"),
            (s => { s.Shape = EmitShape.Sphere; s.Radius = 2f; s.FromSurface = true; }, v => MathF.Abs(v.Length() - 2f) < 1e-3f, "sphere surface"),
            (s => { s.Shape = EmitShape.Cone; s.Radius = 1f; }, v => MathF.Abs(v.Y) < 1e-4f && new Vector2(v.X, v.Z).Length() <= 1.0001f, "cone base"),
            (s => { s.Shape = EmitShape.Box; s.BoxSize = new Vector3(2, 4, 6); }, v => MathF.Abs(v.X) <= 1 && MathF.Abs(v.Y) <= 2 && MathF.Abs(v.Z) <= 3, "box"),
            (s => { s.Shape = EmitShape.Edge; s.EdgeLength = 8f; }, v => MathF.Abs(v.X) <= 4 && v.Y == 0 && v.Z == 0, "edge"),
        };
        foreach (var (set, inside, what) in cases)
        {
            // The cap is set to the burst's size so that all 200 samples are born. With the
            // default speed of 0, the positions read after one frame are still the birth points.
            var p = System(s => { s.Bursts = new[] { new ParticleBurst(0f, 200) }; s.MaxParticles = 200; set(s); });
            Frames(runtime, 1);
            var quads = Drawn(p);
            Assert.Equal(200, quads.Length);
            Assert.All(quads, q => Assert.True(inside(q.Position), $"{what}: born at {q.Position}"));
            p.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_cone_sprays_within_its_angle()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var p = System(s =>
        {
            s.Bursts = new[] { new ParticleBurst(0f, 200) };
            s.MaxParticles = 200;
            s.Shape = EmitShape.Cone;
            s.Angle = 30f;
            s.StartSpeed = 1f;
        });
        Frames(runtime, 2);
        // The system stands at the origin with its axis up, so a particle's normalised position
        // serves as its flight direction, and its Y is the cosine of the angle to the axis. Within
        // 30° that is at least about 0.866.
        Assert.All(Drawn(p), q => Assert.True(Vector3.Normalize(q.Position).Y >= MathF.Cos(30f * MathF.PI / 180f) - 1e-3f));
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_the_colour_is_premultiplied()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var p = System(s =>
        {
            s.Bursts = new[] { new ParticleBurst(0f, 1) };
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.StartColor = new Color(1f, 0.5f, 0f);
            s.SizeOverLife = LifeCurve.Linear(1f, 0f);
            s.ColorOverLife = LifeGradient.FadeOut();
            s.Additive = 0.5f;
        });
        // Four frames are 0.5 s of a 1 s life, so size is 2 × 0.5 = 1 and the fade leaves an
        // opacity of 0.5. Red and green are multiplied by it, giving 0.5 and 0.25. Additive then
        // halves alpha alone, to 0.25.
        Frames(runtime, 4); // half its life gone
        var q = Drawn(p)[0];
        Assert.Equal(1f, q.Size, 3);
        Assert.Equal(0.5f, q.Color.R, 3);
        Assert.Equal(0.25f, q.Color.G, 3);
        Assert.Equal(0.25f, q.Color.A, 3); // half faded, half of it adding light
    }

    [Fact]
    public void A_thousand_particles_of_many_systems_go_into_one_batch_and_a_canvas_draws_its_own()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        new GameObject("camera").AddComponent<Camera>();
        for (int i = 0; i < 10; i++)
            System(s => { s.Bursts = new[] { new ParticleBurst(0f, 100) }; s.MaxParticles = 100; s.Transform.Position = new Vector3(i, 0, 0); });
        UiSystem.Install(runtime);
        var canvas = UiFactory.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var ui = UiFactory.Create("Sparkles", canvas);
        var onCanvas = ui.GameObject.AddComponent<ParticleSystem>();
        onCanvas.StartLifetime = 10f;
        onCanvas.Bursts = new[] { new ParticleBurst(0f, 7) };
        ui.GameObject.AddComponent<UiParticleView>();
        // This system is not built by System, so it needs the same off-and-on restart after its
        // settings and its view are in place.
        ui.GameObject.SetActive(false);
        ui.GameObject.SetActive(true);
        Frames(runtime, 2);
        var frame = runtime.LastFrame;
        // Ten systems of 100 make exactly 1000, which also shows that the canvas's 7 particles
        // stay out of the world batch.
        Assert.Equal(1000, frame.Particles.World.Length);
        int run = frame.Commands.ToList().FindIndex(c => c.Kind == DrawKind.Particles);
        // FindIndex gives -1 when there is no match, so this must be checked before run is used as
        // an index.
        Assert.True(run >= 0, "the canvas put no particle run into its order");
        Assert.Equal(7, frame.Particles.Run(frame.Commands[run].View).Length);
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        new GameObject("camera").AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
            System(s =>
            {
                s.RateOverTime = 80f;
                s.Looping = true;
                s.StartLifetime = 0.5f;
                s.Bursts = new[] { new ParticleBurst(0f, 5) };
                s.Shape = EmitShape.Cone;
                s.Space = SimulationSpace.World;
                s.Stretch = 0.1f;
                s.StartSpeed = 3f;
                s.SizeOverLife = LifeCurve.Linear(1f, 0f);
                s.ColorOverLife = LifeGradient.FadeOut(0.5f);
            });
        // The warm-up lasts 3.75 s, several lifetimes of 0.5 s, so births and deaths are in
        // balance before anything is measured. The check for more than 100 particles keeps the
        // zero from being won by an empty scene.
        Frames(runtime, 30);
        Assert.True(runtime.LastFrame.Particles.World.Length > 100);
        Assert.Equal(0, Allocations.Least(() => Frames(runtime, 10)));
    }

    /// <summary>
    /// Draws the system into a fresh batch with its present world matrix and copies out the quads.
    /// No time passes, so a test can move an object and see the effect at once.
    /// </summary>
    static ParticleQuad[] Drawn(ParticleSystem p)
    {
        var batch = new ParticleBatch();
        p.DrawInto(batch, p.Transform.WorldMatrix);
        return batch.World.ToArray();
    }
}
