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
    static readonly Scoped<CameraController> instance = new();

    public static CameraController? Instance { get => instance.Value; private set => instance.Value = value; }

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
    public bool NeedMove;
    public Vector3 TargetPosition;
    public Transform[] MoveBorder = Array.Empty<Transform>();
    public Vector2[] MoveBorderVector = new Vector2[4];
    public float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
    public Transform? BorderPointRoot;
    public Vector3 BorderRootDefaultPos;
    public float MinFieldOfView = 40f, MaxFieldOfView = 95f;
    public Vector3 Forward, Right, MoveDir, TargetPos;
    public CameraPressButton? CameraBtn;

    /// <summary>Follow moves glide at this speed, in units per second of game time.</summary>
    const float FollowSpeed = 6f;
    const float PanFactor = 0.6f;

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
            ChangeRatio = angle > 1e-4f ? distance / angle : 0;
            if (angle <= 1e-4f) Logger.Warning("CameraController: both tilt poses face the same way; the tilt does not move");
        }
        if (CameraBtn != null) SetCameraBtn(CameraBtn);
        SetBorder();
        if (BorderPointRoot != null) BorderRootDefaultPos = BorderPointRoot.Position;
        if (MainDown != null) MoveToCamera(MainDown, false, false, null);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static Camera? Pick(Camera[] set, int entry) => entry < set.Length ? set[entry] : set.Length > 0 ? set[^1] : null;

    /// <summary>Goes to a reference camera's pose, over a second when animated; pan is allowed after an animated move only.</summary>
    public void MoveToCamera(Camera reference, bool anim, bool canMove, Action? onComplete) =>
        MoveTo(reference.Transform.Position, reference.Transform.Rotation, reference.FieldOfView, anim, canMove, onComplete);

    /// <summary>Goes to an explicit pose: at once when already within 0.3 of it (pan then allowed), else over a second.</summary>
    public void MoveToTargets(Vector3 position, Quaternion rotation, float fieldOfView, bool canMove, Action? onComplete)
    {
        if (Vector3.Distance(OpCamera.Transform.Position, position) < 0.3f)
        {
            MoveTo(position, rotation, fieldOfView, false, false, null);
            CanChange = true;
            onComplete?.Invoke();
            return;
        }
        MoveTo(position, rotation, fieldOfView, true, canMove, onComplete);
    }

    // every move first stops what is still moving the camera, without its completion
    void MoveTo(Vector3 position, Quaternion rotation, float fieldOfView, bool anim, bool canMove, Action? onComplete)
    {
        CanChange = false;
        NeedMove = false;
        var op = OpCamera.Transform;
        Tweens.Kill(op);
        Tweens.Kill(OpCamera);
        if (!anim)
        {
            op.Position = position;
            op.Rotation = rotation;
            OpCamera.FieldOfView = fieldOfView;
            onComplete?.Invoke();
            return;
        }
        op.RotateTo(MathUtil.ToEuler(rotation), MoveSeconds);
        op.MoveTo(position, MoveSeconds);
        OpCamera.FieldOfViewTo(fieldOfView, MoveSeconds).OnComplete(() =>
        {
            if (canMove) CanChange = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>The touch area whose drags pan and whose pinches zoom.</summary>
    public void SetCameraBtn(CameraPressButton button)
    {
        CameraBtn = button;
        button.OnPressDelegate = CameraMove;
        button.OnFingerDistanceChange = CameraScale;
    }

    /// <summary>Follows to a point over the next frames; the pan area moves along and widens to cover it.</summary>
    public void SetMoveInUpdate(Vector3 position)
    {
        NeedMove = true;
        TargetPosition = position;
        if (BorderPointRoot != null) BorderPointRoot.Position = position;
        SetBorder();
    }

    public void ResetAll()
    {
        if (BorderPointRoot != null) BorderPointRoot.Position = BorderRootDefaultPos;
        StopMove();
    }

    public void StopMove() => NeedMove = false;

    protected override void Update()
    {
        if (!NeedMove) return;
        var op = OpCamera.Transform;
        op.Position = MoveTowards(op.Position, TargetPosition, FollowSpeed * Time.DeltaTime);
        if (Vector3.Distance(op.Position, TargetPosition) < 0.003f)
        {
            op.Position = TargetPosition;
            NeedMove = false;
        }
    }

    /// <summary>Widens the pan limits to the corners; they never narrow.</summary>
    public void SetBorder()
    {
        for (int i = 0; i < MoveBorder.Length && i < MoveBorderVector.Length; i++)
        {
            var p = MoveBorder[i].Position;
            MoveBorderVector[i] = new Vector2(p.X, p.Z);
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minZ = Math.Min(minZ, p.Z);
            maxZ = Math.Max(maxZ, p.Z);
        }
    }

    /// <summary>Pans along the ground by a finger's movement, inside the corners' box.</summary>
    public void CameraMove(Vector2 dir)
    {
        if (!CanChange || NeedMove) return;
        var scaled = dir * (Time.DeltaTime * PanFactor);
        MoveDir = new Vector3(scaled.X, scaled.Y, 0);
        var op = OpCamera.Transform;
        Forward = Flat(op.Forward);
        Right = Flat(op.Right);
        var target = op.Position + Forward * MoveDir.Y + Right * MoveDir.X;
        if (minX <= maxX) target.X = Math.Clamp(target.X, minX, maxX);
        if (minZ <= maxZ) target.Z = Math.Clamp(target.Z, minZ, maxZ);
        target.Y = op.Position.Y;
        TargetPos = target;
        op.Position = target;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    /// <summary>Zooms by a pinch (negative: fingers spread, zoom in), within the field-of-view limits.</summary>
    public void CameraScale(float distanceChange)
    {
        if (!CanChange || NeedMove) return;
        OpCamera.FieldOfView = Math.Clamp(OpCamera.FieldOfView + Time.DeltaTime * distanceChange, MinFieldOfView, MaxFieldOfView);
    }

    /// <summary>Opens the view from 50 degrees to the widest over 1.5 s, then allows panning.</summary>
    public void MoveToFightPoint()
    {
        Tweens.Kill(OpCamera);
        OpCamera.FieldOfView = 50f;
        OpCamera.FieldOfViewTo(MaxFieldOfView, 1.5f).OnComplete(() => CanChange = true);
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
