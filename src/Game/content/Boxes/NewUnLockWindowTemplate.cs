using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>The unlock pop-up: a model panel that pops in per card, the coloured name, and next.</summary>
public static class NewUnLockWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<NewUnLockWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t).Color = CardKit.Backdrop;
        UiKit.Label(t, "Title", "解锁新卡牌", 46, new Vector2(600, 70), new Vector2(0, 440), UiKit.Gold);
        var whole = UiKit.Node(t, "WholeRoot", new Vector2(560, 700), new Vector2(0, 40));
        // the model stands on a lit disc that the hub does not show through
        CardKit.GlowBox(whole, "Stand", new Vector2(520, 520), new Vector2(0, 60), CardKit.Backdrop.WithAlpha(1f), round: true);
        CardKit.GlowBox(whole, "Halo", new Vector2(520, 520), new Vector2(0, 60), CardKit.Glow.WithAlpha(0.18f), round: true);
        var (_, modelRoot) = CardKit.ModelPanel(whole, "ModelView", new Vector2(520, 560), new Vector2(0, 60));
        w.ModelRoot = modelRoot;
        UiKit.Label(whole, "NameText", "", 42, new Vector2(540, 60), new Vector2(0, -280));
        UiKit.Button(t, "NextBtn", "继续", new Vector2(240, 86), new Vector2(0, -430), UiKit.ButtonGreen, w.NextSoliderClick);
        return UiKit.Finish(w);
    }
}
