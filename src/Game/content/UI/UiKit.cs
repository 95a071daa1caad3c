using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>
/// Building blocks of the shell's templates. A window is built under an inactive root and switched on at the
/// end, so the behaviours wake with the fields the template gave them.
/// </summary>
public static class UiKit
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelColor = new(0.13f, 0.16f, 0.24f, 0.97f);
    public static readonly Color PanelEdge = new(0.55f, 0.45f, 0.25f);
    public static readonly Color Gold = new(1f, 0.81f, 0.32f);
    public static readonly Color ButtonGreen = new(0.27f, 0.62f, 0.30f);
    public static readonly Color ButtonBlue = new(0.22f, 0.45f, 0.75f);
    public static readonly Color ButtonGrey = new(0.42f, 0.44f, 0.48f);
    public static readonly Color ButtonOrange = new(0.85f, 0.52f, 0.18f);

    /// <summary>An inactive full-screen root carrying the window behaviour.</summary>
    public static T Window<T>(UIType type) where T : UIWindowBase, new()
    {
        var rt = UiFactory.Create(typeof(T).Name);
        rt.GameObject.SetActive(false);
        rt.Stretch();
        var window = rt.GameObject.AddComponent<T>();
        window.m_UIType = type;
        return window;
    }

    /// <summary>Binds the built tree's fields by name, then switches it on, so the behaviours wake wired.</summary>
    public static GameObject Finish(Component root)
    {
        TemplateBinder.BindAll(root.GameObject);
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    public static RectTransform Node(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var rt = UiFactory.Create(name, parent);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A full-screen shade that also keeps clicks from the screens below.</summary>
    public static Image Shade(Transform parent)
    {
        var image = UiFactory.Create<Image>("Mask", parent);
        ((RectTransform)image.Transform).Stretch();
        image.Color = Dim;
        return image;
    }

    /// <summary>A framed panel: an edge colour around the panel colour.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var edge = UiFactory.Create<Image>(name, parent);
        Place(edge, size, position);
        edge.Color = PanelEdge;
        var inner = UiFactory.Create<Image>("Inner", edge.Transform);
        ((RectTransform)inner.Transform).Stretch();
        ((RectTransform)inner.Transform).OffsetMin = new Vector2(4, 4);
        ((RectTransform)inner.Transform).OffsetMax = new Vector2(-4, -4);
        inner.Color = PanelColor;
        inner.RaycastTarget = false;
        return edge;
    }

    public static Image Box(Transform parent, string name, Vector2 size, Vector2 position, Color color, bool raycast = true)
    {
        var image = UiFactory.Create<Image>(name, parent);
        Place(image, size, position);
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, int fontSize, Vector2 size, Vector2 position,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiFactory.Create<Text>(name, parent);
        Place(text, size, position);
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// An animated button: an invisible hit area holding a "Glow" child for breathing buttons (drawn behind), the
    /// coloured "Face", the label "Text" and a hidden "Disable" overlay. <paramref name="onClick"/> is bound to its click.
    /// </summary>
    public static ButtonAnimation Button(Transform parent, string name, string label, Vector2 size, Vector2 position,
        Color color, Action? onClick = null, BtnType type = BtnType.STATIC)
    {
        var hit = Box(parent, name, size, position, Color.Clear);
        var button = hit.GameObject.AddComponent<ButtonAnimation>();
        Dress(button, label, type, color);
        if (onClick != null) button.m_OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The glow, face, label, overlay and (for the animated type) the skeletal view of a button.</summary>
    public static void Dress(ButtonAnimation button, string label, BtnType type, Color color)
    {
        var t = button.Transform;
        var size = ((RectTransform)t).SizeDelta;
        if (type == BtnType.BREATHE)
        {
            button.glowImg = Box(t, "Glow", size + new Vector2(18, 18), Vector2.Zero, Gold.WithAlpha(0f), raycast: false);
            button.glowImg.GameObject.SetActive(false);
        }
        Box(t, "Face", size, Vector2.Zero, color, raycast: false);
        Label(t, "Text", label, (int)Math.Min(32, size.Y * 0.45f), size, Vector2.Zero);
        button.disableImg = Box(t, "Disable", size, Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 0.55f), raycast: false);
        button.disableImg.GameObject.SetActive(false);
        if (type == BtnType.ANIM)
        {
            var view = button.GameObject.AddComponent<SkeletonAnimation>().AddClip("stand", 0.5f).AddClip("idle", 1.2f);
            view.StartingAnimation = "idle";
            button.Animation = view;
        }
        button.btntype = type;
        if (type == BtnType.BREATHE) button.UpBtnTime = 0.03f;
        else if (type == BtnType.ANIM) button.UpBtnTime = 0.045f;
    }

    public static void Place(Component c, Vector2 size, Vector2 position)
    {
        var rt = (RectTransform)c.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }
}
