using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Battle.Units;

/// <summary>The animation of a floating tip or bubble: it rises, holds and fades, then raises its clip-end event.</summary>
public sealed class FloatClip : DrawnClip
{
    public float Rise = 50f;
    public float PopScale = 1.3f;
    public CanvasGroup? Group;

    public FloatClip() : base(0.8f) { }

    public Vector2 Offset { get; private set; }

    protected override void Apply(float k)
    {
        Offset = new Vector2(0, Rise * (1f - (1f - k) * (1f - k)));
        if (Transform.ChildCount > 0)
        {
            var body = Transform.GetChild(0);
            body.LocalPosition = new Vector3(0, Offset.Y, 0);
            float pop = k < 0.15f ? MathUtil.Lerp(PopScale, 1f, k / 0.15f) : 1f;
            body.LocalScale = new Vector3(pop, pop, 1);
        }
        if (Group != null) Group.Alpha = k < 0.7f ? 1f : 1f - (k - 0.7f) / 0.3f;
    }
}
