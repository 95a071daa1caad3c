/*
 * Builds the soldier detail view inside a given parent instead of as a window of its own, and
 * leaves it hidden. The CardDetailWindow component is added first because the buttons and the
 * model stage are wired to its methods as they are created. DetailKit supplies the shared parts,
 * such as header, model, stats and advance button, while soldier-specific rows are placed here.
 * Some views go into the component's fields and others are left as named children.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Soldiers;

namespace Game.Content.Collection;

/// <summary>The soldier card detail: model, stats, copies, skill and the action buttons, over a shade.</summary>
public static class CardDetailTemplate
{
    public static void Build(Transform parent)
    {
        var root = CardKit.Stretch(parent, "DetialRoot");
        var w = root.GameObject.AddComponent<CardDetailWindow>();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Bg", new Vector2(700, 1000), new Vector2(0, 10)).Transform;

        DetailKit.Header(panel, w.OnCloseClick);
        (w.Stage, w.PressBtn) = DetailKit.Model(panel, "CardModelStage", new Vector3(1000, 0, 0), w.LastSoldierClick, w.NextSoliderClick);
        // Stage has to be assigned on the line before, because the model root is read from it.
        w.ModelRoot = w.Stage.ModelRoot;

        CardKit.Img(panel, "JobBgImage", new Vector2(70, 70), new Vector2(-290, 360));
        CardKit.Img(panel, "JobIcon", new Vector2(56, 56), new Vector2(-290, 360));
        CardKit.Img(panel, "RaceIcon", new Vector2(44, 44), new Vector2(-300, 12));
        UiKit.Label(panel, "RaceText", "", 24, new Vector2(120, 36), new Vector2(-215, 12), alignment: TextAnchor.MiddleLeft);
        CardKit.Stars(panel, new Vector2(-60, 12), 26);

        float x = 170;
        // The results are read by position, so the order of these labels must match the
        // assignments below: values[2] is the text beside the third label, the attack range.
        // Reordering one without the other would put numbers under the wrong heading.
        var values = DetailKit.Stats(panel, new[] { "攻击", "生命", "射程", "速度", "兵数" }, x - 100);
        w.AttackText = values[0];
        w.HpText = values[1];
        w.AttackRangeText = values[2];
        w.MoveSpeedText = values[3];
        w.SoldierNumText = values[4];
        UiKit.Label(panel, "AddSoldierNumTips", "", 22, new Vector2(320, 34), new Vector2(x + 10, 95), UiKit.Gold);
        UiKit.Label(panel, "SwordText", "", 24, new Vector2(320, 34), new Vector2(x + 10, 60), UiKit.Gold);

        DetailKit.Copies(panel);
        CardKit.Dot(panel, "RedPoint", new Vector2(268, -30), CardKit.Red);

        var des = UiKit.Box(panel, "DesRoot", new Vector2(640, 96), new Vector2(0, -130), new Color(0f, 0f, 0f, 0.35f), raycast: false);
        UiKit.Label(des.Transform, "DesText", "", 22, new Vector2(540, 90), new Vector2(-40, 0), alignment: TextAnchor.MiddleLeft);
        UiKit.Button(des.Transform, "SkillBtn", "技能", new Vector2(80, 44), new Vector2(270, 0), UiKit.ButtonBlue, w.ShowSkillTextClick);
        var skillText = UiKit.Box(panel, "SkillTextRoot", new Vector2(640, 96), new Vector2(0, -30), new Color(0.05f, 0.06f, 0.1f, 0.95f), raycast: false);
        UiKit.Label(skillText.Transform, "Text", "技能随卡牌等级提升", 22, new Vector2(600, 90), Vector2.Zero, CardKit.Muted);

        var btnRoot = UiKit.Node(panel, "BtnRoot", new Vector2(700, 300), new Vector2(0, -330));
        var normal = UiKit.Node(btnRoot, "NormalRoot", new Vector2(300, 100), new Vector2(-160, 55));
        var (levelUp, levelLabel) = CardKit.LabelButton(normal, "LvUpBtn", "升级", new Vector2(290, 96), Vector2.Zero, UiKit.ButtonGreen, w.LevelUpBtnClick);
        // The button's visible image is its "Face" child. The null-forgiving marks do no checking,
        // so if that child were renamed this would throw while building.
        w.BtnImage = levelUp.Transform.Find("Face")!.GameObject.GetComponent<Image>()!;
        // White leaves a sprite's own colours untinted, which matters because this image is handed
        // to the component along with BtnSprites.
        w.BtnImage.Color = Color.White;
        // Moves the caption up by 18 to make room for the gold icon and the cost, which sit at -22
        // on the same button.
        levelLabel.Transform.LocalPosition = new Vector3(0, 18, 0);
        w.BtnText = new[] { levelLabel };
        CardKit.Currency(levelUp.Transform, "GoldIcon", false, new Vector2(26, 26), new Vector2(-55, -22));
        UiKit.Label(levelUp.Transform, "UseGoldText", "", 24, new Vector2(160, 34), new Vector2(20, -22));

        DetailKit.Pause(btnRoot, w.AdLevelUpBtnClick);
        (var advance, w.UseDiamondText) = DetailKit.Advance(btnRoot, w.UpAdvancedBtnClick);
        var costDiamondText = UiKit.Label(advance.Transform, "CostDiamondText", "", 1, new Vector2(1, 1), new Vector2(0, 0));
        costDiamondText.GameObject.SetActive(false);

        UiKit.Button(btnRoot, "ResetBtn", "重置", new Vector2(200, 80), new Vector2(-200, -70), UiKit.ButtonGrey, w.OnResetClick);
        UiKit.Button(btnRoot, "CardSelecteBtn", "上阵", new Vector2(300, 80), new Vector2(110, -70), UiKit.ButtonBlue, w.ShangZhenClick).DisabledTip = "已在出战阵容中";

        DetailKit.Tail(panel, w.LaiYuanBtnClick);
        // These sprite sets are filled before the root is hidden, and nothing here picks from
        // them.
        w.JobImages = CollectionArt.Jobs();
        w.JobBgSprites = CollectionArt.JobBgs();
        w.BtnSprites = CollectionArt.Buttons();
        // Hidden last, once the whole tree stands, so the caller gets a closed view that has to be
        // activated to show.
        root.GameObject.SetActive(false);
    }
}
