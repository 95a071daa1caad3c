using Engine.Framework;
using Engine.UI;

namespace Game.Guide;

// A window opened while the overlay let the pointer through (a tip still typing, a button's appear animation) or
// still open when a step shows ends up over the hole's target, out of reach under the overlay: the overlay fades
// out and lets the pointer through while such a window covers the target, so the player can close it and go on.
public partial class GameGuide
{
    CanvasGroup? coverFade;

    protected override void Update()
    {
        bool covered = _OutMask is { HasHole: true, Target: { } target } && CoveredByWindow(target);
        if (!covered && coverFade == null) return;
        coverFade ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        coverFade.Alpha = covered ? 0f : 1f;
    }

    static bool CoveredByWindow(RectTransform target)
    {
        var hit = EventSystem.Current?.RaycastAt(UiGeometry.ScreenCenter(target));
        if (hit?.GetComponentInParent<UIWindowBase>() is not { } window) return false;
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t == window.Transform) return false;
        return true;
    }
}
