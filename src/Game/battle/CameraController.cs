using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Battle;

/// <summary>
/// The one camera that renders the map and the reference cameras it moves between: the main view (chosen by the
/// screen's shape; MainDown is the same pose, so leaving the ready mode undoes any tilt), the fight view and the
/// two tilt poses of the ready view.
/// </summary>
public class CameraController : Behaviour
{
    public static CameraController? Instance { get; private set; }

    /// <summary>Screens taller than this (height over width) take the tall-screen poses.</summary>
    const float TallScreenRatio = 35f / 18f;
    const float MoveSeconds = 1f;

    public Camera OpCamera = null!;
    public Camera MainUp = null!;
    public Camera MainDown = null!;
    public Camera FightUp = null!;
    public Camera[] FitterCameraMainUp = Array.Empty<Camera>();
    public Camera[] ChangeHighs = Array.Empty<Camera>();
    public Camera[] ChangeLows = Array.Empty<Camera>();
    public Camera ChangeCameraHigh = null!;
    public Camera ChangeCameraLow = null!;
    public float ChangeRatio = 1;
    public bool CanChange;
    public bool CanChangeReady = true;

    static CameraController() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake()
    {
        Instance = this;
        int entry = UiScreen.Height / (float)Math.Max(1, UiScreen.Width) > TallScreenRatio ? 0 : 1;
        MainUp = Pick(FitterCameraMainUp, entry) ?? MainUp;
        MainDown = MainUp;
        ChangeCameraHigh = Pick(ChangeHighs, entry) ?? ChangeCameraHigh;
        ChangeCameraLow = Pick(ChangeLows, entry) ?? ChangeCameraLow;
        if (ChangeCameraHigh != null && ChangeCameraLow != null)
        {
            float distance = Vector3.Distance(ChangeCameraHigh.Transform.Position, ChangeCameraLow.Transform.Position);
            float angle = AngleBetween(ChangeCameraHigh.Transform.Rotation, ChangeCameraLow.Transform.Rotation);
            ChangeRatio = angle > 1e-4f ? distance / angle : 1;
        }
        if (MainDown != null) MoveToCamera(MainDown, false, false, null);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static Camera? Pick(Camera[] set, int entry) => entry < set.Length ? set[entry] : set.Length > 0 ? set[^1] : null;

    /// <summary>Goes to a reference camera's pose, over a second when animated; pan is allowed after an animated move only.</summary>
    public void MoveToCamera(Camera reference, bool anim, bool canMove, Action? onComplete)
    {
        CanChange = false;
        var op = OpCamera.Transform;
        var target = reference.Transform;
        if (!anim)
        {
            op.Position = target.Position;
            op.Rotation = target.Rotation;
            OpCamera.FieldOfView = reference.FieldOfView;
            onComplete?.Invoke();
            return;
        }
        Tweens.Kill(op);
        Tweens.Kill(OpCamera);
        op.RotateTo(target.EulerAngles, MoveSeconds);
        op.MoveTo(target.Position, MoveSeconds);
        OpCamera.FieldOfViewTo(reference.FieldOfView, MoveSeconds).OnComplete(() =>
        {
            if (canMove) CanChange = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>One tilt step of the ready view towards the low or the high pose.</summary>
    public void Change(bool low, float margin)
    {
        if (!CanChangeReady || ChangeCameraLow == null || ChangeCameraHigh == null) return;
        var target = low ? ChangeCameraLow.Transform : ChangeCameraHigh.Transform;
        if (low) margin = -margin;
        var op = OpCamera.Transform;
        op.Position = MoveTowards(op.Position, target.Position, ChangeRatio * margin);
        op.Rotation = RotateTowards(op.Rotation, target.Rotation, margin);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len < 1e-6f) return maxStep >= 0 ? to : from;
        return from + d / len * maxStep;
    }

    static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = AngleBetween(from, to);
        if (angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, Math.Clamp(maxDegrees / angle, 0f, 1f));
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
