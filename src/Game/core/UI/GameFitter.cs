using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// On screens wider than 9:16, scales the listed canvases by height and widens the paged content strip to four
/// screens of the wider aspect.
/// </summary>
public sealed class GameFitter : Behaviour
{
    public CanvasScaler[] FitterCanvas = Array.Empty<CanvasScaler>();
    public RectTransform? ScrollerContents;

    protected override void Awake()
    {
        float aspect = ScreenAspect.Current;
        if (aspect <= ScreenAspect.Portrait) return;
        foreach (var scaler in FitterCanvas) scaler.MatchWidthOrHeight = 1f;
        if (ScrollerContents != null)
            ScrollerContents.SizeDelta = ScrollerContents.SizeDelta with { X = aspect * 1280f * 4f };
    }
}
