using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The hub's GM button, top left beside the name plate; only developer runs get one.</summary>
public static class GmButtonTemplate
{
    public static GMButton? Build(Transform topRoot)
    {
        if (!DevAccess.Enabled) return null;
        var button = UiKit.Button(topRoot, "GMButton", "GM", new Vector2(80, 44), Vector2.Zero, UiKit.ButtonOrange);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(276, -124);
        var gm = button.GameObject.AddComponent<GMButton>();
        gm.button = button;
        return gm;
    }
}
