using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Content.Units;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Cards;

namespace Game.Content.Collection;

/// <summary>
/// Building blocks of the card screens' templates: the card widgets with every view their behaviours fill, star
/// rows, copies bars and small badges, in the game's one palette.
/// </summary>
public static class CardKit
{
    public static readonly Color Red = new(0.9f, 0.2f, 0.2f);
    public static readonly Color Green = new(0.45f, 0.85f, 0.35f);
    public static readonly Color DarkStrip = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Diamond = new(0.45f, 0.85f, 1f);
    public static readonly Color Muted = new(0.75f, 0.78f, 0.85f);
    public static readonly Color LockPlate = new(0.04f, 0.05f, 0.08f, 0.85f);
    // the emblem portrait's own tint: near white, so the rarity's ground shows around it
    public static readonly Color Portrait = new(0.97f, 0.96f, 0.92f);

    /// <summary>A grid card of <paramref name="size"/> with every view of <see cref="SoldierCard"/>.</summary>
    public static T Card<T>(Transform parent, string name, Vector2 size) where T : SoldierCard, new()
    {
        var rt = UiKit.Node(parent, name, size, Vector2.Zero);
        var card = rt.GameObject.AddComponent<T>();
        var hit = UiKit.Box(rt, "ClickBg", size, Vector2.Zero, Color.Clear);
        card.ClickBg = hit.GameObject.AddComponent<ButtonAnimation>();
        FillCard(card, rt, size);
        return card;
    }

    /// <summary>A deck card: the card under a shaking "animator", its empty picture, and the level-up button below.</summary>
    public static T DeckCard<T>(Transform parent, string name, Vector2 cardSize, Sprite? jobBadge) where T : SoldierSelectCard, new()
    {
        var rt = UiKit.Node(parent, name, cardSize, Vector2.Zero);
        var card = rt.GameObject.AddComponent<T>();
        // the shake puts the animator back at the card's centre
        var animator = UiKit.Node(rt, "animator", cardSize, Vector2.Zero);
        card._animator = animator.GameObject.AddComponent<CardShake>();
        var hit = UiKit.Box(animator, "ClickBg", cardSize, Vector2.Zero, Color.Clear);
        card.ClickBg = hit.GameObject.AddComponent<ButtonAnimation>();
        FillCard(card, animator, cardSize);
        var empty = UiKit.Box(animator, "NullRoot", cardSize, Vector2.Zero, new Color(0.2f, 0.22f, 0.28f, 0.9f), raycast: false);
        UiKit.Label(empty.Transform, "Text", "空", 34, cardSize, new Vector2(0, -14), Muted);
        if (jobBadge != null) Img(empty.Transform, "Job", new Vector2(40, 40), new Vector2(0, cardSize.Y / 2 - 34)).Sprite = jobBadge;

        var btn = UiKit.Button(rt, "LvUpCardBtn", "", new Vector2(cardSize.X - 4, 42), new Vector2(0, -cardSize.Y / 2 - 24), UiKit.ButtonGreen);
        btn.Transform.Find("Text")!.GameObject.SetActive(false);
        card.LvUpBtn = btn;
        btn.m_OnClick.AddListener(() =>
        {
            if (card.CountDownRoot.ActiveSelf) card.AdLevelUpBtnClick();
            else card.LevelUpClick();
        });
        var gold = UiKit.Node(btn.Transform, "LevelUpBtn", new Vector2(cardSize.X - 4, 44), Vector2.Zero);
        Currency(gold, "GoldIcon", false, new Vector2(26, 26), new Vector2(-(cardSize.X / 2) + 20, 0));
        UiKit.Label(gold, "CostGoldText", "0", 22, new Vector2(cardSize.X - 40, 40), new Vector2(12, 0));
        // the pause replaces the gold part of the same button
        var pause = UiKit.Box(btn.Transform, "CountDownRoot", new Vector2(cardSize.X - 4, 44), Vector2.Zero, UiKit.ButtonOrange, raycast: false);
        // the button's pause, not the countdown strip of the same names on the card itself
        card.CountDownRoot = pause.GameObject;
        card.CountDownTime = UiKit.Label(pause.Transform, "CountDownTime", "00:00", 22, new Vector2(cardSize.X - 8, 40), Vector2.Zero);
        pause.GameObject.SetActive(false);
        Effect(animator, cardSize);
        return card;
    }

    /// <summary>
    /// The card's views over its face: the level and the power along the top, the race and job badges down the left
    /// edge, the line-up badges down the right, the portrait in the middle, the stars under it and the name at the foot.
    /// A card not owned says so along the top; one not yet usable carries its unlock level on a plate over the portrait.
    /// </summary>
    static void FillCard(SoldierCard card, RectTransform at, Vector2 size)
    {
        var root = UiKit.Node(at, "CardRoot", size, Vector2.Zero);
        var l = new CardLayout(size);
        float w = size.X;
        card.Face = CardFaceKit.Build(root, size);
        // the behaviours' rarity frame stays as the card's rectangle (the guide points at it); the face draws the rarity
        Img(root, "RarityBg", size, Vector2.Zero).Color = Color.Clear;
        card.Face.Portrait = Img(root, "SoldierIcon", new Vector2(l.Portrait, l.Portrait), new Vector2(0, l.PortraitY));
        card.Face.PortraitColor = Portrait;

        var levelAt = new Vector2(-w / 2 + l.Edge + l.Badge * 1.05f, l.TopY);
        Img(root, "LvBg", new Vector2(l.Badge * 2.1f, l.Row), levelAt);
        UiKit.Label(root, "LevelText", "", l.Font, new Vector2(l.Badge * 2.1f, l.Row), levelAt);
        var sword = UiKit.Node(root, "SowrdRoot", new Vector2(w / 2 - l.Edge - 2, l.Row), new Vector2(w / 4 - l.Edge / 2 - 1, l.TopY));
        var power = UiKit.Label(sword, "SwordText", "", l.Font - 1, new Vector2(w / 2 - l.Edge - 2, l.Row), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleRight);
        power.ResizeTextForBestFit = true;
        power.ResizeTextMaxSize = l.Font - 1;
        power.ResizeTextMinSize = 10;

        float badgeX = -w / 2 + l.Edge + l.Badge / 2;
        Img(root, "RaceIcon", new Vector2(l.Badge, l.Badge), new Vector2(badgeX, l.TopY - l.Row / 2 - l.Badge / 2 - 2));
        Img(root, "JobIcon", new Vector2(l.Badge, l.Badge), new Vector2(badgeX, l.TopY - l.Row / 2 - l.Badge * 1.5f - 5));
        Stars(root, new Vector2(0, l.StarsY), l.Star);
        var plate = UiKit.Box(root, "NamePlate", new Vector2(w - l.Edge * 2, l.Row + 4), new Vector2(0, l.NameY), DarkStrip, raycast: false);
        var name = UiKit.Label(root, "NameText", "", l.Font + 2, new Vector2(w - l.Edge * 2 - 4, l.Row + 4), new Vector2(0, l.NameY));
        name.ResizeTextForBestFit = true;
        name.ResizeTextMaxSize = l.Font + 2;
        name.ResizeTextMinSize = 12;
        plate.Transform.SetSiblingIndex(name.Transform.GetSiblingIndex() - 1);

        // a card not owned: "not owned" along the top where level and power stand on an owned one
        var own = UiKit.Box(root, "OwnTipsRoot", new Vector2(w - l.Edge * 2, l.Row), new Vector2(0, l.TopY), DarkStrip, raycast: false);
        UiKit.Label(root, "OwnTips", "", l.Font, new Vector2(w - l.Edge * 2, l.Row), new Vector2(0, l.TopY), Muted);
        var unlock = UiKit.Box(root, "UnLockPlate", new Vector2(w - l.Edge * 2, l.Row * 2.2f), new Vector2(0, l.PlateY), LockPlate, raycast: false);
        UiKit.Label(root, "UnLockLevelText", "", l.Font, new Vector2(w - l.Edge * 2 - 4, l.Row * 2.2f), ((RectTransform)unlock.Transform).AnchoredPosition, UiKit.Gold);

        // down the right edge: the first-unlock diamonds (a tap on the card claims them), the line-up badges, "advance"
        float tagX = w / 2 - l.Edge - 19;
        float tagY = l.TopY - l.Row / 2 - 13;
        var reward = UiKit.Box(root, "RewardRoot", new Vector2(64, 22), new Vector2(w / 2 - l.Edge - 32, tagY), new Color(0.1f, 0.28f, 0.5f, 0.95f), raycast: false);
        UiKit.Label(reward.Transform, "Claim", "领取", 14, new Vector2(30, 22), new Vector2(-16, 0), UiKit.Gold);
        Currency(reward.Transform, "Diamond", true, new Vector2(13, 13), new Vector2(6, 0));
        UiKit.Label(reward.Transform, "RewardDiamond", "", 14, new Vector2(22, 22), new Vector2(22, 0), alignment: TextAnchor.MiddleLeft);
        // on the corner, half outside, so it covers nothing the card says
        var redPoint = Dot(root, "RedPoint", new Vector2(w / 2 - 3, size.Y / 2 - 3), Red);
        var canUp = Badge(root, "CanUp", "上阵", new Vector2(tagX, tagY - 25), UiKit.ButtonGreen);
        var selected = Badge(root, "SelectedIcon", "出战", new Vector2(tagX, tagY - 25), UiKit.ButtonBlue);
        // a deck card never shows the line-up badges, so "advance" takes their row there
        var advance = Badge(root, "LevelUpTips", "进阶", new Vector2(tagX, tagY - (card is SoldierSelectCard ? 25 : 50)), UiKit.ButtonOrange);
        var countDown = UiKit.Box(root, "CountDownRoot", new Vector2(w - l.Edge * 2, l.Row), new Vector2(0, l.StarsY + l.Star * 0.6f + l.Row / 2), DarkStrip, raycast: false);
        UiKit.Label(countDown.Transform, "CountDownTime", "", l.Font, new Vector2(w - l.Edge * 2, l.Row), Vector2.Zero);
        var advanced = UiKit.Node(root, "AdvancedRoot", size, Vector2.Zero).GameObject;
        foreach (var o in new[] { reward.GameObject, redPoint, canUp, advance, selected, countDown.GameObject, advanced, unlock.GameObject })
            o.SetActive(false);
    }

    /// <summary>Cards from this height on show the unit's figure; smaller ones its emblem.</summary>
    const float FigureHeight = 130;

    /// <summary>Where a card's rows go for its size: the top row, the portrait, the stars and the name plate.</summary>
    readonly struct CardLayout
    {
        public readonly float Edge, Row, Badge, Star, TopY, NameY, StarsY, Portrait, PortraitY, PlateY;
        public readonly int Font;

        public CardLayout(Vector2 size)
        {
            float h = size.Y;
            Edge = Math.Clamp(Math.Min(size.X, h) * 0.05f, 3f, 10f) + 2;
            // small cards keep text a phone can read: 15 units is 11 px at 540 wide
            float k = Math.Clamp(h / 160f, 0.88f, 1.5f);
            Row = 21 * k;
            Font = (int)MathF.Round(17 * k);
            Badge = 23 * k;
            Star = 15 * k;
            TopY = h / 2 - Edge - Row / 2;
            NameY = -h / 2 + Edge + Row / 2 + 2;
            StarsY = NameY + Row / 2 + 2 + Star * 0.75f;
            // a card tall enough for a figure shows it from the top row down to the name plate, its feet behind the
            // stars, the badges down the edges on its clear sides; a smaller card's emblem keeps clear of them all
            float top = TopY - Row / 2 - 2;
            bool figure = h >= FigureHeight;
            float bottom = figure ? NameY + Row / 2 + 2 : StarsY + Star * 0.6f;
            Portrait = Math.Min(size.X - Edge * 2 - (figure ? 0 : Badge * 2), top - bottom);
            PortraitY = (top + bottom) / 2;
            // the unlock plate lies on the figure's body, clear of the stars
            PlateY = (top + StarsY + Star * 0.6f) / 2;
        }
    }

    /// <summary>Five lit stars over five grey ones, centred at <paramref name="at"/>.</summary>
    public static StarsContent Stars(Transform parent, Vector2 at, float size)
    {
        var row = UiKit.Node(parent, "StarsContent", new Vector2(size * 5.5f, size), at);
        var stars = row.GameObject.AddComponent<StarsContent>();
        stars.Stars = new Image[5];
        stars.GreyStars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            var x = (i - 2) * size * 1.1f;
            stars.GreyStars[i] = Img(row, "Grey" + i, new Vector2(size, size), new Vector2(x, 0));
            stars.GreyStars[i].Sprite = ArtManager.Instance.GetGreyStars(0);
            stars.Stars[i] = Img(row, "Star" + i, new Vector2(size, size), new Vector2(x, 0));
            stars.Stars[i].Sprite = ArtManager.Instance.GetStars(0);
        }
        return stars;
    }

    /// <summary>A copies bar: the frame, the filled part and the "n/m" text on it.</summary>
    public static (Image Fill, Text Text, GameObject Max) Bar(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var frame = UiKit.Box(parent, name, size, at, new Color(0.05f, 0.06f, 0.1f, 0.9f), raycast: false);
        var fill = UiKit.Box(frame.Transform, "NumPro", size - new Vector2(6, 6), Vector2.Zero, new Color(0.3f, 0.65f, 0.95f), raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var max = UiKit.Box(frame.Transform, "MaxRoot", size - new Vector2(6, 6), Vector2.Zero, new Color(0.4f, 0.85f, 0.35f), raycast: false);
        var text = UiKit.Label(frame.Transform, "NumText", "0/1", (int)Math.Min(24, size.Y - 4), size, Vector2.Zero);
        max.GameObject.SetActive(false);
        return (fill, text, max.GameObject);
    }

    /// <summary>The gold or diamond icon beside a cost or a reward.</summary>
    public static Image Currency(Transform parent, string name, bool diamond, Vector2 size, Vector2 at)
    {
        var image = Img(parent, name, size, at);
        image.Sprite = diamond ? ArtManager.Instance.DiamondIcon : ArtManager.Instance.GoldIcon;
        return image;
    }

    public static Image Img(Transform parent, string name, Vector2 size, Vector2 at)
    {
        var image = UiFactory.Create<Image>(name, parent);
        UiKit.Place(image, size, at);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    static readonly Sprite round = new("UI/CardKit/Dot", 32, 32) { PlaceholderColor = Color.White, Shape = PlaceholderShape.Circle };

    public static GameObject Dot(Transform parent, string name, Vector2 at, Color color)
    {
        var dot = UiKit.Box(parent, name, new Vector2(18, 18), at, color, raycast: false);
        dot.Sprite = round;
        return dot.GameObject;
    }

    public static GameObject Badge(Transform parent, string name, string label, Vector2 at, Color color)
    {
        var badge = UiKit.Box(parent, name, new Vector2(40, 22), at, color, raycast: false);
        UiKit.Label(badge.Transform, "Text", label, 16, new Vector2(40, 22), Vector2.Zero);
        return badge.GameObject;
    }

    /// <summary>A level-up flash: a hidden golden frame over the card, a glow and sparks rising out of it, that its owner restarts.</summary>
    public static GameObject Effect(Transform parent, Vector2 size)
    {
        var effect = UiKit.Box(parent, "LvUpEffect", size + new Vector2(8, 8), Vector2.Zero, UiKit.Gold.WithAlpha(0.18f), raycast: false);
        float small = MathF.Min(size.X, size.Y);
        CanvasFxKit.Glow(effect.Transform, CanvasFxKit.Gold.WithAlpha(0.85f), small * 1.6f, 0.4f);
        CanvasFxKit.Rising(effect.Transform, CanvasFxKit.Gold, size * 0.9f, Math.Clamp((int)(size.X * size.Y / 4000f), 12, 40), 0.45f, Math.Clamp(small * 0.12f, 14f, 34f));
        CanvasFxKit.Burst(effect.Transform, CanvasFxKit.Gold, 10, small * 2f, 0.45f, Math.Clamp(small * 0.16f, 18f, 44f));
        var clip = effect.GameObject.AddComponent<EffectClip>();
        clip.HideAfter = 0.5f;
        effect.GameObject.SetActive(false);
        return effect.GameObject;
    }

    /// <summary>A button with a label that code rewrites.</summary>
    public static (ButtonAnimation Button, Text Label) LabelButton(Transform parent, string name, string label, Vector2 size, Vector2 at, Color color, Action? onClick)
    {
        var button = UiKit.Button(parent, name, label, size, at, color, onClick);
        return (button, button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!);
    }

    /// <summary>A padlock drawn from boxes: the shackle over the body.</summary>
    public static void LockIcon(Transform parent, Vector2 at)
    {
        var color = new Color(0.62f, 0.64f, 0.7f);
        UiKit.Box(parent, "ShackleL", new Vector2(12, 50), at + new Vector2(-28, 50), color, raycast: false);
        UiKit.Box(parent, "ShackleR", new Vector2(12, 50), at + new Vector2(28, 50), color, raycast: false);
        UiKit.Box(parent, "ShackleTop", new Vector2(68, 12), at + new Vector2(0, 75), color, raycast: false);
        UiKit.Box(parent, "LockBody", new Vector2(100, 76), at, color, raycast: false);
        UiKit.Box(parent, "KeyHole", new Vector2(12, 26), at, new Color(0.2f, 0.2f, 0.25f), raycast: false);
    }

    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = UiFactory.Create(name, parent);
        rt.Stretch();
        return rt;
    }
}
