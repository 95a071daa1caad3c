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
        card.NullRoot = empty.GameObject;

        var btn = UiKit.Button(rt, "LvUpCardBtn", "", new Vector2(cardSize.X - 4, 42), new Vector2(0, -cardSize.Y / 2 - 24), UiKit.ButtonGreen);
        btn.Transform.Find("Text")!.GameObject.SetActive(false);
        card.LvUpBtn = btn;
        btn.m_OnClick.AddListener(() =>
        {
            if (card.CountDownRoot.ActiveSelf) card.AdLevelUpBtnClick();
            else card.LevelUpClick();
        });
        var gold = UiKit.Node(btn.Transform, "LevelUpBtn", new Vector2(cardSize.X - 4, 44), Vector2.Zero);
        UiKit.Box(gold, "GoldIcon", new Vector2(24, 24), new Vector2(-(cardSize.X / 2) + 20, 0), UiKit.Gold, raycast: false);
        card.CostGoldText = UiKit.Label(gold, "CostGoldText", "0", 22, new Vector2(cardSize.X - 40, 40), new Vector2(12, 0));
        card.LevelUpBtn = gold.GameObject;
        // the pause replaces the gold part of the same button
        var pause = UiKit.Box(btn.Transform, "CountDownRoot", new Vector2(cardSize.X - 4, 44), Vector2.Zero, UiKit.ButtonOrange, raycast: false);
        card.CountDownRoot = pause.GameObject;
        card.CountDownTime = UiKit.Label(pause.Transform, "CountDownTime", "00:00", 22, new Vector2(cardSize.X - 8, 40), Vector2.Zero);
        pause.GameObject.SetActive(false);
        card.LvUpEffect = Effect(animator, cardSize);
        return card;
    }

    static void FillCard(SoldierCard card, RectTransform at, Vector2 size)
    {
        var root = UiKit.Node(at, "CardRoot", size, Vector2.Zero);
        card.CardRoot = root.GameObject;
        float w = size.X, h = size.Y;
        card.RarityBg = Img(root, "RarityBg", size, Vector2.Zero);
        var inner = UiKit.Box(root, "Inner", new Vector2(w - 10, h - 10), Vector2.Zero, new Color(0.09f, 0.1f, 0.15f, 0.85f), raycast: false);
        inner.Transform.SetSiblingIndex(1);
        float icon = Math.Min(w - 24, h * 0.55f);
        card.SoldierIcon = Img(root, "SoldierIcon", new Vector2(icon, icon), new Vector2(0, h * 0.12f));
        card.RaceIcon = Img(root, "RaceIcon", new Vector2(30, 30), new Vector2(-w / 2 + 20, h / 2 - 20));

        card.LvBg = Img(root, "LvBg", new Vector2(w * 0.62f, 24), new Vector2(0, -h * 0.2f));
        card.LevelText = UiKit.Label(root, "LevelText", "", 19, new Vector2(w * 0.62f, 24), new Vector2(0, -h * 0.2f));
        card.NameText = UiKit.Label(root, "NameText", "", 20, new Vector2(w - 6, 24), new Vector2(0, -h * 0.33f));
        card.NameText.ResizeTextForBestFit = true;
        card.NameText.ResizeTextMaxSize = 20;
        card.NameText.ResizeTextMinSize = 14;
        var sword = UiKit.Node(root, "SowrdRoot", new Vector2(w * 0.55f, 22), new Vector2(w * 0.12f, h / 2 - 18));
        card.SowrdRoot = sword.GameObject;
        card.SwordText = UiKit.Label(sword, "SwordText", "", 17, new Vector2(w * 0.55f, 22), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleRight);
        card._StarsContent = Stars(root, new Vector2(0, -h / 2 + 13), 16);

        var own = UiKit.Box(root, "OwnTipsRoot", new Vector2(w - 14, 26), new Vector2(0, -h * 0.2f), DarkStrip, raycast: false);
        card.OwnTipsRoot = own.GameObject;
        card.OwnTips = UiKit.Label(root, "OwnTips", "", 19, new Vector2(w - 14, 26), new Vector2(0, -h * 0.2f), Muted);
        card.UnLockLevelText = UiKit.Label(root, "UnLockLevelText", "", 19, new Vector2(w - 10, 50), new Vector2(0, h * 0.12f), UiKit.Gold);

        var reward = UiKit.Box(root, "RewardRoot", new Vector2(62, 26), new Vector2(0, h * 0.12f - icon / 2 + 10), new Color(0.12f, 0.3f, 0.5f, 0.95f), raycast: false);
        card.RewardRoot = reward.GameObject;
        CardKit.Currency(reward.Transform, "Diamond", true, new Vector2(16, 16), new Vector2(-18, 0));
        card.RewardDiamond = UiKit.Label(reward.Transform, "RewardDiamond", "", 18, new Vector2(40, 24), new Vector2(8, 0));
        card.RedPoint = Dot(root, "RedPoint", new Vector2(w / 2 - 8, h / 2 - 8), Red);
        card.CanUp = Badge(root, "CanUp", "上阵", new Vector2(w / 2 - 22, h * 0.3f), UiKit.ButtonGreen);
        card.LevelUpTips = Badge(root, "LevelUpTips", "进阶", new Vector2(-w / 2 + 22, h * 0.3f), UiKit.ButtonOrange);
        card.SelectedIcon = Badge(root, "SelectedIcon", "出战", new Vector2(w / 2 - 22, h * 0.3f), UiKit.ButtonBlue);
        var countDown = UiKit.Box(root, "CountDownRoot", new Vector2(w - 14, 24), new Vector2(0, h * 0.12f - 30), DarkStrip, raycast: false);
        card.CountDownRoot = countDown.GameObject;
        card.CountDownTime = UiKit.Label(countDown.Transform, "CountDownTime", "", 18, new Vector2(w - 14, 24), Vector2.Zero);
        card.AdvancedRoot = UiKit.Node(root, "AdvancedRoot", size, Vector2.Zero).GameObject;
        foreach (var o in new[] { card.RewardRoot, card.RedPoint, card.CanUp, card.LevelUpTips, card.SelectedIcon, card.CountDownRoot, card.AdvancedRoot })
            o.SetActive(false);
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

    public static GameObject Dot(Transform parent, string name, Vector2 at, Color color)
    {
        var dot = UiKit.Box(parent, name, new Vector2(18, 18), at, color, raycast: false);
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
