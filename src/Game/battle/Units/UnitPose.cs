/*
 * Poses a model by code from the state its UnitAnimator reports. Awake finds the body and weapon
 * by child name, and LateUpdate turns state and state time into four numbers: bob, lean, swing and
 * lift. These are written as absolute values every frame, so nothing accumulates and a change of
 * state takes over at once, without blending.
 */
using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// The procedural poses of a generated model, played from its animator's state: idle breathing, a running bob, a
/// swing of the weapon, a skill flourish and a fall.
/// </summary>
public sealed class UnitPose : Behaviour
{
    UnitAnimator? animator;
    Transform? body, weapon;
    Vector3 weaponRest;

    protected override void Awake()
    {
        animator = GameObject.GetComponent<UnitAnimator>();
        body = Transform.Find("Body");
        weapon = Transform.Find("Body/Weapon");
        if (weapon != null) weaponRest = weapon.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (animator == null || body == null) return;
        float t = animator.StateTime;
        float bob = 0f, lean = 0f, swing = 0f, lift = 0f;
        switch (animator.State)
        {
            case "run":
                // The absolute value gives two bounces for each full swing of the weapon.
                bob = MathF.Abs(MathF.Sin(t * 12f)) * 0.08f;
                lean = 8f;
                swing = MathF.Sin(t * 12f) * 15f;
                break;
            case "attack":
                // wind back, then strike forward, then settle
                float k = Math.Clamp(t / 0.35f, 0f, 1f);
                // Reaches -50 degrees at 0.14 s, where both branches meet, then climbs to +90 at
                // 0.35 s and holds there.
                swing = k < 0.4f ? -50f * (k / 0.4f) : -50f + 140f * ((k - 0.4f) / 0.6f);
                lean = k < 0.4f ? -4f : 10f;
                break;
            case "Skill1":
            case "Skill2":
                // Rises for 0.3 s to a height of 0.18 and stays up while the state lasts.
                lift = MathF.Min(t, 0.3f) * 0.6f;
                swing = -120f;
                break;
            case "death":
                // Tips to 85 degrees within 0.4 s and stays down.
                lean = MathF.Min(t / 0.4f, 1f) * 85f;
                break;
            default:
                bob = MathF.Sin(t * 3f) * 0.015f;
                break;
        }
        body.LocalPosition = new Vector3(0, bob + lift, 0);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * MathUtil.Deg2Rad);
        if (weapon != null)
        {
            weapon.LocalPosition = weaponRest;
            weapon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * MathUtil.Deg2Rad);
        }
    }
}
