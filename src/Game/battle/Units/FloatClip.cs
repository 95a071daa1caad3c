using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Battle.Units;

/// <summary>
/// The animation of a floating tip or bubble: it rises, drifts a little to one side, holds and fades, then raises
/// its clip-end event. The drift is the tip's own motion inside its place, so tips raised together over one unit
/// part instead of piling up; the side alternates with where the tip is, its place among the tips and how often
/// it has shown.
/// </summary>
public sealed class FloatClip : DrawnClip
{
    public float Rise = 50f;
    public float PopScale = 1.3f;
    public float Drift;
    public CanvasGroup? Group;

    int plays;
    float side;

    public FloatClip() : base(0.8f) { }

    public Vector2 Offset { get; private set; }

    protected override void OnEnable()
    {
        plays++;
        side = 0f;
        base.OnEnable();
    }

    protected override void Apply(float k)
    {
        // chosen once the tip has been placed, which happens just after it is switched on
        if (side == 0f && k > 0f) side = PickSide();
        float ease = 1f - (1f - k) * (1f - k);
        Offset = new Vector2(Drift * side * ease, Rise * ease);
        if (Transform.ChildCount > 0)
        {
            var body = Transform.GetChild(0);
            body.LocalPosition = new Vector3(Offset.X, Offset.Y, 0);
            float pop = k < 0.15f ? MathUtil.Lerp(PopScale, 1f, k / 0.15f) : 1f;
            body.LocalScale = new Vector3(pop, pop, 1);
        }
        if (Group != null) Group.Alpha = k < 0.7f ? 1f : 1f - (k - 0.7f) / 0.3f;
    }

    float PickSide()
    {
        var at = Transform is RectTransform rt ? rt.AnchoredPosition : Vector2.Zero;
        int h = (int)(at.X * 0.37f + at.Y * 0.61f) + plays + Transform.GetSiblingIndex();
        return (h & 1) == 0 ? 1f : -0.7f;
    }
}
