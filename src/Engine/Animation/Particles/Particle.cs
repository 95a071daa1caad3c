using System.Numerics;
using Engine.Runtime;

namespace Engine.Animation.Particles;

/// <summary>One live particle, in its system's space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Color;
}
