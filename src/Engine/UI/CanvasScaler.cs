using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Scales a root canvas with the screen: the reference resolution fits the screen by width, by height, or in
/// between (match 0 width, 1 height, blended in log space so halfway means the geometric mean).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    Vector2 referenceResolution = new(720, 1280);
    float matchWidthOrHeight;

    public Vector2 ReferenceResolution { get => referenceResolution; set { referenceResolution = value; Refresh(); } }

    public float MatchWidthOrHeight { get => matchWidthOrHeight; set { matchWidthOrHeight = MathUtil.Clamp01(value); Refresh(); } }

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || width <= 0 || height <= 0) return 1f;
        float logW = MathF.Log2(width / referenceResolution.X);
        float logH = MathF.Log2(height / referenceResolution.Y);
        return MathF.Pow(2f, MathUtil.Lerp(logW, logH, matchWidthOrHeight));
    }

    protected override void OnEnable() => Refresh();
    protected override void OnDisable() => Refresh();

    void Refresh()
    {
        if (IsAlive && GameObject.GetComponent<Canvas>() is { } canvas) canvas.RefreshSize(force: true);
    }
}
