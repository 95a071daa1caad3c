using System.Numerics;
using Engine.Runtime;

namespace Engine.Navigation;

/// <summary>
/// Steers its object on the flat ground (height kept) towards a destination: a seek at <see cref="Speed"/> plus a
/// separation from the other enabled agents, in scaled time, facing its motion. It stops strictly inside
/// <see cref="StoppingDistance"/>, so a caller that waits for "closer than the stopping distance" always sees it.
/// The push apart stays below the seek and fades out close to the destination, so every march arrives; a destination
/// another agent stands on is reached at contact, so a chaser stops against the unit it chases.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Separation never exceeds this share of the seek speed.</summary>
    public const float SeparationShare = 0.6f;

    /// <summary>Within this distance of the destination the separation has faded to nothing.</summary>
    public const float SeparationFade = 0.5f;

    // Beyond this much more than its own radius from the destination no contact can stop the agent this step.
    const float ContactSearch = 1.5f;

    // The agent halts at this share of its stopping distance, strictly inside it; the last step never overshoots.
    const float ArriveSlack = 0.9f;

    Vector3 destination;
    bool hasDestination;

    public float Radius { get; set; } = 0.3f;
    public float StoppingDistance { get; set; }

    /// <summary>Units per second; a negative speed moves nothing.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the facing turns towards the motion.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public void SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
    }

    protected override void OnEnable() => AgentRegistry.Add(this);
    protected override void OnDisable() => AgentRegistry.Remove(this);

    protected override void Update() => Step(Time.DeltaTime);

    internal void Step(float dt)
    {
        if (!hasDestination || dt <= 0f || Speed <= 0f) return;
        var pos = Transform.Position;
        var toTarget = Ground(destination - pos);
        float dist = toTarget.Length();
        // strictly inside: a stop at exactly the stopping distance would leave "below it" waiting forever
        float stopAt = MathF.Max(0f, StoppingDistance) * ArriveSlack;
        // a destination another agent stands on (a chased unit) is reached at contact, not inside that agent;
        // looked for only near the destination, where contact can matter
        if (dist < stopAt + Radius + ContactSearch)
        {
            float contact = AgentRegistry.ContactAt(this, destination);
            if (contact > stopAt) stopAt = contact;
        }
        if (dist <= stopAt || dist < 1e-5f) return;

        float reach = Speed * dt;
        var seekDir = toTarget / dist;
        var move = seekDir * MathF.Min(reach, dist - stopAt);

        float fade = Math.Clamp((dist - stopAt) / SeparationFade, 0f, 1f);
        if (fade > 0f)
        {
            var push = AgentRegistry.Separation(this, pos);
            float len = push.Length();
            if (len > 1e-6f)
            {
                // capped below the seek so the sum always closes in on the destination
                float cap = reach * SeparationShare * fade;
                move += push / len * MathF.Min(len * reach, cap);
            }
        }
        Transform.Position = pos + move;
        Face(move, dt);
    }

    void Face(Vector3 move, float dt)
    {
        if (move.LengthSquared() < 1e-10f) return;
        var want = MathUtil.LookRotation(Vector3.Normalize(move), Vector3.UnitY);
        var now = Transform.Rotation;
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(now, want)));
        float angle = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        float maxStep = AngularSpeed * dt;
        Transform.Rotation = angle <= maxStep || angle < 1e-3f ? want : Quaternion.Slerp(now, want, maxStep / angle);
    }

    static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);
}
