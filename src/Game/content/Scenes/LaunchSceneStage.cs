/*
 * Builds the launch screen's canvas and hands its moving parts to a LoadingPage. Build creates the
 * splash, title, bar and texts under one canvas root, sizing each through Stretch (fill the
 * parent) or Place (fixed size at a relative anchor). The page component is added last, once the
 * progress text, dots and fill image it needs exist.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Startup;

namespace Game.Content.Scenes;

/// <summary>The launch scene: a splash, the progress bar with its percentage and the typed dots.</summary>
public static class LaunchSceneStage
{
    public static void Build()
    {
        var canvas = UiFactory.CreateCanvas("LoadingCanvas", matchWidthOrHeight: 0.5f);
        var root = canvas.Transform;

        var splash = UiFactory.Create<Image>("Splash", root);
        splash.Color = new Color(0.16f, 0.20f, 0.30f);
        Stretch(splash);

        var title = UiFactory.Create<Text>("Title", root);
        title.Content = "军团";
        title.FontSize = 140;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = new Color(1f, 0.81f, 0.32f);
        Place(title, new Vector2(0.5f, 0.62f), new Vector2(600, 140));

        var barBack = UiFactory.Create<Image>("BarBack", root);
        barBack.Color = new Color(0.05f, 0.06f, 0.09f, 0.9f);
        Place(barBack, new Vector2(0.5f, 0.18f), new Vector2(560, 36));

        // Parented to the bar's back rather than the canvas, so it stretches within the bar and
        // moves with it.
        var fill = UiFactory.Create<Image>("FillBar", barBack.Transform);
        fill.Color = new Color(0.98f, 0.72f, 0.20f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        // An inset of 4 leaves a rim on every side: inside the 560 by 36 bar the fill measures 552
        // by 28.
        Stretch(fill, inset: 4);

        var progress = UiFactory.Create<Text>("ProgressText", root);
        progress.FontSize = 30;
        progress.Alignment = TextAnchor.MiddleCenter;
        progress.Color = Color.White;
        Place(progress, new Vector2(0.5f, 0.18f), new Vector2(200, 40));

        var dots = UiFactory.Create<Text>("DotText", root);
        dots.FontSize = 30;
        dots.Alignment = TextAnchor.MiddleLeft;
        dots.Color = Color.White;
        // With centred pivots this box starts at 52 - 30 = 22, just where the loading label ends
        // (-78 + 100 = 22), so added dots grow rightwards without shifting the label.
        Place(dots, new Vector2(0.5f, 0.13f), new Vector2(60, 40), new Vector2(52, 0));

        var loading = UiFactory.Create<Text>("LoadingLabel", root);
        loading.Content = "加载中";
        loading.FontSize = 30;
        loading.Alignment = TextAnchor.MiddleRight;
        loading.Color = Color.White;
        Place(loading, new Vector2(0.5f, 0.13f), new Vector2(200, 40), new Vector2(-78, 0));

        var page = canvas.GameObject.AddComponent<LoadingPage>();
        page.progressText = progress;
        page.dotText = dots;
        page.fillBar = fill;
    }

    static void Stretch(Component c, float inset = 0)
    {
        var rt = (RectTransform)c.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors on the parent's corners, the size delta is the difference from the
        // parent's size, hence negative for an inset.
        rt.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        rt.AnchoredPosition = Vector2.Zero;
    }

    static void Place(Component c, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = (RectTransform)c.Transform;
        // Both anchors share one point, so the size delta is the plain size and the offset is
        // measured from that point.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
    }
}
