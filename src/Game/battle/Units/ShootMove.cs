/*
 * Takes a shot from arming to its return to the pool. InitShoot stores the payload and measures
 * the starting distance, so the shot must already stand at its muzzle when it is called. Update
 * then moves it once a frame through ArcStep or StraightStep, as parabola says. Both set isRemove
 * on arrival before they deal the hit, and only InitShoot clears it, so a pooled shot has to be
 * armed again before it can land again.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Core.Pools;

namespace Game.Battle.Units;

/// <summary>
/// A projectile: it homes straight on its target's hit point, or flies an arc to the spot where the target stood
/// when it was fired. On arrival it hits the target or hands it to a callback, shows the hit effect and goes back
/// to the fight pool.
/// </summary>
public sealed class ShootMove : Behaviour
{
    const float ArcArrival = 0.6f, StraightArrival = 0.3f, MaxPitch = 62f, PitchPerShare = 65f;

    public double damage;
    [OptionalChild("the target, given when the shot is fired")]
    public SoldierObj? beAttackCharacter;
    [OptionalChild("the shooter, given when the shot is fired")]
    public SoldierObj? attackCharacter;
    /// <summary>
    /// Where the straight shot goes on to when its target is gone; refreshed with the aim point on
    /// each step that moves towards a live target.
    /// </summary>
    public Vector3 LastPosition;
    public bool isRemove;
    public Vector3 target;
    public string? hitPath;
    public Action<SoldierObj?>? callBackType;
    public bool parabola;
    public Vector3 TargetPos;
    public float TargetDistance;
    public float moveSpeed = 7f;
    public bool IsCrit;

    public void InitShoot(double _damage, SoldierObj? attackCharacter, SoldierObj? _beAttackCharacter, string? _hitPath,
        Action<SoldierObj?>? callback, bool iSparabola, bool Iscrit)
    {
        hitPath = _hitPath;
        callBackType = callback;
        damage = _damage;
        beAttackCharacter = _beAttackCharacter;
        IsCrit = Iscrit;
        parabola = iSparabola;
        isRemove = false;
        // With no valid target the shot goes straight back, with no callback, no damage and no
        // effect.
        if (!EngineObject.IsValid(_beAttackCharacter))
        {
            Collect();
            return;
        }
        TargetPos = LastPosition = _beAttackCharacter!.Transform.Position;
        this.attackCharacter = attackCharacter;
        // Measured to the hit point, while ArcStep measures to TargetPos, the unit's root; the
        // ratio of the two can therefore pass 1, and ArcStep caps it.
        TargetDistance = Vector3.Distance(Transform.Position, HitPoint(_beAttackCharacter));
    }

    protected override void Update()
    {
        if (parabola) ArcStep();
        else StraightStep();
    }

    /// <summary>
    /// Flies to the spot stored at arming, so a target that walks off does not bend the path.
    /// </summary>
    void ArcStep()
    {
        if (isRemove) return;
        Transform.LookAt(TargetPos);
        float distance = Vector3.Distance(Transform.Position, TargetPos);
        if (distance <= ArcArrival)
        {
            isRemove = true;
            var t = beAttackCharacter;
            bool exists = EngineObject.IsValid(t);
            callBackType?.Invoke(t);
            if (exists && !t!.isDeath) t.Hit(damage, false, IsCrit);
            else callBackType?.Invoke(exists ? t : null);
            if (exists) GameScene.Instance?.ShowHitFx(hitPath, HitPoint(t!));
            Collect();
            return;
        }
        // a zero distance at arming means the shot started on the spot: fly flat
        float f = TargetDistance > 0 ? MathF.Min(1f, distance / TargetDistance) : 0f;
        // The nose lifts by the share of the way still to go: at the start 65 degrees is capped to
        // 62, halfway it is 32.5, and near the end the flight is almost flat. LookAt resets the
        // rotation each frame, so the tilt never adds up.
        float pitch = Math.Clamp(-f * PitchPerShare, -MaxPitch, MaxPitch);
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathUtil.Deg2Rad);
        // The step is capped at the distance left, so a long frame cannot carry the shot further
        // than that.
        Transform.Position += Transform.Forward * MathF.Min(moveSpeed * Time.DeltaTime, distance);
    }

    /// <summary>
    /// Homes on the target's current hit point while the unit is valid, otherwise finishes the
    /// flight to LastPosition.
    /// </summary>
    void StraightStep()
    {
        var t = beAttackCharacter;
        if (EngineObject.IsValid(t))
        {
            var aim = HitPoint(t!);
            Transform.LookAt(aim);
            float distance = Vector3.Distance(Transform.Position, aim);
            if (distance >= StraightArrival)
            {
                Transform.Position = MoveTowards(Transform.Position, aim, moveSpeed * Time.DeltaTime);
                LastPosition = aim;
                return;
            }
            if (isRemove) return;
            isRemove = true;
            // A callback replaces the damage here: Hit runs only when none was given, and only on
            // a living unit.
            if (callBackType != null) callBackType(t);
            else if (!t!.isDeath) t.Hit(damage, false, IsCrit);
            Collect();
            GameScene.Instance?.ShowHitFx(hitPath, aim);
            return;
        }
        if (isRemove) return;
        if (Vector3.Distance(Transform.Position, LastPosition) >= StraightArrival)
        {
            Transform.LookAt(LastPosition);
            Transform.Position = MoveTowards(Transform.Position, LastPosition, moveSpeed * Time.DeltaTime);
            return;
        }
        // The target vanished on the way: the callback hears null, and neither damage nor effect
        // follows.
        isRemove = true;
        callBackType?.Invoke(null);
        Collect();
    }

    void Collect()
    {
        if (FightGameObjectPool.Instance is { } pool) pool.CollectObject(GameObject);
        else GameObject.SetActive(false);
    }

    static Vector3 HitPoint(SoldierObj unit) =>
        EngineObject.IsValid(unit.hitPosition) ? unit.hitPosition!.Transform.Position : unit.Transform.Position;

    /// <summary>
    /// Lands exactly on the goal once the step covers the rest, so it cannot overshoot; the
    /// tiny-length test avoids dividing by zero.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }
}
