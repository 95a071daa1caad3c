/*
 * Builds the battle's GM popup and wires its three buttons to a FightGmWindow, which is created
 * first so that the callbacks can capture it; the win and lose buttons differ just in the flag
 * they pass to EndGame. DevTemplates registers Build under Path, and does so in developer runs
 * alone.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The battle's GM window: end the fight as a win or a loss, or close.</summary>
public static class FightGmWindowTemplate
{
    public const string Path = "UI/" + nameof(FightGmWindow) + "/" + nameof(FightGmWindow);

    public static GameObject Build()
    {
        var w = UiKit.Window<FightGmWindow>(UIType.PopUp);
        UiKit.Shade(w.Transform);
        var p = UiKit.Panel(w.Transform, "Bg", new Vector2(560, 420)).Transform;
        UiKit.Label(p, "Title", "结束本场战斗", 36, new Vector2(500, 60), new Vector2(0, 150), UiKit.Gold);
        UiKit.Button(p, "WinBtn", "胜利", new Vector2(200, 86), new Vector2(-120, 20), UiKit.ButtonGreen, () => w.EndGame(true));
        UiKit.Button(p, "LoseBtn", "失败", new Vector2(200, 86), new Vector2(120, 20), UiKit.ButtonOrange, () => w.EndGame(false));
        UiKit.Button(p, "CloseBtn", "关闭", new Vector2(200, 80), new Vector2(0, -130), UiKit.ButtonGrey, w.OnClickClose);
        return UiKit.Finish(w);
    }
}
