/*
 * Moves an object along an arc that takes MoveTime to reach its target, then reports through
 * MoveEnd. SetDropMove works out the speeds and pitch from the current position, so place the
 * object before calling it; Update then advances both each frame.
 */
using System.Numerics;
using Engine.Runtime;

namespace Game.Abilities;

/// <summary>Flies a falling sword on a ballistic arc to its point, pitching from nose-up to nose-down.</summary>
public sealed class DropItem : Behaviour
{
    public const float g = 30.8f;

    public float speed = 10f;
    public float verticalSpeed;
    public Vector3 moveDirection;
    public float angleSpeed;
    public float angle;
    public Vector3 TargetPos;
    public Action? MoveEnd;
    public float time;

    public void SetDropMove(Vector3 targetPos, float MoveTime, Action? moveEnd)
    {
        MoveEnd = moveEnd;
        TargetPos = targetPos;
        time = 0f;
        // MoveTime must be above zero, as it divides here and in the pitch rate.
        speed = Vector3.Distance(Transform.Position, TargetPos) / MoveTime;
        // Gravity cancels this upward speed at half time, so the arc's own height is back to zero
        // at MoveTime. For 1 s over a distance of 10, speed is 10, verticalSpeed 15.4 and angle
        // about 57 degrees, turning at about 114 degrees a second.
        verticalSpeed = MoveTime * 0.5f * g;
        Transform.LookAt(TargetPos);
        angle = MathF.Atan(verticalSpeed / speed) * MathUtil.Rad2Deg;
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(-angle, e.Y, e.Z);
        angleSpeed = angle / (MoveTime * 0.5f);
        moveDirection = TargetPos - Transform.Position;
    }

    protected override void Update()
    {
        if (Transform.Position.Y < TargetPos.Y)
        {
            MoveEnd?.Invoke();
            return;
        }
        float dt = Time.DeltaTime;
        time += dt;
        // Normalizing a zero vector would give NaN, so a start on the target moves only
        // vertically.
        var flat = moveDirection.LengthSquared() > 0 ? Vector3.Normalize(moveDirection) : Vector3.Zero;
        Transform.Position += flat * (speed * dt) + Vector3.UnitY * ((verticalSpeed - g * time) * dt);
        var e = Transform.EulerAngles;
        // Pitch runs from -angle through level at half time to +angle at MoveTime.
        Transform.EulerAngles = new Vector3(angleSpeed * time - angle, e.Y, e.Z);
    }
}
