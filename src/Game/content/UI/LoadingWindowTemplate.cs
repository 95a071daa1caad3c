/*
 * Builds the loading popup, which ShellTemplates registers under the LoadingWindow class name.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>The loading indicator: a shade, a label and the typed dots.</summary>
public static class LoadingWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<LoadingWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        UiKit.Label(t, "Label", "加载中", 40, new Vector2(200, 60), new Vector2(-30, 0), alignment: TextAnchor.MiddleRight);
        // Starts empty and left-aligned at x = 110 - 40 = 70, exactly where the right-aligned
        // label ends (-30 + 100), so both read as one line.
        UiKit.Label(t, "LoadingText", "", 40, new Vector2(80, 60), new Vector2(110, 0), alignment: TextAnchor.MiddleLeft);
        return UiKit.Finish(w);
    }
}
