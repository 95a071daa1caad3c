using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Guide;

// A window or panel opened while the overlay let the pointer through (a tip still typing, a button's appear
// animation), or still open when a step shows, would sit under the overlay out of reach, or over the control the
// step points at: while one is open over the hub, or lies over the pointed control, the overlay fades out and lets
// the pointer through, so the player can close it and the step goes on.
public partial class GameGuide
{
    static readonly UIType[] windowLayers = { UIType.Normal, UIType.TopBar, UIType.PopUp };

    CanvasGroup? coverFade;

    protected override void Update()
    {
        var target = _OutMask is { HasHole: true } mask ? mask.Target : null;
        bool covered = WindowOver(target) || (target != null && HiddenUnderOther(target));
        if (!covered && coverFade == null) return;
        coverFade ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        coverFade.Alpha = covered ? 0f : 1f;
    }

    /// <summary>Whether a shown window other than the toast is open that does not hold the step's target.</summary>
    static bool WindowOver(RectTransform? target)
    {
        foreach (var layer in windowLayers)
            foreach (var window in UIManager.GetWindows(layer))
                if (window is not TotalTipsWindow && window.GameObject.ActiveInHierarchy && (target == null || !Under(target, window.Transform))) return true;
        return false;
    }

    /// <summary>Whether a tap on the pointed control's centre would land on something else (the guide's own parts aside).</summary>
    bool HiddenUnderOther(RectTransform target)
    {
        var hit = EventSystem.Current?.RaycastAt(UiGeometry.ScreenCenter(target));
        return hit != null && !Under(hit.Transform, target) && !Under(hit.Transform, Transform);
    }

    static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
