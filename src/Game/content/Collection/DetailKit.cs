using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Collection;

namespace Game.Content.Collection;

/// <summary>
/// The parts the soldier and the hero detail panels share, at the same places on their 700 x 1000 panel: the
/// header, the turnable model with its paging buttons, the stats column, the copies bar, the pause group, the
/// advancement button, the sources button and the effects.
/// </summary>
public static class DetailKit
{
    public static (Text Name, Text Rarity, Text Level) Header(Transform panel, Action close)
    {
        var name = UiKit.Label(panel, "NameText", "", 38, new Vector2(420, 54), new Vector2(0, 455));
        var rarity = UiKit.Label(panel, "RarityText", "", 26, new Vector2(160, 36), new Vector2(-250, 455));
        UiKit.Label(panel, "LvLabel", "等级", 24, new Vector2(80, 36), new Vector2(200, 455), CardKit.Muted);
        var level = UiKit.Label(panel, "LevelText", "", 30, new Vector2(80, 40), new Vector2(255, 455));
        UiKit.Button(panel, "CloseBtn", "X", new Vector2(56, 56), new Vector2(318, 470), UiKit.ButtonGrey, close);
        return (name, rarity, level);
    }

    /// <summary>The model stands far off the map at <paramref name="stageAt"/>; the view shows it in the panel, the press area turns it.</summary>
    public static (ModelStage Stage, PressButton Press) Model(Transform panel, string stageName, Vector3 stageAt, Action last, Action next)
    {
        var view = UiFactory.Create<RenderTextureView>("ModelView", panel);
        UiKit.Place(view, new Vector2(320, 360), new Vector2(-170, 215));
        view.RaycastTarget = false;
        var stage = ModelStage.Create(stageName, stageAt, view);
        var press = UiKit.Box(panel, "PressBtn", new Vector2(320, 360), new Vector2(-170, 215), Color.Clear);
        UiKit.Button(panel, "LastBtn", "<", new Vector2(50, 90), new Vector2(-315, 215), UiKit.ButtonBlue, last);
        UiKit.Button(panel, "NextBtn", ">", new Vector2(50, 90), new Vector2(-25, 215), UiKit.ButtonBlue, next);
        return (stage, press.GameObject.AddComponent<PressButton>());
    }

    /// <summary>One row per label from the top right of the panel, the labels at <paramref name="labelX"/>.</summary>
    public static Text[] Stats(Transform panel, string[] labels, float labelX)
    {
        var values = new Text[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = 370 - i * 56;
            UiKit.Label(panel, labels[i] + "Label", labels[i], 24, new Vector2(80, 40), new Vector2(labelX, y), CardKit.Muted, TextAnchor.MiddleLeft);
            values[i] = UiKit.Label(panel, labels[i] + "Value", "", 25, new Vector2(230, 40), new Vector2(labelX + 165, y), alignment: TextAnchor.MiddleLeft);
        }
        return values;
    }

    public static (Image Fill, Text Text, GameObject Max) Copies(Transform panel)
    {
        var bar = CardKit.Bar(panel, "NumBar", new Vector2(560, 34), new Vector2(-20, -45));
        UiKit.Label(panel, "NumLabel", "碎片", 22, new Vector2(60, 34), new Vector2(295, -45), CardKit.Muted);
        return bar;
    }

    /// <summary>The level pause in place of the level-up button: a video, the countdown, and the diamonds; hidden.</summary>
    public static (GameObject Root, ButtonAnimation Video, Text CountDown, ButtonAnimation Diamonds) Pause(Transform btnRoot, Action click)
    {
        var ad = UiKit.Node(btnRoot, "AdRoot", new Vector2(300, 100), new Vector2(-160, 55));
        var video = UiKit.Button(ad, "AdBtn", "", new Vector2(140, 96), new Vector2(-75, 0), UiKit.ButtonOrange, click);
        UiKit.Label(ad, "AdLabel", "休整中", 22, new Vector2(140, 34), new Vector2(-75, 20));
        var countDown = UiKit.Label(ad, "CountDownTime", "", 24, new Vector2(140, 34), new Vector2(-75, -18), UiKit.Gold);
        // the skip's price: the dialog asks this many diamonds
        var diamonds = UiKit.Button(ad, "AdDiamondBtn", "", new Vector2(140, 96), new Vector2(75, 0), UiKit.ButtonBlue, click);
        diamonds.DisabledTip = "钻石不足";
        UiKit.Label(diamonds.Transform, "SkipLabel", "跳过", 22, new Vector2(130, 34), new Vector2(0, 20));
        CardKit.Currency(diamonds.Transform, "DiamondIcon", true, new Vector2(24, 24), new Vector2(-22, -18));
        UiKit.Label(diamonds.Transform, "Price", Game.Screens.Collection.Heroes.HeroLevelRule.SkipDiamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), 24, new Vector2(60, 34), new Vector2(14, -18));
        ad.GameObject.SetActive(false);
        return (ad.GameObject, video, countDown, diamonds);
    }

    public static (ButtonAnimation Button, Text Diamonds) Advance(Transform btnRoot, Action click)
    {
        var advance = UiKit.Button(btnRoot, "AdvancedBtn", "进阶", new Vector2(290, 96), new Vector2(160, 55), UiKit.ButtonOrange, click);
        advance.Transform.Find("Text")!.LocalPosition = new Vector3(0, 18, 0);
        CardKit.Currency(advance.Transform, "DiamondIcon", true, new Vector2(24, 24), new Vector2(-40, -22));
        return (advance, UiKit.Label(advance.Transform, "UseDiamondText", "", 24, new Vector2(100, 34), new Vector2(15, -22)));
    }

    /// <summary>The sources button shown in place of the others for a card not owned, hidden; then the level-up effect and the advancement root.</summary>
    public static (GameObject LaiYuan, GameObject LvUpEffect, GameObject Advanced) Tail(Transform panel, Action sources)
    {
        var laiYuan = UiKit.Node(panel, "LaiYuanRoot", new Vector2(700, 120), new Vector2(0, -300));
        UiKit.Button(laiYuan, "LaiYuanBtn", "获取途径", new Vector2(320, 90), Vector2.Zero, UiKit.ButtonBlue, sources);
        laiYuan.GameObject.SetActive(false);
        var effect = CardKit.Effect(panel, new Vector2(320, 360));
        ((RectTransform)effect.Transform).AnchoredPosition = new Vector2(-170, 215);
        var advanced = UiKit.Node(panel, "AdvancedRoot", new Vector2(10, 10), Vector2.Zero).GameObject;
        advanced.SetActive(false);
        return (laiYuan.GameObject, effect, advanced);
    }
}
