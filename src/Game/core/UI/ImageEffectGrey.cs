using Engine.Runtime;
using Game.Core.Art;

namespace Game.Core.UI;

/// <summary>
/// A grey screen effect for a camera. This engine draws no camera image effects, so the effect switches itself
/// off when it starts, as it does on any device without them.
/// </summary>
public sealed class ImageEffectGrey : Behaviour
{
    /// <summary>The name of the grey shader; its float property is "_LuminosityAmount".</summary>
    public string? curShader;
    public float grayScaleAmount = 1f;
    public Material? curMaterial;

    public static bool SupportsImageEffects => false;

    protected override void Start()
    {
        if (!SupportsImageEffects || string.IsNullOrEmpty(curShader)) Enabled = false;
    }

    protected override void Update() => grayScaleAmount = MathUtil.Clamp01(grayScaleAmount);

    protected override void OnDisable() => curMaterial = null;
}
