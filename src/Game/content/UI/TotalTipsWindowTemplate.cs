using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>
/// The toast: a dark strip and the text on it; nothing in it takes the pointer. Both stand a third of the way up
/// the screen, clear of the inputs and prices the dialogs centre, and the text rises from there.
/// </summary>
public static class TotalTipsWindowTemplate
{
    public const float Lowered = -330f;

    public static GameObject Build()
    {
        var w = UiKit.Window<TotalTipsWindow>(UIType.PopUp);
        var t = UiKit.Node(w.Transform, "Toast", new Vector2(600, 72), new Vector2(0, Lowered));
        UiKit.Box(t, "img", new Vector2(600, 72), new Vector2(0, 15), new Color(0f, 0f, 0f, 0.6f), raycast: false);
        var txtNode = UiKit.Label(t, "txt", "", 30, new Vector2(580, 64), Vector2.Zero);
        txtNode.ResizeTextForBestFit = true;
        txtNode.ResizeTextMinSize = 18;
        txtNode.ResizeTextMaxSize = 30;
        return UiKit.Finish(w);
    }
}
