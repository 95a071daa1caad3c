using System.Numerics;
using Engine.Runtime;

namespace Game.Abilities;

/// <summary>
/// A leap that flies its unit in one hop from a point to a point over a fixed time of game time, frame by frame
/// whatever the unit itself does meanwhile (its fighting step stops while it has no target), then lands it.
/// </summary>
public sealed class JumpFlight : Behaviour
{
    Vector3 from, to;
    float height, duration, elapsed;
    Action? landed;

    public bool Flying { get; private set; }

    public void Begin(Vector3 start, Vector3 end, float hopHeight, float seconds, Action onLanded)
    {
        from = start;
        to = end;
        height = hopHeight;
        duration = Math.Max(seconds, 1e-4f);
        elapsed = 0f;
        landed = onLanded;
        Flying = true;
    }

    protected override void Update()
    {
        if (!Flying) return;
        elapsed += Time.DeltaTime;
        float k = Math.Clamp(elapsed / duration, 0f, 1f);
        var p = Vector3.Lerp(from, to, k);
        p.Y += height * 4f * k * (1f - k);
        Transform.Position = p;
        if (k < 1f) return;
        Flying = false;
        landed?.Invoke();
    }
}
