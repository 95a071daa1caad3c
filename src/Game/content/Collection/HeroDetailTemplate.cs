using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Heroes;

namespace Game.Content.Collection;

/// <summary>The hero detail: model, stats, skills with their bubbles, copies and the action buttons, over a shade.</summary>
public static class HeroDetailTemplate
{
    public const int SkillRows = 2;

    public static HeroDetailWindow Build(Transform parent)
    {
        var root = CardKit.Stretch(parent, "HeroDetailWin");
        root.GameObject.SetActive(false);
        var w = root.GameObject.AddComponent<HeroDetailWindow>();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Bg", new Vector2(700, 1000), new Vector2(0, 10)).Transform;

        w.NameText = UiKit.Label(panel, "NameText", "", 38, new Vector2(420, 54), new Vector2(0, 455));
        w.RarityText = UiKit.Label(panel, "RarityText", "", 26, new Vector2(160, 36), new Vector2(-250, 455));
        UiKit.Label(panel, "LvLabel", "等级", 24, new Vector2(80, 36), new Vector2(200, 455), CardKit.Muted);
        w.LevelText = UiKit.Label(panel, "LevelText", "", 30, new Vector2(80, 40), new Vector2(255, 455));
        UiKit.Button(panel, "CloseBtn", "X", new Vector2(56, 56), new Vector2(318, 470), UiKit.ButtonGrey, w.OnCloseClick);

        var view = UiFactory.Create<RenderTextureView>("ModelView", panel);
        UiKit.Place(view, new Vector2(320, 360), new Vector2(-170, 215));
        view.RaycastTarget = false;
        w.Stage = ModelStage.Create("HeroModelStage", new Vector3(1100, 0, 0), view);
        w.ModelRoot = w.Stage.ModelRoot;
        var press = UiKit.Box(panel, "PressBtn", new Vector2(320, 360), new Vector2(-170, 215), Color.Clear);
        w.PressBtn = press.GameObject.AddComponent<PressButton>();
        UiKit.Button(panel, "LastBtn", "<", new Vector2(50, 90), new Vector2(-315, 215), UiKit.ButtonBlue, w.LastSoldierClick);
        UiKit.Button(panel, "NextBtn", ">", new Vector2(50, 90), new Vector2(-25, 215), UiKit.ButtonBlue, w.NextSoliderClick);
        w._StarsContent = CardKit.Stars(panel, new Vector2(-170, 12), 26);

        string[] labels = { "攻击", "生命", "射程", "速度" };
        var values = new Text[4];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = 370 - i * 56;
            UiKit.Label(panel, labels[i] + "Label", labels[i], 24, new Vector2(80, 40), new Vector2(70, y), CardKit.Muted, TextAnchor.MiddleLeft);
            values[i] = UiKit.Label(panel, labels[i] + "Value", "", 25, new Vector2(230, 40), new Vector2(235, y), alignment: TextAnchor.MiddleLeft);
        }
        w.AttackText = values[0];
        w.HpText = values[1];
        w.AttackRangeText = values[2];
        w.MoveSpeedText = values[3];
        w.SwordText = UiKit.Label(panel, "SwordText", "", 24, new Vector2(320, 34), new Vector2(180, 140), UiKit.Gold);

        var bar = CardKit.Bar(panel, "NumBar", new Vector2(560, 34), new Vector2(-20, -45));
        w.NumPro = bar.Fill;
        w.NumText = bar.Text;
        w.MaxRoot = bar.Max;
        UiKit.Label(panel, "NumLabel", "碎片", 22, new Vector2(60, 34), new Vector2(295, -45), CardKit.Muted);

        var skills = UiKit.Node(panel, "SkillRoot", new Vector2(640, 110), new Vector2(0, -135));
        w.SkillRoot = skills.GameObject;
        w.HideClickBg = UiKit.Box(root, "HideClickBg", Vector2.Zero, Vector2.Zero, Color.Clear).GameObject;
        ((RectTransform)w.HideClickBg.Transform).Stretch();
        w.HideClickBg.AddComponent<ButtonAnimation>().m_OnClick.AddListener(w.HideAllSkillDesc);
        w.HideClickBg.SetActive(false);
        w.SkillItems = new SkillDescItem[SkillRows];
        for (int i = 0; i < SkillRows; i++) w.SkillItems[i] = SkillRow(skills, root, i);

        var btnRoot = UiKit.Node(panel, "BtnRoot", new Vector2(700, 300), new Vector2(0, -330));
        w.BtnRoot = btnRoot.GameObject;
        var normal = UiKit.Node(btnRoot, "NormalRoot", new Vector2(300, 100), new Vector2(-160, 55));
        w.NormalRoot = normal.GameObject;
        w.LevelUpBtn = UiKit.Button(normal, "LvUpBtn", "升级", new Vector2(290, 96), Vector2.Zero, UiKit.ButtonGreen, w.LevelUpBtnClick);
        w.LevelUpBtn.Transform.Find("Text")!.LocalPosition = new Vector3(0, 18, 0);
        CardKit.Currency(w.LevelUpBtn.Transform, "GoldIcon", false, new Vector2(26, 26), new Vector2(-55, -22));
        w.UseGoldText = UiKit.Label(w.LevelUpBtn.Transform, "UseGoldText", "", 24, new Vector2(160, 34), new Vector2(20, -22));

        var ad = UiKit.Node(btnRoot, "AdRoot", new Vector2(300, 100), new Vector2(-160, 55));
        w.AdRoot = ad.GameObject;
        w.AdBtn = UiKit.Button(ad, "AdBtn", "", new Vector2(140, 96), new Vector2(-75, 0), UiKit.ButtonOrange, w.AdLevelUpBtnClick);
        UiKit.Label(ad, "AdLabel", "休整中", 22, new Vector2(140, 34), new Vector2(-75, 20));
        w.CountDownTime = UiKit.Label(ad, "CountDownTime", "", 24, new Vector2(140, 34), new Vector2(-75, -18), UiKit.Gold);
        w.AdDiamondBtn = UiKit.Button(ad, "AdDiamondBtn", "60", new Vector2(140, 96), new Vector2(75, 0), UiKit.ButtonBlue, w.AdLevelUpBtnClick);
        ad.GameObject.SetActive(false);

        w.AdvanceUpBtn = UiKit.Button(btnRoot, "AdvancedBtn", "进阶", new Vector2(290, 96), new Vector2(160, 55), UiKit.ButtonOrange, w.UpAdvancedBtnClick);
        w.AdvanceUpBtn.Transform.Find("Text")!.LocalPosition = new Vector3(0, 18, 0);
        CardKit.Currency(w.AdvanceUpBtn.Transform, "DiamondIcon", true, new Vector2(24, 24), new Vector2(-40, -22));
        w.UseDiamondText = UiKit.Label(w.AdvanceUpBtn.Transform, "UseDiamondText", "", 24, new Vector2(100, 34), new Vector2(15, -22));
        w.RedPoint = CardKit.Dot(w.AdvanceUpBtn.Transform, "RedPoint", new Vector2(136, 40), CardKit.Red);
        w.CostDiamondText = UiKit.Label(panel, "CostDiamondText", "", 1, new Vector2(1, 1), Vector2.Zero);
        w.CostDiamondText.GameObject.SetActive(false);
        w.ShangZhenBtn = UiKit.Button(btnRoot, "HeroShangZhenBtn", "上阵", new Vector2(320, 80), new Vector2(0, -70), UiKit.ButtonBlue, w.ShangZhenClick);

        var laiYuan = UiKit.Node(panel, "LaiYuanRoot", new Vector2(700, 120), new Vector2(0, -300));
        w.LaiYuanRoot = laiYuan.GameObject;
        UiKit.Button(laiYuan, "LaiYuanBtn", "获取途径", new Vector2(320, 90), Vector2.Zero, UiKit.ButtonBlue, w.LaiYuanBtnClick);
        laiYuan.GameObject.SetActive(false);

        w.LvUpEffect = CardKit.Effect(panel, new Vector2(320, 360));
        ((RectTransform)w.LvUpEffect.Transform).AnchoredPosition = new Vector2(-170, 215);
        w.AdvancedRoot = UiKit.Node(panel, "AdvancedRoot", new Vector2(10, 10), Vector2.Zero).GameObject;
        w.AdvancedRoot.SetActive(false);
        return w;
    }

    static SkillDescItem SkillRow(RectTransform parent, RectTransform panelRoot, int i)
    {
        var row = UiKit.Box(parent, "Skill" + i, new Vector2(310, 100), new Vector2(-162 + i * 324, 0), new Color(0, 0, 0, 0.35f));
        var item = row.GameObject.AddComponent<SkillDescItem>();
        row.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(item.ShowDescClick);
        item.SkillIcon = CardKit.Img(row.Transform, "SkillIcon", new Vector2(72, 72), new Vector2(-110, 0));
        item.SkillNameText = UiKit.Label(row.Transform, "SkillNameText", "", 24, new Vector2(200, 36), new Vector2(40, 18), alignment: TextAnchor.MiddleLeft);
        item.LvText = UiKit.Label(row.Transform, "LvText", "", 22, new Vector2(200, 32), new Vector2(40, -20), UiKit.Gold, TextAnchor.MiddleLeft);
        // the bubble sits above the skills, over the stats, and above the tap catcher
        var bubble = UiKit.Panel(row.Transform, "DescRoot", new Vector2(420, 170), new Vector2(i == 0 ? 55 : -55, 150));
        item.DescRoot = bubble.GameObject;
        item.SkillDescText = UiKit.Label(bubble.Transform, "SkillDescText", "", 22, new Vector2(390, 150), Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        bubble.GameObject.SetActive(false);
        return item;
    }
}
