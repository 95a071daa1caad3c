/*
 * Moves the fight camera on a small hand-built rig and checks where it ends up. Rig starts an
 * engine, fills a CameraController with poses and a pan box, and lets the tests advance time in
 * steps of 1/60 second. Pose moves, follow moves and panning all write to the same OpCamera, so
 * the tests also check that a new move ends the running one and that CanChange and NeedMove tell
 * the right state. The last test feeds the mouse through CameraPressButton instead.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Tests.Host;

namespace Game.Tests.Flow;

/// <summary>The fight camera: pose moves, follow moves, the pan box, zoom limits and the touch area.</summary>
public sealed class CameraMoveTests
{
    const float Frame = 1f / 60;

    /// <summary>A camera rig with two poses per height, a fight pose and a pan box of 8 by 6 round it.</summary>
    sealed class Rig : IDisposable
    {
        public readonly HeadlessPlatform Platform = new(540, 960);
        public readonly EngineRuntime Runtime;
        public readonly CameraController C;

        public Rig()
        {
            Runtime = new HostBuilder().StartEngine(Platform);
            var op = new GameObject("Op").AddComponent<Camera>();
            var rig = new GameObject("Rig");
            // The rig stays inactive until its cameras and border are set, so that the controller
            // starts with its fields filled when the rig is activated at the end.
            rig.SetActive(false);
            C = rig.AddComponent<CameraController>();
            C.OpCamera = op;
            C.FitterCameraMainUp = new[] { Pose(rig, new Vector3(0, 10, -20), 50), Pose(rig, new Vector3(0, 10, -15), 50) };
            C.ChangeHighs = new[] { Pose(rig, new Vector3(0, 14, -12), 50), Pose(rig, new Vector3(0, 14, -10), 50) };
            C.ChangeLows = new[] { Pose(rig, new Vector3(0, 6, -24), 50), Pose(rig, new Vector3(0, 6, -22), 50) };
            C.FightUp = Pose(rig, new Vector3(0, 20, -10), 55);
            var border = new GameObject("Border");
            border.Transform.SetParent(rig.Transform, false);
            // The same point as FightUp, so the box is centred on the fight pose: x from -4 to 4
            // and z from -13 to -7 in world space.
            border.Transform.Position = new Vector3(0, 20, -10);
            C.MoveBorder = new[] { new Vector3(-4, 0, -3), new Vector3(4, 0, -3), new Vector3(4, 0, 3), new Vector3(-4, 0, 3) }.Select(p =>
            {
                var corner = new GameObject("Corner");
                corner.Transform.SetParent(border.Transform, false);
                corner.Transform.LocalPosition = p;
                return corner.Transform;
            }).ToArray();
            C.BorderPointRoot = border.Transform;
            rig.SetActive(true);
        }

        public Vector3 Op => C.OpCamera.Transform.Position;

        public void Step(int frames)
        {
            for (int i = 0; i < frames; i++) Runtime.Step(Frame);
        }

        public void Dispose() => Runtime.Shutdown();
    }

    /// <summary>
    /// Makes a camera that serves only as a stored pose. It looks at the ground 12 ahead, so one at
    /// z = -20 looks at z = -8, and IsMain is turned off so that it does not stand in for the real
    /// camera.
    /// </summary>
    static Camera Pose(GameObject rig, Vector3 at, float fov)
    {
        var go = new GameObject("Pose");
        go.Transform.SetParent(rig.Transform, false);
        go.Transform.Position = at;
        go.Transform.LookAt(new Vector3(0, 0, at.Z + 12));
        var camera = go.AddComponent<Camera>();
        camera.IsMain = false;
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void A_pose_within_0_3_is_taken_at_once_with_panning_and_a_far_one_over_a_second()
    {
        using var rig = new Rig();
        var c = rig.C;
        int done = 0;
        // 0.2 away is under the limit, so the callback has run before the call returns and no
        // frame is needed.
        c.MoveToTargets(rig.Op + new Vector3(0.2f, 0, 0), Quaternion.Identity, 60, false, () => done++);
        Assert.True(c.CanChange);
        Assert.Equal(1, done);
        c.MoveToTargets(rig.Op + new Vector3(0, 0, 8), Quaternion.Identity, 60, true, () => done++);
        Assert.False(c.CanChange);
        // Half a second in, the callback must still be waiting; the 35 frames after it bring the
        // total to 65, just past the second.
        rig.Step(30);
        Assert.Equal(1, done);
        rig.Step(35);
        Assert.Equal(2, done);
        Assert.True(c.CanChange);
    }

    [Fact]
    public void Every_move_stops_a_running_follow_and_kills_running_tweens_without_their_completion()
    {
        using var rig = new Rig();
        var c = rig.C;
        int done = 0;
        c.MoveToCamera(c.FightUp, true, true, () => done++);
        rig.Step(20);
        // Cuts in after 20 frames of a move that takes about 60, and takes the new pose at once.
        c.MoveToCamera(c.MainDown, false, false, null);
        var at = rig.Op;
        float fov = c.OpCamera.FieldOfView;
        // Longer than the cut move would still have needed, so a surviving tween would shift the
        // camera or raise done.
        rig.Step(80);
        Assert.Equal((at, fov), (rig.Op, c.OpCamera.FieldOfView));
        Assert.Equal(0, done);
        Assert.False(c.CanChange);

        // 30 units at six a second take five seconds, so the follow is still running when the next
        // move stops it ten frames later.
        c.SetMoveInUpdate(rig.Op + new Vector3(0, 0, 30));
        rig.Step(10);
        c.MoveToCamera(c.MainDown, false, false, null);
        Assert.False(c.NeedMove);
        rig.Step(30);
        Assert.Equal(c.MainDown.Transform.Position, rig.Op);
    }

    [Fact]
    public void A_follow_move_glides_at_six_a_second_and_widens_the_pan_box_which_reset_never_narrows()
    {
        using var rig = new Rig();
        var c = rig.C;
        c.MoveToCamera(c.FightUp, false, false, null);
        var start = rig.Op;
        (float minZ, float maxZ) = (c.minZ, c.maxZ);
        c.SetMoveInUpdate(start + new Vector3(0, 0, 12));
        rig.Step(60);
        // 60 frames are one second, hence 6 units of the 12, compared to one decimal because the
        // frame steps add up with rounding.
        Assert.Equal(start.Z + 6, rig.Op.Z, 1);
        Assert.True(c.NeedMove);
        // The other 6 units need about 60 frames; the spare ones let the move end, after which the
        // position must match the target exactly.
        rig.Step(70);
        Assert.False(c.NeedMove);
        Assert.Equal(start + new Vector3(0, 0, 12), rig.Op);
        Assert.Equal(minZ, c.minZ);
        // The box grows only on the side the camera moved to: maxZ by the 12 units travelled,
        // while minZ stays.
        Assert.Equal(maxZ + 12, c.maxZ, 3);
        c.ResetAll();
        Assert.Equal(maxZ + 12, c.maxZ, 3);
        // ResetAll puts the border object back in its place, though the widened limit above
        // remains.
        Assert.Equal(c.BorderRootDefaultPos, c.BorderPointRoot!.Position);
    }

    [Fact]
    public void Pan_stops_at_the_box_in_x_and_z_apart_and_zoom_at_40_and_95_only_while_allowed()
    {
        using var rig = new Rig();
        var c = rig.C;
        c.MoveToCamera(c.FightUp, true, true, null);
        // Panning is allowed only once the move has ended, and 70 frames cover its one second.
        rig.Step(70);
        Assert.True(c.CanChange);
        var start = rig.Op;
        // Far more pushes than the 4 units to the edge need, so the camera must be resting on the
        // limit. Z and height must not drift meanwhile.
        for (int i = 0; i < 200; i++)
        {
            c.CameraMove(new Vector2(100, 0));
            rig.Runtime.Step(Frame);
        }
        Assert.Equal(c.maxX, rig.Op.X, 3);
        Assert.Equal(start.Z, rig.Op.Z, 3);
        Assert.Equal(start.Y, rig.Op.Y, 3);
        for (int i = 0; i < 200; i++)
        {
            c.CameraMove(new Vector2(0, -100));
            rig.Runtime.Step(Frame);
        }
        // X is still at its edge while z runs to its own, so one axis reaching its limit does not
        // block the other.
        Assert.Equal((c.maxX, c.minZ), (rig.Op.X, rig.Op.Z));
        for (int i = 0; i < 100; i++)
        {
            // Negative values narrow the view down to 40 and positive ones widen it up to 95.
            c.CameraScale(-400);
            rig.Runtime.Step(Frame);
        }
        Assert.Equal(40, c.OpCamera.FieldOfView);
        for (int i = 0; i < 100; i++)
        {
            c.CameraScale(400);
            rig.Runtime.Step(Frame);
        }
        Assert.Equal(95, c.OpCamera.FieldOfView);
        // No frame runs after this call, yet the camera already has MainDown's field of view, and
        // the pan and zoom that follow must change nothing.
        c.MoveToCamera(c.MainDown, false, true, null);
        var still = rig.Op;
        c.CameraMove(new Vector2(100, 100));
        c.CameraScale(400);
        Assert.Equal(still, rig.Op);
        Assert.Equal(c.MainDown.FieldOfView, c.OpCamera.FieldOfView);
    }

    [Fact]
    public void The_touch_area_reports_drags_with_y_up_and_wheel_notches_as_pinches_past_the_threshold()
    {
        using var rig = new Rig();
        var c = rig.C;
        var area = new GameObject("Area").AddComponent<CameraPressButton>();
        var drags = new List<Vector2>();
        var pinches = new List<float>();
        area.OnPressDelegate = drags.Add;
        area.OnFingerDistanceChange = pinches.Add;
        // A change of 8 is below the threshold and is dropped; -12 passes with its sign and size
        // unchanged.
        area.Pinch(8);
        area.Pinch(-12);
        Assert.Equal(new[] { -12f }, pinches);
        // Pressing at (100, 100) sets the base. The move to (90, 130) is -10 in x and 30 down the
        // screen; turning y up and reversing both gives (10, 30).
        rig.Platform.MoveMouse(new Vector2(100, 100));
        rig.Runtime.Step(Frame);
        area.OnPointerDown(new Engine.UI.PointerEventData());
        rig.Platform.MoveMouse(new Vector2(90, 130));
        rig.Runtime.Step(Frame);
        // the finger went left and down the screen: the map follows, so the view moves right and up
        Assert.Equal(new[] { new Vector2(10, 30) }, drags);
        rig.Platform.Scroll(1);
        rig.Runtime.Step(Frame);
        // One notch up counts as a pinch of minus WheelPixels, the sign with which CameraScale
        // narrows the view.
        Assert.Equal(-CameraPressButton.WheelPixels, pinches[^1]);
    }
}
