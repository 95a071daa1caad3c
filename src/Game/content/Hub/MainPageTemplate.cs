using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Content.UI;
using Game.Core.Art;
using Game.DevTools.Content;
using Game.Core.UI;
using Game.Data.RedPoints;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Services.Bridges;

namespace Game.Content.Hub;

/// <summary>
/// The main page over the map: name and unit counts, the level and map labels, the two columns of feature buttons,
/// the fight-box slots and the play button, the ready view's own fight control, and the swipe area under it all.
/// </summary>
public static class MainPageTemplate
{
    static readonly Vector2 top = new(0.5f, 1), bottom = new(0.5f, 0), centre = new(0.5f, 0.5f);
    // the feature buttons stand two by two in the corners under the name plate and the contact button, above the
    // field's slots and beside the level banner, so no squad stands under them
    const float OuterX = 314, InnerX = 228, TopRowY = 362, RowStep = 104;

    public static MainPageController Build(Transform page, RedPointManager redPoints, out Text mapNameText)
    {
        var p = page.GameObject.AddComponent<MainPageController>();

        var swipe = UiKit.Box(page, "ChangeCameraBtn", Vector2.Zero, Vector2.Zero, Color.Clear);
        ((RectTransform)swipe.Transform).Stretch();
        swipe.GameObject.AddComponent<PressButton>();

        var topRoot = HubLayout.Fill(page, "TopRoot");
        var namePlate = UiKit.Box(topRoot, "NamePlate", new Vector2(250, 96), Vector2.Zero, new Color(0.05f, 0.06f, 0.10f, 0.7f));
        Anchor(namePlate, new Vector2(0, 1), new Vector2(14, -124));
        var nameBtn = namePlate.GameObject.AddComponent<ButtonAnimation>();
        nameBtn.m_OnClick.AddListener(p.OnSetNameClick);
        UiKit.Label(namePlate.Transform, "NameText", "", 28, new Vector2(230, 40), new Vector2(0, 22), UiKit.Gold);
        UiKit.Label(namePlate.Transform, "FightLabel", "我方", 22, new Vector2(60, 34), new Vector2(-84, -22), new Color(0.75f, 0.85f, 1f));
        UiKit.Label(namePlate.Transform, "FightNumText", "0", 24, new Vector2(50, 34), new Vector2(-36, -22));
        UiKit.Label(namePlate.Transform, "EnemyLabel", "敌方", 22, new Vector2(60, 34), new Vector2(26, -22), new Color(1f, 0.7f, 0.65f));
        UiKit.Label(namePlate.Transform, "EnemyNumText", "0", 24, new Vector2(50, 34), new Vector2(74, -22));

        var copy = UiKit.Button(topRoot, "CopyQQ", "客服", new Vector2(96, 52), Vector2.Zero, UiKit.ButtonBlue);
        Anchor(copy, new Vector2(1, 1), new Vector2(-14, -124));
        copy.GameObject.AddComponent<CopyQQ>();
        GmButtonTemplate.Build(topRoot);

        var centreRoot = HubLayout.Fill(page, "CenterRoot");
        var levelRoot = HubLayout.Pin(centreRoot, "LevelRoot", top, new Vector2(420, 120), new Vector2(0, -232));
        var banner = HubLayout.Icon(levelRoot, "Banner", HubLayout.Emblem("Hub/LevelBanner", new Color(0.55f, 0.18f, 0.16f, 0.92f), "", PlaceholderShape.Banner), new Vector2(360, 110), Vector2.Zero);
        var names = levelRoot.GameObject.AddComponent<SetSceneNameController>();
        UiKit.Label(banner.Transform, "LevelText", "", 40, new Vector2(300, 50), new Vector2(0, 18), UiKit.Gold);
        UiKit.Label(banner.Transform, "SceneNameText", "", 26, new Vector2(300, 36), new Vector2(0, -26));

        var rewardRoot = HubLayout.Fill(page, "RewardRoot");
        var left = HubLayout.Fill(rewardRoot, "LeftRoot");
        var right = HubLayout.Fill(rewardRoot, "RightRoot");
        var signOnPageBtn = Feature(left, "SignOnPageBtn", "签到", "SignIn", -OuterX, 0, p.SinOnBtnClick);
        var onlineRewardBtn = Feature(left, "OnlineRewardBtn", "挂机", "IdleIncome", -InnerX, 0, p.OnLineRewardClick);
        var repayBtn = Feature(left, "RepayBtn", "返利", "Rebate", -OuterX, 1, p.RepayBtnClick);
        var zuanShuBtn = Feature(left, "ZuanShuBtn", "礼包码", "GiftCode", -InnerX, 1, p.ZuanShuFuLiClick);
        var zhengTuBtn = Feature(right, "ZhengTuBtn", "征途", "ChapterRoad", OuterX, 0, p.SectionClick);
        var taskBtn = Feature(right, "TaskBtn", "任务", "Mission", InnerX, 0, p.MissionOnClick);
        Feature(right, "FightBuffBtn", "战斗增益", "FightBuff", OuterX, 1, p.OnFightBuffClick);
        Feature(right, "LotteryPoolBtn", "福利池", "LotteryPool", InnerX, 1, p.FuliBtnClick);
        p.GiftCodeStep = zuanShuBtn.LocalPosition - repayBtn.LocalPosition;

        var bottomRoot = HubLayout.Pin(page, "BottomRoot", bottom, new Vector2(720, 300), new Vector2(0, 132));
        var play = UiKit.Button(bottomRoot, "FightBtn", "开始战斗", new Vector2(320, 104), new Vector2(0, -70), UiKit.ButtonOrange, p.OnClickPlayGame, BtnType.BREATHE);
        var boxRoot = HubLayout.Fill(bottomRoot, "BoxRoot");
        p.FightBoxs = new[] { Slot(boxRoot, "FightBox0", BoxShopType.Hero, -250), Slot(boxRoot, "FightBox1", BoxShopType.Soldier, 250) };

        // the ready view names the level on its own fight control, since the level labels hide there
        var readyRoot = HubLayout.Pin(page, "ReadyRoot", bottom, new Vector2(720, 260), new Vector2(0, 40));
        var attack = UiKit.Button(readyRoot, "AttackFight", "出战", new Vector2(300, 100), new Vector2(0, -40), UiKit.ButtonOrange, p.OnClickPlayGame, BtnType.BREATHE);
        var mapPlate = UiKit.Box(attack.Transform, "MapNamePlate", new Vector2(460, 56), new Vector2(0, 100), new Color(0.05f, 0.06f, 0.10f, 0.8f), raycast: false);
        mapNameText = UiKit.Label(mapPlate.Transform, "MapNameText", "", 34, new Vector2(440, 50), Vector2.Zero, UiKit.Gold);

        Resources.Instantiate(Tasks.TaskPageTemplate.Path, page);
        Resources.Instantiate(Tasks.ZhangJiePageTemplate.Path, page);

        var mask = UiKit.Box(page, "ClickMask", Vector2.Zero, Vector2.Zero, Color.Clear);
        ((RectTransform)mask.Transform).Stretch();
        mask.GameObject.SetActive(false);

        Badge(signOnPageBtn, "SignOnRedPoint", out redPoints.SignOnNorPoint);
        Badge(repayBtn, "RepayRedPoint", out redPoints.RepayNorPoint);
        Badge(zhengTuBtn, "ZhengTuRedPoint", out _);
        Badge(taskBtn, "TaskRedPoint", out redPoints.TaskNorPoint);
        Badge(onlineRewardBtn, "OnlineRedPoint", out redPoints.OnlineNorPoint);
        return p;
    }

    /// <summary>A red dot on a button, and beside it the empty marker that stands in while the dot is off.</summary>
    public static GameObject Badge(Transform button, string name, out GameObject plain)
    {
        // inside the button's own width, so the dot of an inner button stays off its outer neighbour
        var dot = HubLayout.Dot(button, name, new Vector2(28, 40), out _);
        plain = UiFactory.Create(name.Replace("Red", "Nor"), button).GameObject;
        return dot;
    }

    static void Anchor(Component c, Vector2 corner, Vector2 position)
    {
        var rt = (RectTransform)c.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.AnchoredPosition = position;
    }

    /// <summary>A feature button of a column: its emblem of the hub's set with its name under it.</summary>
    static Transform Feature(Transform column, string name, string label, string emblem, float x, int row, Action onClick)
    {
        var hit = UiKit.Box(column, name, new Vector2(84, 100), new Vector2(x, TopRowY - row * RowStep), Color.Clear);
        var button = hit.GameObject.AddComponent<ButtonAnimation>();
        button.m_OnClick.AddListener(onClick);
        HubLayout.Icon(hit.Transform, "Icon", ArtLibrary.LoadNamed("HubIcons", emblem), new Vector2(70, 70), new Vector2(0, 13));
        var plate = UiKit.Box(hit.Transform, "LabelBg", new Vector2(84, 26), new Vector2(0, -37), new Color(0.05f, 0.06f, 0.10f, 0.75f), raycast: false);
        var text = UiKit.Label(plate.Transform, "Text", label, 19, new Vector2(84, 26), Vector2.Zero);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = 19;
        text.ResizeTextMinSize = 14;
        return hit.Transform;
    }

    /// <summary>A fight-box slot: it keeps its box but shows nothing until the box screens come.</summary>
    static FightBox Slot(Transform parent, string name, BoxShopType type, float x)
    {
        var slot = UiKit.Node(parent, name, new Vector2(130, 130), new Vector2(x, -70)).GameObject.AddComponent<FightBox>();
        slot.TargetBoxType = type;
        Boxes.FightBoxTemplate.Dress(slot);
        return slot;
    }

    /// <summary>A page that later screens fill: a panel with its title and a way back.</summary>
    public static GameObject EmptyPage(Transform parent, string name, string title)
    {
        var root = HubLayout.Fill(parent, name);
        var shade = UiKit.Box(root, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.07f, 0.08f, 0.13f, 0.96f));
        ((RectTransform)shade.Transform).Stretch();
        UiKit.Label(root, "Title", title, 44, new Vector2(600, 70), new Vector2(0, 420), UiKit.Gold);
        var go = root.GameObject;
        UiKit.Button(root, "CloseBtn", "返回", new Vector2(200, 80), new Vector2(0, -420), UiKit.ButtonGrey, () => go.SetActive(false));
        go.SetActive(false);
        return go;
    }
}
