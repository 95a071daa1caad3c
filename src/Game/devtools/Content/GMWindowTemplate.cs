/*
 * Builds the GM popup and hands its controls to a GMWindow. Build creates the window first, so
 * that handlers such as OnQueDing can be bound while the panel is laid out, then stores the
 * fields, dropdowns and toggles on it and returns what UiKit.Finish gives. The five soldier levels
 * are made in a loop through a temporary array and assigned to the window afterwards. DevTemplates
 * registers Build under Path.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The GM window: resources and level, the five soldier levels, one card of each kind with its copies, the flags.</summary>
public static class GMWindowTemplate
{
    public const string Path = "UI/" + nameof(GMWindow) + "/" + nameof(GMWindow);

    public static GameObject Build()
    {
        var w = UiKit.Window<GMWindow>(UIType.PopUp);
        UiKit.Shade(w.Transform);
        var p = UiKit.Panel(w.Transform, "Bg", new Vector2(680, 1100)).Transform;
        UiKit.Label(p, "Title", "GM 工具", 40, new Vector2(600, 60), new Vector2(0, 505), UiKit.Gold);

        w.GoldText = DevKit.Field(p, "GoldText", "金币", new Vector2(80, 420));
        w.DiamonText = DevKit.Field(p, "DiamonText", "钻石", new Vector2(80, 350));
        w.GuanQiaText = DevKit.Field(p, "GuanQiaText", "关卡", new Vector2(80, 280));

        // the five levels are shown only: plain values under their names, no field to type in
        UiKit.Label(p, "LevelsTitle", "士兵等级（仅显示）", 26, new Vector2(600, 40), new Vector2(0, 215), UiKit.Gold);
        // Three lists run in parallel here: these captions, the object names inside the loop and
        // the tuple assignment after it. Reordering one alone would show a level under the wrong
        // soldier's name.
        var names = new[] { "步兵", "骑兵", "法师", "炮兵", "弓箭手" };
        var fields = new Engine.UI.InputField[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // The five columns are centred on the panel: -248, -124, 0, 124 and 248. The boxes are
            // 108 wide, which leaves a gap of 16 between neighbours.
            float x = -248 + i * 124;
            UiKit.Label(p, "LevelLabel" + i, names[i], 22, new Vector2(120, 34), new Vector2(x, 172), DevKit.LabelColor);
            fields[i] = Game.Content.Rewards.RewardKit.Input(p, new[] { "BuBingText", "QiBingText", "FaShiText", "PaoBingText", "GongJianShouText" }[i], "", new Vector2(108, 52), new Vector2(x, 128));
            // The box is made invisible and ignores the pointer, so what remains of the input
            // field is its centred text.
            fields[i].TargetGraphic!.Color = Color.Clear;
            fields[i].TargetGraphic!.RaycastTarget = false;
            fields[i].TextComponent!.Alignment = TextAnchor.MiddleCenter;
            fields[i].Interactable = false;
        }
        (w.BuBingText, w.QiBingText, w.FaShiText, w.PaoBingText, w.GongJianShouText) = (fields[0], fields[1], fields[2], fields[3], fields[4]);

        UiKit.Label(p, "SoldierLabel", "士兵", 26, new Vector2(90, 56), new Vector2(-270, 50), DevKit.LabelColor);
        w.SoldierDropDown = DevKit.Dropdown(p, "SoldierDropDown", new Vector2(280, 56), new Vector2(-70, 50));
        w.SoldierNumInput = DevKit.Field(p, "SoldierNumInput", "数量", new Vector2(240, 50), 120, 70);
        UiKit.Label(p, "HeroLabel", "英雄", 26, new Vector2(90, 56), new Vector2(-270, -20), DevKit.LabelColor);
        w.HeroDropDown = DevKit.Dropdown(p, "HeroDropDown", new Vector2(280, 56), new Vector2(-70, -20));
        w.HeroNumInput = DevKit.Field(p, "HeroNumInput", "数量", new Vector2(240, -20), 120, 70);

        w.MiaoShaToggle = DevKit.Toggle(p, "MiaoShaToggle", "秒杀敌人", new Vector2(-250, -110), w.MiaoShaClick);
        w.WudiToggle = DevKit.Toggle(p, "WudiToggle", "我方无敌", new Vector2(60, -110), w.WudiClick);
        // This toggle and the next get no change handler, unlike the two above, so flipping them
        // runs no window code at that moment.
        w.HideToggle = DevKit.Toggle(p, "HideToggle", "隐藏主页", new Vector2(-250, -180));
        w.CleanSpeed = DevKit.Toggle(p, "CleanSpeed", "结束战斗增益", new Vector2(60, -180));

        UiKit.Button(p, "UnLockBtn", "解锁全部卡牌", new Vector2(300, 80), new Vector2(0, -280), UiKit.ButtonBlue, w.UnLockClick);
        var unlocked = UiKit.Label(p, "UnLockRoot", "已解锁全部卡牌", 26, new Vector2(400, 40), new Vector2(0, -345), UiKit.ButtonGreen);
        w.UnLockRoot = unlocked.GameObject;
        // Starts hidden; the window keeps the reference in UnLockRoot so the notice can be shown
        // later.
        w.UnLockRoot.SetActive(false);
        UiKit.Button(p, "CloseBtn", "关闭", new Vector2(220, 86), new Vector2(-140, -450), UiKit.ButtonGrey, w.OnClickClose);
        UiKit.Button(p, "QueDingBtn", "确定", new Vector2(220, 86), new Vector2(140, -450), UiKit.ButtonGreen, w.OnQueDing);
        return UiKit.Finish(w);
    }
}
