using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Content.UI;
using Game.Core.UI;

namespace Game.Content.Tasks;

/// <summary>Pieces the mission, road and arena templates share: scroll lists, icons with a value, bars, dots and stars.</summary>
public static class PanelKit
{
    public static readonly Color RowColor = new(0.19f, 0.23f, 0.33f, 0.98f);
    public static readonly Color BarBack = new(0.08f, 0.09f, 0.13f, 1f);
    public static readonly Color Red = new(0.92f, 0.2f, 0.2f);
    public static readonly Color Dim = new(0.72f, 0.75f, 0.82f);

    /// <summary>A masked vertical scroll view; the content is anchored at the top and grows downward.</summary>
    public static (ScrollRect Scroll, RectTransform Content) Scroll(Transform parent, string name, Vector2 size, Vector2 position,
        float spacing = 8f)
    {
        var view = UiKit.Box(parent, name, size, position, new Color(0f, 0f, 0f, 0.2f));
        view.GameObject.AddComponent<Mask>().ShowMaskGraphic = true;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiFactory.Create("ItemRoot", view.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, 0);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new Padding(0, 0, spacing, spacing);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return (scroll, content);
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 size, Vector2 position)
    {
        var image = UiKit.Box(parent, name, size, position, Color.White, raycast: false);
        image.Sprite = Resources.LoadSprite(sprite);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>An icon with its amount to the right, under a root of the given name.</summary>
    public static (GameObject Root, Image Icon, Text Text) Chip(Transform parent, string name, string iconName, string textName,
        string sprite, Vector2 position, float width = 120f)
    {
        var root = UiKit.Node(parent, name, new Vector2(width, 40), position);
        var icon = Icon(root, iconName, sprite, new Vector2(36, 36), new Vector2(-width / 2 + 20, 0));
        var text = UiKit.Label(root, textName, "", 24, new Vector2(width - 42, 40), new Vector2(21, 0), UiKit.Gold, TextAnchor.MiddleLeft);
        // in a row laid out by content the chip is as wide as its icon and amount, so long labels push, never overlap
        var fit = root.GameObject.AddComponent<HorizontalLayoutGroup>();
        fit.Spacing = 4;
        fit.ChildAlignment = TextAnchor.MiddleLeft;
        fit.Padding = new Padding(2, 0, 0, 0);
        fit.ChildControlWidth = true;
        icon.GameObject.AddComponent<LayoutElement>().PreferredWidth = 36;
        return (root.GameObject, icon, text);
    }

    /// <summary>
    /// A tab button. The screens disable the open tab so it takes no tap; here that state reads as selected (a bright
    /// face with a gold underline under the label), not as unavailable, and the other tabs stand dimmer.
    /// </summary>
    public static ButtonAnimation Tab(Transform parent, string name, string label, Vector2 size, Vector2 position, Action onClick)
    {
        var tab = UiKit.Button(parent, name, label, size, position, TabIdle, onClick);
        var selected = tab.disableImg!;
        selected.GameObject.Name = "Selected";
        selected.Color = UiKit.ButtonBlue;
        selected.Transform.SetSiblingIndex(tab.Transform.Find("Face")!.GetSiblingIndex() + 1);
        UiKit.Box(selected.Transform, "Underline", new Vector2(size.X, 6), new Vector2(0, 3 - size.Y / 2), UiKit.Gold, raycast: false);
        return tab;
    }

    static readonly Color TabIdle = new(0.17f, 0.24f, 0.36f);

    /// <summary>A horizontal bar: a dark back and a filled front of the given name.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var back = UiKit.Box(parent, name + "Back", size, position, BarBack, raycast: false);
        var front = UiKit.Box(back.Transform, name, size, Vector2.Zero, fill, raycast: false);
        front.Type = ImageType.Filled;
        front.FillMethod = FillMethod.Horizontal;
        front.FillAmount = 0f;
        return front;
    }

    public static GameObject Dot(Transform parent, string name, Vector2 position)
    {
        var dot = UiKit.Box(parent, name, new Vector2(24, 24), position, Color.White, raycast: false);
        dot.Sprite = Shape("UI/Common/reddot", Red, PlaceholderShape.Circle);
        return dot.GameObject;
    }

    /// <summary>The image file at that path when there is one, else a plain shape of that colour without a label.</summary>
    public static Sprite Shape(string path, Color color, PlaceholderShape shape)
    {
        var sprite = Resources.LoadSprite(path);
        return sprite.ImageFile != null ? sprite : new Sprite(path, 128, 128) { PlaceholderColor = color, PlaceholderLabel = "", Shape = shape };
    }

    /// <summary>A row of stars, all shown; the screens switch them.</summary>
    public static GameObject[] Stars(Transform parent, int count, float size, float spacing)
    {
        var stars = new GameObject[count];
        float x0 = -(count - 1) * spacing / 2f;
        for (int i = 0; i < count; i++)
        {
            var star = UiKit.Label(parent, "Star" + i, "★", (int)size, new Vector2(size, size), new Vector2(x0 + i * spacing, 0), UiKit.Gold);
            stars[i] = star.GameObject;
        }
        return stars;
    }

    /// <summary>A full-page panel root that fills its parent.</summary>
    public static RectTransform Page(string name)
    {
        var rt = UiFactory.Create(name);
        rt.GameObject.SetActive(false);
        rt.Stretch();
        return rt;
    }
}
