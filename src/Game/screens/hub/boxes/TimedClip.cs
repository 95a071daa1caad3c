using System.Numerics;
using Game.Core.UI;

namespace Game.Screens.Hub.Boxes;

/// <summary>A drawn clip that grows its object from <see cref="FromScale"/> to full size.</summary>
public sealed class TimedClip : DrawnClip
{
    public float FromScale = 1f;

    public TimedClip() : base(0.6f) { }

    protected override void Apply(float k)
    {
        if (FromScale == 1f) return;
        float s = FromScale + (1f - FromScale) * (1f - (1f - k) * (1f - k));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
