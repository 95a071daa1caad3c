using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Battle.Units;
using Game.Core.UI;

namespace Game.Content.Units;

/// <summary>
/// The floating feedback of a fight: the heal, damage and crit tips, the chat bubble, the dropped gold coin, and
/// the HUD layer that shows them.
/// </summary>
public static class FeedbackTemplates
{
    public const string UpTipPath = "UI/Battle/UpHpTips";
    public const string DownTipPath = "UI/Battle/DownHpTips";
    public const string CritTipPath = "UI/Battle/CritsTips";
    public const string ChatPath = "UI/Battle/CharItem";
    public const string BarPath = "UI/Battle/HpBar";

    static readonly Color HealGreen = new(0.45f, 1f, 0.45f);
    static readonly Color HurtRed = new(1f, 0.35f, 0.3f);
    static readonly Color Gold = new(1f, 0.81f, 0.32f);
    static readonly Color Outline = new(0.1f, 0.08f, 0.12f, 0.85f);

    public static void Register()
    {
        Resources.RegisterTemplate(UpTipPath, () => Tip("UpHpTips", HealGreen, "+0", 28, badge: false));
        Resources.RegisterTemplate(DownTipPath, () => Tip("DownHpTips", HurtRed, "-0", 28, badge: false));
        Resources.RegisterTemplate(CritTipPath, () => Tip("CritsTips", Gold, "暴击!", 26, badge: true));
        Resources.RegisterTemplate(ChatPath, Chat);
        Resources.RegisterTemplate(BarPath, Bar);
        Resources.RegisterTemplate(GameSceneUI.CoinKey, Coin);
    }

    // the crit's badge: a burst behind the word, so a crit never reads as one more number
    static readonly Sprite Burst = new("UI/Battle/CritBurst", 96, 64) { PlaceholderColor = new Color(0.86f, 0.16f, 0.14f), Shape = PlaceholderShape.Star };
    static readonly Vector2[] outline = { new(-1.6f, -1.6f), new(1.6f, -1.6f), new(-1.6f, 1.6f), new(1.6f, 1.6f) };

    /// <summary>
    /// A floating tip: compact digits in a dark outline that rise, drift a little to one side and fade; a crit's
    /// word sits on its badge, pops larger and drifts less.
    /// </summary>
    static GameObject Tip(string name, Color color, string text, int size, bool badge)
    {
        var rt = UiFactory.Create(name);
        // built switched off, so its behaviours wake with their fields set
        rt.GameObject.SetActive(false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(160, 44);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        var body = UiFactory.Create("Body", rt);
        body.Stretch();
        if (badge)
        {
            var burst = UiFactory.Create<Image>("Badge", body);
            burst.Sprite = Burst;
            burst.RaycastTarget = false;
            var b = (RectTransform)burst.Transform;
            b.SizeDelta = new Vector2(92, 52);
        }
        var shadows = new Text[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            shadows[i] = UiFactory.Create<Text>("Outline" + i, body);
            Style(shadows[i], text, Outline, size);
            ((RectTransform)shadows[i].Transform).AnchoredPosition = outline[i];
        }
        var label = UiFactory.Create<Text>("Text", body);
        Style(label, text, color, size);
        var ev = rt.GameObject.AddComponent<AnimEvent>();
        var clip = rt.GameObject.AddComponent<FloatClip>();
        clip.Event = ev;
        clip.Group = group;
        clip.Rise = badge ? 40f : 46f;
        clip.PopScale = badge ? 1.7f : 1.3f;
        clip.Drift = badge ? 14f : 26f;
        var tips = rt.GameObject.AddComponent<HpChangeTips>();
        tips.EndCall = ev;
        tips.ShowText = label;
        rt.GameObject.AddComponent<TipShadow>().Bind(label, shadows);
        rt.GameObject.SetActive(true);
        return rt.GameObject;
    }

    static void Style(Text t, string content, Color color, int size)
    {
        t.Content = content;
        t.Color = color;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleCenter;
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        t.RaycastTarget = false;
        ((RectTransform)t.Transform).Stretch();
    }

    /// <summary>A health bar: a dark frame round the fill, which its side colours and its share of life empties.</summary>
    static GameObject Bar()
    {
        var rt = UiFactory.Create("HpBar");
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(UnitHealthBars.Width, UnitHealthBars.Height);
        var back = UiFactory.Create<Image>("Back", rt);
        back.Color = Outline;
        back.RaycastTarget = false;
        ((RectTransform)back.Transform).Stretch();
        var fill = UiFactory.Create<Image>("Fill", rt);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var f = (RectTransform)fill.Transform;
        f.Stretch();
        f.OffsetMin = new Vector2(1.5f, 1.5f);
        f.OffsetMax = new Vector2(-1.5f, -1.5f);
        return rt.GameObject;
    }

    static GameObject Chat()
    {
        var rt = UiFactory.Create("CharItem");
        rt.GameObject.SetActive(false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(300, 90);
        var group = rt.GameObject.AddComponent<CanvasGroup>();
        var body = UiFactory.Create("Body", rt);
        body.Stretch();
        var bg = UiFactory.Create<Image>("Bg", body);
        bg.Color = new Color(1f, 0.97f, 0.88f, 0.95f);
        bg.RaycastTarget = false;
        ((RectTransform)bg.Transform).Stretch();
        var text = UiFactory.Create<Text>("ChatText", body);
        Style(text, "", new Color(0.2f, 0.14f, 0.1f), 26);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var ev = rt.GameObject.AddComponent<AnimEvent>();
        var clip = rt.GameObject.AddComponent<FloatClip>();
        clip.Event = ev;
        clip.Group = group;
        clip.Length = 2.5f;
        clip.Rise = 12f;
        clip.PopScale = 1.15f;
        var chat = rt.GameObject.AddComponent<CharacterChat>();
        chat.AnimEvent = ev;
        chat.rectTransform = rt;
        rt.GameObject.SetActive(true);
        return rt.GameObject;
    }

    static GameObject Coin()
    {
        var go = new GameObject("jinbi");
        var face = new GameObject("Face");
        face.Transform.SetParent(go.Transform, false);
        face.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        face.Transform.LocalScale = new Vector3(0.45f, 0.08f, 0.45f);
        face.Transform.LocalEulerAngles = new Vector3(70, 0, 0);
        var r = face.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Cylinder;
        r.Color = Gold;
        // a glint now and then while it lies there, and a streak of twinkles once it flies to the counter
        var glint = FxKit.Sparkles(go.Transform, Gold, 0.2f, 0.5f, 0.5f, rate: 1.5f, at: new Vector3(0, 0.4f, 0));
        glint.Gravity = 0f;
        FxKit.Trail(go.Transform, Gold, 1.2f, 0.5f, 0.35f, Engine.Runtime.ParticleTexture.Star);
        go.AddComponent<ObjFollow2DObj>();
        return go;
    }

    /// <summary>
    /// The HUD layer of the feedback under a canvas: tips and bubbles over the field and the gold counter the coins
    /// fly to. The full battle HUD builds on the same fields.
    /// </summary>
    public static GameSceneUI BuildHud(Canvas canvas)
    {
        var root = UiFactory.Create("GameSceneUI", canvas.Transform);
        root.Stretch();
        // the bars lie under the numbers
        var bars = UiFactory.Create("HpBarsRoot", root);
        bars.Stretch();
        bars.GameObject.AddComponent<UnitHealthBars>().BarTemplate = Resources.LoadTemplate(BarPath);
        var tips = UiFactory.Create("HpTipsRoot", root);
        tips.Stretch();
        var chats = UiFactory.Create("ChatRoot", root);
        chats.Stretch();
        var goldIcon = UiFactory.Create<Image>("GoldIcon", root);
        goldIcon.Sprite = Game.Core.Art.ArtManager.Instance.GoldIcon;
        goldIcon.PreserveAspect = true;
        goldIcon.RaycastTarget = false;
        var gt = (RectTransform)goldIcon.Transform;
        gt.AnchorMin = gt.AnchorMax = new Vector2(0.08f, 0.95f);
        gt.SizeDelta = new Vector2(56, 56);
        var ui = root.GameObject.AddComponent<GameSceneUI>();
        ui.canvas = (RectTransform)canvas.Transform;
        ui.GoldIcon = gt;
        ui.TrueGoldIcon = gt;
        ui.UpHpTips = Resources.LoadTemplate(UpTipPath);
        ui.DownHpTips = Resources.LoadTemplate(DownTipPath);
        ui.CritsTips = Resources.LoadTemplate(CritTipPath);
        ui.CharItem = Resources.LoadTemplate(ChatPath);
        // a scene builds the HUD, not a template: it binds its own tree
        TemplateBinder.BindAll(root.GameObject);
        return ui;
    }
}
