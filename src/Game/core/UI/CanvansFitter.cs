using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>On screens wider than 9:16, scales the listed canvases by height.</summary>
public sealed class CanvansFitter : Behaviour
{
    public CanvasScaler[] FitterCanvas = Array.Empty<CanvasScaler>();

    protected override void Awake()
    {
        if (ScreenAspect.Current <= ScreenAspect.Portrait) return;
        foreach (var scaler in FitterCanvas) scaler.MatchWidthOrHeight = 1f;
    }
}
