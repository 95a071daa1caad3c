using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>
/// The chapter reward road: a scrolled road of chapter headers and reward nodes, with its level slider. It comes out
/// hidden; the main page's road button shows it.
/// </summary>
public static class ZhangJiePageTemplate
{
    public const string Path = "Hub/ZhangJiePage";
    public const string SmallPath = "Hub/ZhangJieItemSmall";
    public const string BigPath = "Hub/ZhangJieItemBig";
    public const string CardPath = "Hub/SectionSmallCard";
    public const float SmallHeight = 210f;
    public const float BigHeight = 330f;
    // the hub's top bar and page bar stay over the page
    const float TopInset = 115f;
    const float BottomInset = 135f;
    const float StripHeight = 96f;

    public static GameObject Build()
    {
        var page = PanelKit.Page("ZhangJiePage");
        var c = page.GameObject.AddComponent<ZhangJiePageController>();
        var back = UiKit.Box(page, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.1f, 0.12f, 0.18f, 1f));
        ((RectTransform)back.Transform).Stretch();

        var view = UiKit.Box(page, "Viewport", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0f));
        var vrt = (RectTransform)view.Transform;
        vrt.Stretch();
        // between the road's own title strip and the hub's page bar; the hub's top bar sits above the strip
        vrt.OffsetMax = new Vector2(0, -TopInset - StripHeight);
        vrt.OffsetMin = new Vector2(0, BottomInset);
        // the clear viewport is shown so that a press between the nodes lands on the scroll view and drags the road
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var content = UiFactory.Create("ScrollContent", vrt);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(680, 0);
        scroll.Content = content;

        var slider = UiFactory.Create("SildierRect", content);
        slider.AnchorMin = slider.AnchorMax = new Vector2(0.5f, 0f);
        slider.Pivot = new Vector2(0.5f, 0f);
        slider.SizeDelta = new Vector2(18, 100);
        UiKit.Box(slider, "Background", Vector2.Zero, Vector2.Zero, PanelKit.BarBack, raycast: false).Transform.As().Stretch();
        var fill = UiKit.Box(slider, "Fill", Vector2.Zero, Vector2.Zero, UiKit.Gold, raycast: false);
        fill.Transform.As().Stretch();
        var bar = slider.GameObject.AddComponent<Slider>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.FillRect = (RectTransform)fill.Transform;
        bar.Interactable = false;
        slider.GameObject.AddComponent<Screens.Hub.BarDefine>();

        var items = UiFactory.Create("ItemContent", content);
        items.AnchorMin = items.AnchorMax = new Vector2(0.5f, 0f);
        items.Pivot = new Vector2(0.5f, 0f);
        items.SizeDelta = new Vector2(680, 0);
        c.SmallItemTemplate = Resources.LoadTemplate(SmallPath)!;
        c.BigItemTemplate = Resources.LoadTemplate(BigPath)!;

        var top = UiKit.Box(page, "TopBar", Vector2.Zero, Vector2.Zero, new Color(0.13f, 0.16f, 0.24f, 1f));
        var trt = (RectTransform)top.Transform;
        trt.AnchorMin = new Vector2(0, 1);
        trt.AnchorMax = new Vector2(1, 1);
        trt.Pivot = new Vector2(0.5f, 1f);
        trt.SizeDelta = new Vector2(0, StripHeight);
        trt.AnchoredPosition = new Vector2(0, -TopInset);
        UiKit.Label(trt, "TitleText", "征途", 40, new Vector2(300, 60), Vector2.Zero, UiKit.Gold);
        UiKit.Button(trt, "CloseBtn", "关闭", new Vector2(110, 56), new Vector2(280, 0), UiKit.ButtonGrey, c.OnCloseClick);
        return page.GameObject;
    }

    static RectTransform As(this Transform t) => (RectTransform)t;

    static RectTransform Item(string name, float height)
    {
        var rt = UiFactory.Create(name);
        rt.GameObject.SetActive(false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(680, height);
        return rt;
    }

    /// <summary>A reward node: a floor piece on the left or right of the road, its reward on it, its level above.</summary>
    public static GameObject BuildSmall()
    {
        var rt = Item("ZhangJieItemSmall", SmallHeight);
        var node = rt.GameObject.AddComponent<ZhangJieItemSmall>();
        // the two places of the floor piece, anchored as the piece is, so it stands inside its own item
        Side(rt, "Left", -150);
        Side(rt, "Right", 150);
        var bg = UiKit.Node(rt, "Bg", new Vector2(280, 200), new Vector2(150, SmallHeight / 2));
        bg.AnchorMin = bg.AnchorMax = new Vector2(0.5f, 0f);
        var anim = bg.GameObject.AddComponent<Animator>();
        // the waiting node pulses rather than rocks: texts are drawn upright, and would part from a tilted plate
        anim.AddClip("doudong", 0.6f, (t, p) => t.LocalScale = new Vector3(1f + MathF.Sin(p * MathF.PI * 2f) * 0.04f))
            .AddBoolLoop("doudong", "doudong");
        UiKit.Box(bg, "RewardBg", new Vector2(260, 120), new Vector2(0, -30), Color.White, raycast: false);
        // top to bottom inside the 200 of the piece: the level, the reward, its amount
        UiKit.Label(bg, "LeveText", "", 26, new Vector2(260, 36), new Vector2(0, 82), Color.White);
        var click = UiKit.Box(bg, "ClickBg", new Vector2(220, 170), new Vector2(0, 0), Color.Clear);
        click.GameObject.AddComponent<Button>().OnClick.AddListener(node.OnRewardCall);
        var common = UiKit.Box(bg, "CommonRewardBg", new Vector2(110, 110), new Vector2(0, 2), new Color(0.2f, 0.24f, 0.36f, 0.95f), raycast: false);
        var cardRewardBg = UiKit.Box(bg, "CardRewardBg", new Vector2(96, 120), new Vector2(0, 2), Color.White, raycast: false);
        CardFaceKit.Dress(cardRewardBg, null);
        UiKit.Box(cardRewardBg.Transform, "CardIcon", new Vector2(72, 72), new Vector2(0, 6), Color.White, raycast: false);
        var rewardIcon = UiKit.Box(common.Transform, "RewardIcon", new Vector2(90, 90), new Vector2(0, 6), Color.White, raycast: false);
        rewardIcon.PreserveAspect = true;
        Boxes.CardKit.Amount(bg, "RewardText", new Vector2(200, 34), new Vector2(0, -78), 24);
        var got = UiKit.Box(bg, "GetRewardBg", new Vector2(200, 124), new Vector2(0, 2), new Color(0f, 0f, 0f, 0.55f), raycast: false);
        UiKit.Label(got.Transform, "GotText", "已领取", 30, new Vector2(200, 50), Vector2.Zero, UiKit.Gold);
        got.GameObject.SetActive(false);
        return UiKit.Finish(rt);
    }

    static RectTransform Side(RectTransform item, string name, float x)
    {
        var side = UiKit.Node(item, name, new Vector2(10, 10), Vector2.Zero);
        side.AnchorMin = side.AnchorMax = new Vector2(0.5f, 0f);
        side.AnchoredPosition = new Vector2(x, SmallHeight / 2);
        return side;
    }

    /// <summary>A chapter header: the map, its first level and the soldiers it unlocks.</summary>
    public static GameObject BuildBig()
    {
        var rt = Item("ZhangJieItemBig", BigHeight);
        var header = rt.GameObject.AddComponent<ZhangJieItemBig>();
        var panel = UiKit.Panel(rt, "Panel", new Vector2(660, 310), new Vector2(0, BigHeight / 2));
        ((RectTransform)panel.Transform).AnchorMin = ((RectTransform)panel.Transform).AnchorMax = new Vector2(0.5f, 0f);
        var p = panel.Transform;
        UiKit.Box(p, "MapIcon", new Vector2(104, 104), new Vector2(-255, 94), Color.White, raycast: false);
        UiKit.Label(p, "MapName", "", 34, new Vector2(300, 50), new Vector2(-40, 110), UiKit.Gold, TextAnchor.MiddleLeft);
        UiKit.Label(p, "LevelText", "", 26, new Vector2(300, 40), new Vector2(-40, 68), Color.White, TextAnchor.MiddleLeft);
        // the soldiers' two rows stand clear under the map's picture
        var cards = UiKit.Node(p, "CardRoot", new Vector2(620, 176), new Vector2(0, -60));
        var grid = cards.GameObject.AddComponent<Engine.UI.Layout.GridLayoutGroup>();
        grid.CellSize = new Vector2(92, 84);
        grid.Spacing = new Vector2(8, 8);
        grid.Constraint = Engine.UI.Layout.GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 6;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        header.ZhengTuCard = Resources.LoadTemplate(CardPath)!;
        return UiKit.Finish(rt);
    }

    public static GameObject BuildCard()
    {
        var rt = UiFactory.Create("SectionSmallCard");
        rt.GameObject.SetActive(false);
        rt.SizeDelta = new Vector2(92, 84);
        rt.GameObject.AddComponent<SectionSmallCard>();
        var soldierBg = UiKit.Box(rt, "SoldierBg", new Vector2(72, 84), Vector2.Zero, Color.White, raycast: false);
        CardFaceKit.Dress(soldierBg, null);
        UiKit.Box(soldierBg.Transform, "SoldierIcon", new Vector2(54, 54), new Vector2(0, 2), Color.White, raycast: false);
        return UiKit.Finish(rt);
    }
}
