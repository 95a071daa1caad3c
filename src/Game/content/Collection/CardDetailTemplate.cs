using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Soldiers;

namespace Game.Content.Collection;

/// <summary>The soldier card detail: model, stats, copies, skill and the action buttons, over a shade.</summary>
public static class CardDetailTemplate
{
    public static CardDetailWindow Build(Transform parent)
    {
        var root = CardKit.Stretch(parent, "DetialRoot");
        var w = root.GameObject.AddComponent<CardDetailWindow>();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Bg", new Vector2(700, 1000), new Vector2(0, 10)).Transform;

        w.NameText = UiKit.Label(panel, "NameText", "", 38, new Vector2(420, 54), new Vector2(0, 455));
        w.RarityText = UiKit.Label(panel, "RarityText", "", 26, new Vector2(160, 36), new Vector2(-250, 455));
        UiKit.Label(panel, "LvLabel", "等级", 24, new Vector2(80, 36), new Vector2(200, 455), CardKit.Muted);
        w.LevelText = UiKit.Label(panel, "LevelText", "", 30, new Vector2(80, 40), new Vector2(255, 455));
        UiKit.Button(panel, "CloseBtn", "X", new Vector2(56, 56), new Vector2(318, 470), UiKit.ButtonGrey, w.OnCloseClick);

        // the model stands far off the map; the view shows it in the panel
        var view = UiFactory.Create<RenderTextureView>("ModelView", panel);
        UiKit.Place(view, new Vector2(320, 360), new Vector2(-170, 215));
        view.RaycastTarget = false;
        w.Stage = ModelStage.Create("CardModelStage", new Vector3(1000, 0, 0), view);
        w.ModelRoot = w.Stage.ModelRoot;
        var press = UiKit.Box(panel, "PressBtn", new Vector2(320, 360), new Vector2(-170, 215), Color.Clear);
        w.PressBtn = press.GameObject.AddComponent<PressButton>();
        UiKit.Button(panel, "LastBtn", "<", new Vector2(50, 90), new Vector2(-315, 215), UiKit.ButtonBlue, w.LastSoldierClick);
        UiKit.Button(panel, "NextBtn", ">", new Vector2(50, 90), new Vector2(-25, 215), UiKit.ButtonBlue, w.NextSoliderClick);

        w.JobBgImage = CardKit.Img(panel, "JobBgImage", new Vector2(70, 70), new Vector2(-290, 360));
        w.JobIcon = CardKit.Img(panel, "JobIcon", new Vector2(56, 56), new Vector2(-290, 360));
        w.RaceIcon = CardKit.Img(panel, "RaceIcon", new Vector2(44, 44), new Vector2(-300, 12));
        w.RaceText = UiKit.Label(panel, "RaceText", "", 24, new Vector2(120, 36), new Vector2(-215, 12), alignment: TextAnchor.MiddleLeft);
        w._StarsContent = CardKit.Stars(panel, new Vector2(-60, 12), 26);

        float x = 170;
        string[] labels = { "攻击", "生命", "射程", "速度", "兵数" };
        var values = new Text[5];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = 370 - i * 56;
            UiKit.Label(panel, labels[i] + "Label", labels[i], 24, new Vector2(80, 40), new Vector2(x - 100, y), CardKit.Muted, TextAnchor.MiddleLeft);
            values[i] = UiKit.Label(panel, labels[i] + "Value", "", 25, new Vector2(230, 40), new Vector2(x + 65, y), alignment: TextAnchor.MiddleLeft);
        }
        w.AttackText = values[0];
        w.HpText = values[1];
        w.AttackRangeText = values[2];
        w.MoveSpeedText = values[3];
        w.SoldierNumText = values[4];
        w.AddSoldierNumTips = UiKit.Label(panel, "AddSoldierNumTips", "", 22, new Vector2(320, 34), new Vector2(x + 10, 95), UiKit.Gold);
        w.SwordText = UiKit.Label(panel, "SwordText", "", 24, new Vector2(320, 34), new Vector2(x + 10, 60), UiKit.Gold);

        var bar = CardKit.Bar(panel, "NumBar", new Vector2(560, 34), new Vector2(-20, -45));
        w.NumPro = bar.Fill;
        w.NumText = bar.Text;
        w.MaxRoot = bar.Max;
        w.RedPoint = CardKit.Dot(panel, "RedPoint", new Vector2(268, -30), CardKit.Red);
        UiKit.Label(panel, "NumLabel", "碎片", 22, new Vector2(60, 34), new Vector2(295, -45), CardKit.Muted);

        var des = UiKit.Box(panel, "DesRoot", new Vector2(640, 96), new Vector2(0, -130), new Color(0f, 0f, 0f, 0.35f), raycast: false);
        w.DesRoot = des.GameObject;
        w.DesText = UiKit.Label(des.Transform, "DesText", "", 22, new Vector2(540, 90), new Vector2(-40, 0), alignment: TextAnchor.MiddleLeft);
        UiKit.Button(des.Transform, "SkillBtn", "技能", new Vector2(80, 44), new Vector2(270, 0), UiKit.ButtonBlue, w.ShowSkillTextClick);
        var skillText = UiKit.Box(panel, "SkillTextRoot", new Vector2(640, 96), new Vector2(0, -30), new Color(0.05f, 0.06f, 0.1f, 0.95f), raycast: false);
        w.SkillTextRoot = skillText.GameObject;
        UiKit.Label(skillText.Transform, "Text", "技能随卡牌等级提升", 22, new Vector2(600, 90), Vector2.Zero, CardKit.Muted);

        var btnRoot = UiKit.Node(panel, "BtnRoot", new Vector2(700, 300), new Vector2(0, -330));
        w.BtnRoot = btnRoot.GameObject;
        var normal = UiKit.Node(btnRoot, "NormalRoot", new Vector2(300, 100), new Vector2(-160, 55));
        w.NormalRoot = normal.GameObject;
        var (levelUp, levelLabel) = CardKit.LabelButton(normal, "LvUpBtn", "升级", new Vector2(290, 96), Vector2.Zero, UiKit.ButtonGreen, w.LevelUpBtnClick);
        w.LevelUpBtn = levelUp;
        w.BtnImage = levelUp.Transform.Find("Face")!.GameObject.GetComponent<Image>()!;
        w.BtnImage.Color = Color.White;
        levelLabel.Transform.LocalPosition = new Vector3(0, 18, 0);
        w.BtnText = new[] { levelLabel };
        CardKit.Currency(levelUp.Transform, "GoldIcon", false, new Vector2(26, 26), new Vector2(-55, -22));
        w.UseGoldText = UiKit.Label(levelUp.Transform, "UseGoldText", "", 24, new Vector2(160, 34), new Vector2(20, -22));

        var ad = UiKit.Node(btnRoot, "AdRoot", new Vector2(300, 100), new Vector2(-160, 55));
        w.AdRoot = ad.GameObject;
        UiKit.Button(ad, "AdBtn", "", new Vector2(140, 96), new Vector2(-75, 0), UiKit.ButtonOrange, w.AdLevelUpBtnClick);
        UiKit.Label(ad, "AdLabel", "休整中", 22, new Vector2(140, 34), new Vector2(-75, 20));
        w.CountDownTime = UiKit.Label(ad, "CountDownTime", "", 24, new Vector2(140, 34), new Vector2(-75, -18), UiKit.Gold);
        w.AdDiamondBtn = UiKit.Button(ad, "AdDiamondBtn", "60", new Vector2(140, 96), new Vector2(75, 0), UiKit.ButtonBlue, w.AdLevelUpBtnClick);
        ad.GameObject.SetActive(false);

        var advance = UiKit.Button(btnRoot, "AdvancedBtn", "进阶", new Vector2(290, 96), new Vector2(160, 55), UiKit.ButtonOrange, w.UpAdvancedBtnClick);
        advance.Transform.Find("Text")!.LocalPosition = new Vector3(0, 18, 0);
        CardKit.Currency(advance.Transform, "DiamondIcon", true, new Vector2(24, 24), new Vector2(-40, -22));
        w.UseDiamondText = UiKit.Label(advance.Transform, "UseDiamondText", "", 24, new Vector2(100, 34), new Vector2(15, -22));
        w.CostDiamondText = UiKit.Label(advance.Transform, "CostDiamondText", "", 1, new Vector2(1, 1), new Vector2(0, 0));
        w.CostDiamondText.GameObject.SetActive(false);

        UiKit.Button(btnRoot, "ResetBtn", "重置", new Vector2(200, 80), new Vector2(-200, -70), UiKit.ButtonGrey, w.OnResetClick);
        w.ShangZhenBtn = UiKit.Button(btnRoot, "CardSelecteBtn", "上阵", new Vector2(300, 80), new Vector2(110, -70), UiKit.ButtonBlue, w.ShangZhenClick);

        var laiYuan = UiKit.Node(panel, "LaiYuanRoot", new Vector2(700, 120), new Vector2(0, -300));
        w.LaiYuanRoot = laiYuan.GameObject;
        UiKit.Button(laiYuan, "LaiYuanBtn", "获取途径", new Vector2(320, 90), Vector2.Zero, UiKit.ButtonBlue, w.LaiYuanBtnClick);
        laiYuan.GameObject.SetActive(false);

        w.LvUpEffect = CardKit.Effect(panel, new Vector2(320, 360));
        ((RectTransform)w.LvUpEffect.Transform).AnchoredPosition = new Vector2(-170, 215);
        w.AdvancedRoot = UiKit.Node(panel, "AdvancedRoot", new Vector2(10, 10), Vector2.Zero).GameObject;
        w.AdvancedRoot.SetActive(false);
        w.JobImages = CollectionArt.Jobs();
        w.JobBgSprites = CollectionArt.JobBgs();
        w.BtnSprites = CollectionArt.Buttons();
        root.GameObject.SetActive(false);
        return w;
    }
}
