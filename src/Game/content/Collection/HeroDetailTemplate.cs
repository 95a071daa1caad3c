/*
 * Builds the hero detail window once as a tree of objects under a given parent and leaves it
 * switched off. Build adds the window component first, then makes the parts through DetailKit,
 * UiKit and CardKit, passing the component's methods as click handlers and storing some of the
 * parts in its fields. SkillRow makes one skill with its hidden description bubble and returns the
 * item that Build keeps. The texts start empty, so the values have to be filled in after the
 * build.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Collection.Heroes;

namespace Game.Content.Collection;

/// <summary>The hero detail: model, stats, skills with their bubbles, copies and the action buttons, over a shade.</summary>
public static class HeroDetailTemplate
{
    /// <summary>
    /// Sets both the length of SkillItems and the number of rows built. The spacing in SkillRow
    /// suits two rows: a third would be centred at x 486, outside the 700 wide panel.
    /// </summary>
    public const int SkillRows = 2;

    public static void Build(Transform parent)
    {
        var root = CardKit.Stretch(parent, "HeroDetailWin");
        root.GameObject.SetActive(false);
        // Added before the parts, because the buttons below take this component's methods as their
        // handlers.
        var w = root.GameObject.AddComponent<HeroDetailWindow>();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Bg", new Vector2(700, 1000), new Vector2(0, 10)).Transform;

        DetailKit.Header(panel, w.OnCloseClick);
        (w.Stage, w.PressBtn) = DetailKit.Model(panel, "HeroModelStage", new Vector3(1100, 0, 0), w.LastSoldierClick, w.NextSoliderClick);
        w.ModelRoot = w.Stage.ModelRoot;
        CardKit.Stars(panel, new Vector2(-170, 12), 26);

        // The values come back in the order of the labels, so the indexes below must change
        // together with this array.
        var values = DetailKit.Stats(panel, new[] { "攻击", "生命", "射程", "速度" }, 70);
        w.AttackText = values[0];
        w.HpText = values[1];
        w.AttackRangeText = values[2];
        w.MoveSpeedText = values[3];
        UiKit.Label(panel, "SwordText", "", 24, new Vector2(320, 34), new Vector2(180, 140), UiKit.Gold);

        DetailKit.Copies(panel);

        var skills = UiKit.Node(panel, "SkillRoot", new Vector2(640, 110), new Vector2(0, -135));
        // A child of the root and not of the panel, so once stretched it catches taps over the
        // whole window. It starts off, or it would take taps while no description is open.
        var hideClickBg = UiKit.Box(root, "HideClickBg", Vector2.Zero, Vector2.Zero, Color.Clear).GameObject;
        ((RectTransform)hideClickBg.Transform).Stretch();
        hideClickBg.AddComponent<ButtonAnimation>().m_OnClick.AddListener(w.HideAllSkillDesc);
        hideClickBg.SetActive(false);
        w.SkillItems = new SkillDescItem[SkillRows];
        for (int i = 0; i < SkillRows; i++) w.SkillItems[i] = SkillRow(skills, root, i);

        var btnRoot = UiKit.Node(panel, "BtnRoot", new Vector2(700, 300), new Vector2(0, -330));
        var normal = UiKit.Node(btnRoot, "NormalRoot", new Vector2(300, 100), new Vector2(-160, 55));
        var levelUp = UiKit.Button(normal, "LvUpBtn", "升级", new Vector2(290, 96), Vector2.Zero, UiKit.ButtonGreen, w.LevelUpBtnClick);
        // Lifts the caption to make room for the gold icon and price at y -22.
        levelUp.Transform.Find("Text")!.LocalPosition = new Vector3(0, 18, 0);
        CardKit.Currency(levelUp.Transform, "GoldIcon", false, new Vector2(26, 26), new Vector2(-55, -22));
        UiKit.Label(levelUp.Transform, "UseGoldText", "", 24, new Vector2(160, 34), new Vector2(20, -22));

        DetailKit.Pause(btnRoot, w.AdLevelUpBtnClick);
        var (advance, _) = DetailKit.Advance(btnRoot, w.UpAdvancedBtnClick);
        CardKit.Dot(advance.Transform, "RedPoint", new Vector2(136, 40), CardKit.Red);
        var costDiamondText = UiKit.Label(panel, "CostDiamondText", "", 1, new Vector2(1, 1), Vector2.Zero);
        costDiamondText.GameObject.SetActive(false);
        UiKit.Button(btnRoot, "HeroShangZhenBtn", "上阵", new Vector2(320, 80), new Vector2(0, -70), UiKit.ButtonBlue, w.ShangZhenClick).DisabledTip = "英雄已在阵中";

        DetailKit.Tail(panel, w.LaiYuanBtnClick);
    }

    /// <summary>
    /// Row 0 is centred at x -162 and row 1 at 162. The 420 wide bubble is shifted 55 towards the
    /// middle: for row 0 it spans -317 to 103, while unshifted it would start at -372, past the
    /// panel's edge at -350.
    /// </summary>
    static SkillDescItem SkillRow(RectTransform parent, RectTransform panelRoot, int i)
    {
        var row = UiKit.Box(parent, "Skill" + i, new Vector2(310, 100), new Vector2(-162 + i * 324, 0), new Color(0, 0, 0, 0.35f));
        var item = row.GameObject.AddComponent<SkillDescItem>();
        row.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(item.ShowDescClick);
        CardKit.Img(row.Transform, "SkillIcon", new Vector2(72, 72), new Vector2(-110, 0));
        UiKit.Label(row.Transform, "SkillNameText", "", 24, new Vector2(200, 36), new Vector2(40, 18), alignment: TextAnchor.MiddleLeft);
        UiKit.Label(row.Transform, "LvText", "", 22, new Vector2(200, 32), new Vector2(40, -20), UiKit.Gold, TextAnchor.MiddleLeft);
        // the bubble sits above the skills, over the stats, and above the tap catcher
        var bubble = UiKit.Panel(row.Transform, "DescRoot", new Vector2(420, 170), new Vector2(i == 0 ? 55 : -55, 150));
        UiKit.Label(bubble.Transform, "SkillDescText", "", 22, new Vector2(390, 150), Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        bubble.GameObject.SetActive(false);
        return item;
    }
}
