/*
 * Builds a small camera rig by hand and runs it in a headless engine to check which reference pose
 * the controller picks and how it moves the operating camera there. Each test starts its own
 * runtime, builds the rig inside it, and shuts the runtime down in a finally block so that a
 * failed assertion leaves no engine running for the next test. Time passes only through explicit
 * steps of a sixtieth of a second.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Game.Battle;

namespace Game.Tests.Hub;

/// <summary>The camera's pose choice by screen shape and its moves between reference poses.</summary>
public sealed class CameraPoseTests
{
    /// <summary>
    /// The field of view is derived from z so that each pose differs in both position and lens: z
    /// of -20 gives 60, z of -15 gives 55.
    /// </summary>
    static Camera Pose(Transform rig, string name, float z)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(rig, false);
        go.Transform.Position = new Vector3(0, 10, z);
        go.Transform.LookAt(Vector3.Zero);
        var camera = go.AddComponent<Camera>();
        camera.IsMain = false;
        camera.FieldOfView = 40 - z;
        return camera;
    }

    static CameraController Rig()
    {
        var op = new GameObject("Op").AddComponent<Camera>();
        var rig = new GameObject("Rig");
        // The rig stays inactive until its arrays are filled, so that the controller does not
        // start up without its poses.
        rig.SetActive(false);
        var c = rig.AddComponent<CameraController>();
        c.OpCamera = op;
        c.FitterCameraMainUp = new[] { Pose(rig.Transform, "UpTall", -20), Pose(rig.Transform, "Up", -15) };
        c.ChangeHighs = new[] { Pose(rig.Transform, "HighTall", -12), Pose(rig.Transform, "High", -10) };
        c.ChangeLows = new[] { Pose(rig.Transform, "LowTall", -24), Pose(rig.Transform, "Low", -22) };
        rig.SetActive(true);
        return c;
    }

    /// <summary>
    /// The last two rows share the ratio 16:9 at different sizes, so the choice has to follow the
    /// shape and not the pixel count.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, "UpTall", "HighTall")]
    [InlineData(1080, 1920, "Up", "High")]
    [InlineData(540, 960, "Up", "High")]
    public void The_screen_s_shape_picks_the_main_and_tilt_poses(int width, int height, string main, string high)
    {
        var runtime = EngineRuntime.Start(new HeadlessPlatform(width, height));
        try
        {
            var c = Rig();
            Assert.Equal(main, c.MainUp.GameObject.Name);
            Assert.Same(c.MainUp, c.MainDown);
            Assert.Equal(high, c.ChangeCameraHigh.GameObject.Name);
            Assert.Equal(c.MainUp.Transform.Position, c.OpCamera.Transform.Position);
            Assert.Equal(c.MainUp.FieldOfView, c.OpCamera.FieldOfView);
        }
        finally { runtime.Shutdown(); }
    }

    [Fact]
    public void An_instant_move_never_allows_panning_and_an_animated_one_does_when_asked_after_a_second()
    {
        var runtime = EngineRuntime.Start(new HeadlessPlatform());
        try
        {
            var c = Rig();
            int done = 0;
            c.MoveToCamera(c.ChangeCameraHigh, false, true, () => done++);
            Assert.False(c.CanChange);
            Assert.Equal(1, done);
            c.MoveToCamera(c.ChangeCameraLow, true, true, () => done++);
            // 50 steps are about 0.83 s, still short of the second; the 20 that follow bring it to
            // about 1.17 s.
            for (int i = 0; i < 50; i++) runtime.Step(1f / 60);
            Assert.False(c.CanChange);
            for (int i = 0; i < 20; i++) runtime.Step(1f / 60);
            Assert.True(c.CanChange);
            Assert.Equal(2, done);
            Assert.True(Vector3.Distance(c.ChangeCameraLow.Transform.Position, c.OpCamera.Transform.Position) < 1e-3f);
        }
        finally { runtime.Shutdown(); }
    }

    [Fact]
    public void A_tilt_step_moves_towards_its_pose_only_while_the_tilt_is_allowed()
    {
        var runtime = EngineRuntime.Start(new HeadlessPlatform());
        try
        {
            var c = Rig();
            var start = c.OpCamera.Transform.Position;
            c.CanChangeReady = false;
            c.Change(false, 1);
            Assert.Equal(start, c.OpCamera.Transform.Position);
            c.CanChangeReady = true;
            c.Change(false, 1);
            var moved = c.OpCamera.Transform.Position;
            Assert.True(Vector3.Distance(moved, c.ChangeCameraHigh.Transform.Position) < Vector3.Distance(start, c.ChangeCameraHigh.Transform.Position));
            // The low poses have a smaller z than the high ones, so tilting back must lower z.
            c.Change(true, -1);
            Assert.True(c.OpCamera.Transform.Position.Z < moved.Z);
        }
        finally { runtime.Shutdown(); }
    }
}
