using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>A blink's 0.1 s shrink or regrow, eased on the frames the skill's move hook runs; its timer sets the end.</summary>
public struct BlinkScale
{
    const float Length = 0.1f;

    float start;
    bool grow;

    public static BlinkScale Out(SoldierObj unit) => new() { start = Time.TimeSinceStart, grow = false };

    public static BlinkScale In(SoldierObj unit) => new() { start = Time.TimeSinceStart, grow = true };

    public readonly void Apply(SoldierObj unit)
    {
        float k = Math.Clamp((Time.TimeSinceStart - start) / Length, 0f, 1f);
        unit.Transform.LocalScale = Vector3.One * (grow ? k : 1f - k);
    }
}
