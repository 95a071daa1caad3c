/*
 * Builds the card pop-up as a node tree and returns it through UiKit.Finish. The flash,
 * backgrounds and picture hang under RevealRoot, which carries both the TimedClip and the
 * AnimEvent handed to it, so they move as one. Title, name and OK button hang on the window itself
 * and stay outside that animation.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>The card pop-up: backdrop, rarity background and big picture grow in; the name and OK follow.</summary>
public static class GetCardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<GetCardWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t).Color = CardKit.Backdrop;
        UiKit.Label(t, "Title", "获得卡牌", 44, new Vector2(600, 70), new Vector2(0, 440), UiKit.Gold);
        var reveal = UiKit.Node(t, "RevealRoot", new Vector2(460, 620), new Vector2(0, 60));
        CardKit.Flash(reveal, "FanPaiEffect", new Vector2(520, 680), Vector2.Zero);
        var di = CardKit.Picture(reveal, "Di", new Vector2(460, 620), Vector2.Zero);
        di.PreserveAspect = false;
        var bg = CardKit.Picture(reveal, "Bg", new Vector2(400, 540), Vector2.Zero);
        bg.PreserveAspect = false;
        CardFaceKit.Dress(bg, null);
        CardKit.Picture(reveal, "CardIcon", new Vector2(340, 340), new Vector2(0, 30));
        var revealed = reveal.GameObject.AddComponent<AnimEvent>();
        var clip = reveal.GameObject.AddComponent<TimedClip>();
        // A scale of 0.2 on the 460 by 620 root means the reveal begins at about 92 by 124 units,
        // over a clip of half a second.
        clip.Length = 0.5f;
        clip.FromScale = 0.2f;
        clip.Event = revealed;
        UiKit.Label(t, "Name", "", 40, new Vector2(600, 60), new Vector2(0, -310));
        UiKit.Button(t, "OkBtn", "确定", new Vector2(240, 86), new Vector2(0, -430), UiKit.ButtonGreen, w.OnClickClose);
        return UiKit.Finish(w);
    }
}
