using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// A state with one bool: while "show" is on, the object breathes (its scale swells and eases back) and its glow,
/// when it has one, shows and pulses with the breath.
/// </summary>
public sealed class BoolAnimator : Behaviour
{
    public const string Show = "show";

    public float Period = 1.2f;
    public float Swell = 0.08f;
    [OptionalChild("only some breathing parts glow as well")]
    public Image? Glow;
    bool show;
    float phase;

    public void SetBool(string name, bool value)
    {
        if (name != Show || show == value) return;
        show = value;
        phase = 0;
        if (!show) Transform.LocalScale = Vector3.One;
        Glow?.GameObject.SetActive(show);
    }

    public bool GetBool(string name) => name == Show && show;

    protected override void Update()
    {
        if (!show) return;
        phase = (phase + Time.DeltaTime / Period) % 1f;
        float breath = 0.5f * (1f - MathF.Cos(phase * MathF.Tau));
        float s = 1f + Swell * breath;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (Glow != null) Glow.Color = Glow.Color with { A = 0.45f + 0.5f * breath };
    }
}
