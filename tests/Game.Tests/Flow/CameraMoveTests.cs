using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Game.Battle;

namespace Game.Tests.Flow;

/// <summary>The fight camera: pose moves, follow moves, the pan box, zoom limits and the touch area.</summary>
[Collection("Engine")]
public sealed class CameraMoveTests : IDisposable
{
    readonly EngineRuntime runtime;
    readonly HeadlessPlatform platform = new(540, 960);
    readonly CameraController c;
    const float Frame = 1f / 60;

    public CameraMoveTests()
    {
        runtime = EngineRuntime.Start(platform);
        Tweens.Install(runtime);
        var op = new GameObject("Op").AddComponent<Camera>();
        var rig = new GameObject("Rig");
        rig.SetActive(false);
        c = rig.AddComponent<CameraController>();
        c.OpCamera = op;
        c.FitterCameraMainUp = new[] { Pose(rig, new Vector3(0, 10, -20), 50), Pose(rig, new Vector3(0, 10, -15), 50) };
        c.ChangeHighs = new[] { Pose(rig, new Vector3(0, 14, -12), 50), Pose(rig, new Vector3(0, 14, -10), 50) };
        c.ChangeLows = new[] { Pose(rig, new Vector3(0, 6, -24), 50), Pose(rig, new Vector3(0, 6, -22), 50) };
        c.FightUp = Pose(rig, new Vector3(0, 20, -10), 55);
        var border = new GameObject("Border");
        border.Transform.SetParent(rig.Transform, false);
        border.Transform.Position = new Vector3(0, 20, -10);
        c.MoveBorder = new[] { new Vector3(-4, 0, -3), new Vector3(4, 0, -3), new Vector3(4, 0, 3), new Vector3(-4, 0, 3) }.Select(p =>
        {
            var corner = new GameObject("Corner");
            corner.Transform.SetParent(border.Transform, false);
            corner.Transform.LocalPosition = p;
            return corner.Transform;
        }).ToArray();
        c.BorderPointRoot = border.Transform;
        rig.SetActive(true);
    }

    public void Dispose() => runtime.Shutdown();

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

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) runtime.Step(Frame);
    }

    Vector3 Op => c.OpCamera.Transform.Position;

    [Fact]
    public void A_pose_within_0_3_is_taken_at_once_with_panning_and_a_far_one_over_a_second()
    {
        int done = 0;
        c.MoveToTargets(Op + new Vector3(0.2f, 0, 0), Quaternion.Identity, 60, false, () => done++);
        Assert.True(c.CanChange);
        Assert.Equal(1, done);
        c.MoveToTargets(Op + new Vector3(0, 0, 8), Quaternion.Identity, 60, true, () => done++);
        Assert.False(c.CanChange);
        Step(30);
        Assert.Equal(1, done);
        Step(35);
        Assert.Equal(2, done);
        Assert.True(c.CanChange);
    }

    [Fact]
    public void Every_move_stops_a_running_follow_and_kills_running_tweens_without_their_completion()
    {
        int done = 0;
        c.MoveToCamera(c.FightUp, true, true, () => done++);
        Step(20);
        c.MoveToCamera(c.MainDown, false, false, null);
        var at = Op;
        float fov = c.OpCamera.FieldOfView;
        Step(80);
        Assert.Equal((at, fov), (Op, c.OpCamera.FieldOfView));
        Assert.Equal(0, done);
        Assert.False(c.CanChange);

        c.SetMoveInUpdate(Op + new Vector3(0, 0, 30));
        Step(10);
        c.MoveToCamera(c.MainDown, false, false, null);
        Assert.False(c.NeedMove);
        Step(30);
        Assert.Equal(c.MainDown.Transform.Position, Op);
    }

    [Fact]
    public void A_follow_move_glides_at_six_a_second_and_widens_the_pan_box_which_reset_never_narrows()
    {
        c.MoveToCamera(c.FightUp, false, false, null);
        var start = Op;
        (float minZ, float maxZ) = (c.minZ, c.maxZ);
        c.SetMoveInUpdate(start + new Vector3(0, 0, 12));
        Step(60);
        Assert.Equal(start.Z + 6, Op.Z, 1);
        Assert.True(c.NeedMove);
        Step(70);
        Assert.False(c.NeedMove);
        Assert.Equal(start + new Vector3(0, 0, 12), Op);
        Assert.Equal(minZ, c.minZ);
        Assert.Equal(maxZ + 12, c.maxZ, 3);
        c.ResetAll();
        Assert.Equal(maxZ + 12, c.maxZ, 3);
        Assert.Equal(c.BorderRootDefaultPos, c.BorderPointRoot!.Position);
    }

    [Fact]
    public void Pan_stops_at_the_box_in_x_and_z_apart_and_zoom_at_40_and_95_only_while_allowed()
    {
        c.MoveToCamera(c.FightUp, true, true, null);
        Step(70);
        Assert.True(c.CanChange);
        var start = Op;
        for (int i = 0; i < 200; i++)
        {
            c.CameraMove(new Vector2(100, 0));
            runtime.Step(Frame);
        }
        Assert.Equal(c.maxX, Op.X, 3);
        Assert.Equal(start.Z, Op.Z, 3);
        Assert.Equal(start.Y, Op.Y, 3);
        for (int i = 0; i < 200; i++)
        {
            c.CameraMove(new Vector2(0, -100));
            runtime.Step(Frame);
        }
        Assert.Equal((c.maxX, c.minZ), (Op.X, Op.Z));
        for (int i = 0; i < 100; i++)
        {
            c.CameraScale(-400);
            runtime.Step(Frame);
        }
        Assert.Equal(40, c.OpCamera.FieldOfView);
        for (int i = 0; i < 100; i++)
        {
            c.CameraScale(400);
            runtime.Step(Frame);
        }
        Assert.Equal(95, c.OpCamera.FieldOfView);
        c.MoveToCamera(c.MainDown, false, true, null);
        var still = Op;
        c.CameraMove(new Vector2(100, 100));
        c.CameraScale(400);
        Assert.Equal(still, Op);
        Assert.Equal(c.MainDown.FieldOfView, c.OpCamera.FieldOfView);
    }

    [Fact]
    public void The_touch_area_reports_drags_with_y_up_and_wheel_notches_as_pinches_past_the_threshold()
    {
        var area = new GameObject("Area").AddComponent<CameraPressButton>();
        var drags = new List<Vector2>();
        var pinches = new List<float>();
        area.OnPressDelegate = drags.Add;
        area.OnFingerDistanceChange = pinches.Add;
        area.Pinch(8);
        area.Pinch(-12);
        Assert.Equal(new[] { -12f }, pinches);
        platform.MoveMouse(new Vector2(100, 100));
        runtime.Step(Frame);
        area.OnPointerDown(new Engine.UI.PointerEventData());
        platform.MoveMouse(new Vector2(90, 130));
        runtime.Step(Frame);
        // the finger went left and down the screen: the map follows, so the view moves right and up
        Assert.Equal(new[] { new Vector2(10, 30) }, drags);
        platform.Scroll(1);
        runtime.Step(Frame);
        Assert.Equal(-CameraPressButton.WheelPixels, pinches[^1]);
    }
}
