using System.Numerics;
using Engine.Runtime;

namespace Engine.Navigation;

/// <summary>The enabled agents, for the separation each one keeps from the others.</summary>
internal static class AgentRegistry
{
    // Agents start pushing apart a little before their radii touch.
    const float Reach = 1.2f;

    // one engine's
    static readonly Scoped<List<NavMeshAgent>> enabled = new(static () => new List<NavMeshAgent>(256));

    public static void Add(NavMeshAgent agent)
    {
        var agents = enabled.Get();
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    public static void Remove(NavMeshAgent agent) => enabled.Get().Remove(agent);

    // How close to a destination another agent must stand to be taken as standing on it: more than a frame of a
    // running unit, since the chased unit moves after its chaser took its position.
    const float OnSpot = 0.15f;

    /// <summary>The contact distance (both radii) to an agent standing on the point, or 0 when none does.</summary>
    public static float ContactAt(NavMeshAgent self, Vector3 point)
    {
        var agents = enabled.Get();
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == self) continue;
            var o = other.Transform.Position;
            float dx = point.X - o.X, dz = point.Z - o.Z;
            if (dx * dx + dz * dz < OnSpot * OnSpot) return self.Radius + other.Radius;
        }
        return 0f;
    }

    /// <summary>
    /// The push away from neighbours that overlap <paramref name="self"/>: the sum of unit directions, each weighted by
    /// how deep the overlap is (0 at the edge of reach, 1 when the two stand on one spot).
    /// </summary>
    public static Vector3 Separation(NavMeshAgent self, Vector3 pos)
    {
        var agents = enabled.Get();
        var push = Vector3.Zero;
        float r = self.Radius;
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == self) continue;
            var o = other.Transform.Position;
            float dx = pos.X - o.X, dz = pos.Z - o.Z;
            float reach = (r + other.Radius) * Reach;
            float d2 = dx * dx + dz * dz;
            if (d2 >= reach * reach) continue;
            float d = MathF.Sqrt(d2);
            if (d < 1e-4f)
            {
                // one spot: part them along a direction fixed by their order, so the pair splits instead of freezing
                float a = (i * 2.399963f) % MathF.Tau;
                push += new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                continue;
            }
            push += new Vector3(dx / d, 0, dz / d) * (1f - d / reach);
        }
        return push;
    }
}
