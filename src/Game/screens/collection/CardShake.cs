/*
 * Turns the object about Z along a sine, up to 4 degrees each way, one swing taking about 0.35
 * seconds (2π / 18).
 */
using System.Numerics;
using Engine.Runtime;

namespace Game.Screens.Collection;

/// <summary>The card's "animator": while its bool "shake" is on, the card wobbles about its centre.</summary>
public sealed class CardShake : Behaviour
{
    public const string ShakeParameter = "shake";
    const float Degrees = 4f;
    const float Speed = 18f;

    bool shaking;
    float phase;

    public bool GetBool(string name) => name == ShakeParameter && shaking;

    public void SetBool(string name, bool value)
    {
        if (name != ShakeParameter) return;
        shaking = value;
        // Only the phase restarts; the rotation stays where it stopped, so the caller must
        // straighten the card.
        phase = 0f;
    }

    protected override void Update()
    {
        if (!shaking) return;
        phase += Time.DeltaTime * Speed;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase) * Degrees * MathF.PI / 180f);
    }
}
