using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Screens.Hub;

/// <summary>One page's root inside a page container: it slides in from below when shown with animation.</summary>
public class PageItem : Behaviour
{
    public Transform Root = null!;
    public bool EnableAnim = true;
    public RectTransform[] ResetTransRoot = Array.Empty<RectTransform>();

    public void ShowAnim(bool Anim)
    {
        Tweens.Kill(Root);
        if (Anim && EnableAnim)
        {
            Root.LocalPosition = new Vector3(0, -300, 0);
            Root.LocalMoveTo(Vector3.Zero, 0.2f);
        }
        else Root.LocalPosition = Vector3.Zero;
        foreach (var rt in ResetTransRoot) rt.AnchoredPosition = Vector2.Zero;
    }
}
