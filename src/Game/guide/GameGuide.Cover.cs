using Engine.Framework;
using Engine.UI;
using Game.Core.UI;

namespace Game.Guide;

// A window opened while the overlay let the pointer through (a tip still typing, a button's appear animation) or
// still open when a step shows would sit under the overlay, out of reach of the player: while such a window is
// open the overlay fades out and lets the pointer through, so the player can close it and the step goes on.
public partial class GameGuide
{
    static readonly UIType[] windowLayers = { UIType.Normal, UIType.TopBar, UIType.PopUp };

    CanvasGroup? coverFade;

    protected override void Update()
    {
        bool covered = WindowOver(_OutMask?.Target);
        if (!covered && coverFade == null) return;
        coverFade ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        coverFade.Alpha = covered ? 0f : 1f;
    }

    /// <summary>Whether a shown window other than the toast is open that does not hold the step's target.</summary>
    static bool WindowOver(RectTransform? target)
    {
        foreach (var layer in windowLayers)
            foreach (var window in UIManager.GetWindows(layer))
                if (window is not TotalTipsWindow && window.GameObject.ActiveInHierarchy && !Holds(window, target)) return true;
        return false;
    }

    static bool Holds(UIWindowBase window, RectTransform? target)
    {
        for (var t = target?.Transform; t != null; t = t.Parent)
            if (t == window.Transform) return true;
        return false;
    }
}
