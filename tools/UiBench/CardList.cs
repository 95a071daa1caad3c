/*
 * Builds a canvas holding a masked, vertical-only scroll view and fills it with generated cards,
 * all in the constructor. Each card adds its portrait, title and description under one content
 * column, whose layout group and size fitter derive the heights from the text. The description
 * texts are kept so that a caller can change one later and make its card, and the column below it,
 * lay out again.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Core.Art;

namespace UiBench;

/// <summary>A full-screen scroll view of cards in the game's own card art, each a framed portrait, a rich-text title and a wrapped description.</summary>
public sealed class CardList
{
    public const string ShortText = "攻击 +12%，生命 +8%";
    public const string LongText = "攻击 +12%，生命 +8%。上阵时为同排友军恢复 5% 生命，每回合一次；被击倒时对周围敌人造成一次范围伤害。";

    /// <summary>
    /// Filled in card order, so a position here equals the card's index.
    /// </summary>
    readonly List<Text> descriptions = new();

    readonly bool emblems;

    public CardList(int cards, bool emblems)
    {
        // Set before the loop below, because Art reads it for each card built.
        this.emblems = emblems;
        var canvas = UiFactory.CreateCanvas(emblems ? "bench" : "bench-plain");
        Root = canvas.GameObject;
        var view = UiFactory.Create("scroll", canvas.Transform);
        view.Stretch();
        view.GameObject.AddComponent<Image>().Color = new Color(0.12f, 0.14f, 0.2f);
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = UiFactory.Create("content", view);
        // Both anchors sit on the top edge and the pivot is at the top, so the content spans the
        // view's width and grows downward as cards add height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12;
        column.Padding = new Padding(20, 20, 20, 20);
        column.ChildControlWidth = column.ChildControlHeight = column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        for (int i = 0; i < cards; i++) AddCard(content, i);
    }

    public GameObject Root { get; }

    /// <summary>
    /// Throws when the index is negative or not below the card count.
    /// </summary>
    public Text Description(int card) => descriptions[card];

    // without emblems an icon shows a short label in their place, as the art did before them
    Sprite Art(string path, string label)
    {
        var sprite = Resources.LoadSprite(path);
        if (emblems) return sprite;
        // A new sprite with the same path and size leaves the loaded one unchanged and keeps the
        // layout equal in both modes.
        return new Sprite(path, sprite.Width, sprite.Height)
        {
            PlaceholderColor = sprite.PlaceholderColor, LabelColor = sprite.LabelColor, Shape = sprite.Shape, PlaceholderLabel = label,
        };
    }

    void AddCard(RectTransform content, int i)
    {
        var card = UiFactory.Create<Button>("card" + i, content);
        card.GameObject.AddComponent<Image>().Sprite = Art(ArtLibrary.PathOf("SoldierCardBg", i % 6), "");
        var rows = card.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new Padding(150, 16, 16, 16);
        rows.Spacing = 6;
        rows.ChildControlWidth = rows.ChildControlHeight = rows.ChildForceExpandWidth = true;

        var icon = UiFactory.Create<Image>("icon", card.Transform);
        // The index wraps at SoldierCount while the label counts from one, so card 0 asks for
        // index 0 and is labelled FS1.
        icon.Sprite = Art(ArtLibrary.PathOf(i % 2 == 0 ? "SoldierIcons" : "GreySoldierIcons", i % ArtLibrary.SoldierCount), "FS" + (i % ArtLibrary.SoldierCount + 1));
        // Keeps the icon out of the row stack; it sits in the 150 units of left padding instead.
        icon.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var iconRect = (RectTransform)icon.Transform;
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0, 0.5f);
        iconRect.SizeDelta = new Vector2(110, 110);
        iconRect.AnchoredPosition = new Vector2(75, 0);

        var title = UiFactory.Create<Text>("title", card.Transform);
        title.Content = $"<color=#ffce51ff>卡牌 {i + 1}</color> 等级 {i % 7 + 1}";
        title.FontSize = 30;
        var description = UiFactory.Create<Text>("description", card.Transform);
        // Cards 0, 3, 6 and so on start long, giving the column mixed heights.
        description.Content = i % 3 == 0 ? LongText : ShortText;
        description.FontSize = 24;
        descriptions.Add(description);
    }
}
