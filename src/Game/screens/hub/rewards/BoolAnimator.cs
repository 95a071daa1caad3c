using System.Numerics;
using Engine.Runtime;

namespace Game.Screens.Hub.Rewards;

/// <summary>A state with one bool: while "show" is on, the object breathes (its scale swells and eases back).</summary>
public sealed class BoolAnimator : Behaviour
{
    public const string Show = "show";

    public float Period = 1.2f;
    public float Swell = 0.08f;
    bool show;
    float phase;

    public void SetBool(string name, bool value)
    {
        if (name != Show || show == value) return;
        show = value;
        phase = 0;
        if (!show) Transform.LocalScale = Vector3.One;
    }

    public bool GetBool(string name) => name == Show && show;

    protected override void Update()
    {
        if (!show) return;
        phase = (phase + Time.DeltaTime / Period) % 1f;
        float s = 1f + Swell * 0.5f * (1f - MathF.Cos(phase * MathF.Tau));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
