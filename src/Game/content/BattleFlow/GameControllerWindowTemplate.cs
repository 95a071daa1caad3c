/*
 * Builds the pause popup: a shade, then a panel with a title and two buttons whose handlers belong
 * to the window component, which is why that component is made first.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Content.UI;

namespace Game.Content.BattleFlow;

/// <summary>The pause window: a title, continue and back to the hub.</summary>
public static class GameControllerWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<GameControllerWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(560, 420)).Transform;
        UiKit.Label(panel, "Title", "暂停", 44, new Vector2(500, 70), new Vector2(0, 140), UiKit.Gold);
        // The window keeps a reference to the continue button as its BackButton; the return button
        // is only wired to its handler.
        w.BackButton = UiKit.Button(panel, "ContinueBtn", "继续战斗", new Vector2(320, 90), new Vector2(0, 10), UiKit.ButtonGreen, w.ContinueClick).GameObject;
        UiKit.Button(panel, "ReturnBtn", "返回主城", new Vector2(320, 90), new Vector2(0, -120), UiKit.ButtonOrange, w.OnReturnClick);
        return UiKit.Finish(w);
    }
}
