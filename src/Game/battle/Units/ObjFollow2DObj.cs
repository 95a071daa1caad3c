using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// A dropped gold coin flying to the gold counter: each frame it aims at a point on the line of sight to the
/// counter, swells a little and restarts its move with an ever shorter duration, so it speeds up as it goes.
/// The flight depends on the frame rate, as it always has.
/// </summary>
public sealed class ObjFollow2DObj : Behaviour
{
    const int GroundMask = 1024;
    const float RayLength = 200f;

    public Ray ray;
    public RaycastHit hit;
    [OptionalChild("the battle's camera, taken when it starts")]
    public Camera? OpCamera;
    public Vector3 FollowUIPos;
    public bool InFollow;
    public Vector3 followPos;
    public Action? EndCall;
    public float DoubelTime = 5f;

    // the local-move tween, kept in place so restarting it every frame allocates nothing
    bool moving;
    Vector3 moveFrom, moveTo;
    float moveTime, moveLength;

    protected override void Start() => OpCamera = GameScene.Instance?.MainCamera ?? Camera.Main;

    public void SetFollow2D(Vector3 target, Action? EndCall)
    {
        DoubelTime = 5f;
        InFollow = true;
        Transform.LocalScale = Vector3.One;
        FollowUIPos = target;
        this.EndCall = EndCall;
    }

    protected override void Update()
    {
        if (!InFollow) return;
        OpCamera ??= GameScene.Instance?.MainCamera ?? Camera.Main;
        if (OpCamera == null) return;
        var size = ScreenProjection.ScreenSize();
        // the counter's point comes bottom-up like the canvas; rays take top-down pixels
        ray = Physics.ScreenPointToRay(OpCamera, new Vector2(FollowUIPos.X, size.Y - FollowUIPos.Y));
        if (!Physics.Raycast(ray, out hit, RayLength, GroundMask))
        {
            GameObject.SetActive(false);
            return;
        }
        var toCamera = OpCamera.Transform.Position - hit.point;
        followPos = hit.point + (toCamera.LengthSquared() > 0 ? Vector3.Normalize(toCamera) : Vector3.UnitY) * 10f;
        Transform.LocalScale *= 1f + Time.DeltaTime * 0.5f;
        moving = true;
        moveFrom = Transform.LocalPosition;
        moveTo = ToLocal(followPos);
        moveTime = 0f;
        moveLength = DoubelTime;
        DoubelTime /= 1.2f;
    }

    protected override void LateUpdate()
    {
        if (!moving) return;
        moveTime += Time.DeltaTime;
        float k = moveLength > 0 ? Math.Clamp(moveTime / moveLength, 0f, 1f) : 1f;
        float eased = 1f - (1f - k) * (1f - k);
        Transform.LocalPosition = Vector3.Lerp(moveFrom, moveTo, eased);
        if (k < 1f) return;
        moving = false;
        EndCall?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        InFollow = false;
        moving = false;
        Transform.LocalScale = Vector3.One;
        DoubelTime = 1f;
    }

    Vector3 ToLocal(Vector3 world)
    {
        var parent = Transform.Parent;
        if (parent == null) return world;
        return Matrix4x4.Invert(parent.WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world;
    }
}
