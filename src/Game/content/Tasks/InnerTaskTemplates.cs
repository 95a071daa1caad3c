/*
 * Builds two object trees in code for the in-battle task: a widget at the left edge of its parent
 * and a pop-up that hands out the reward. Each builder makes named nodes, attaches the component
 * that runs them and binds the buttons to that component's methods, so a tap goes straight to
 * InnerTaskItem or InnerTaskRewardWindow. Descriptions and amounts start empty, and alternative
 * parts share one position, so what the player sees depends on later changes to the tree.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>The in-battle task widget with its manager, and its reward window.</summary>
public static class InnerTaskTemplates
{
    public const string WidgetPath = "Hub/InnerTask";

    /// <summary>
    /// Loads icons 0 to 4 into a new array on each call, so an index into the array equals the
    /// number in the sprite path, and the widget and the window hold separate arrays.
    /// </summary>
    static Sprite[] BoxSprites() => Enumerable.Range(0, 5).Select(i => Resources.LoadSprite("Art/BoxIcons/" + i)).ToArray();

    public static GameObject BuildWidget()
    {
        var root = UiFactory.Create("InnerTask");
        root.GameObject.SetActive(false);
        root.AnchorMin = root.AnchorMax = new Vector2(0f, 0.3f);
        root.Pivot = new Vector2(0f, 0.5f);
        root.SizeDelta = new Vector2(300, 120);
        var manager = root.GameObject.AddComponent<InnerTaskManager>();
        var info = UiKit.Panel(root, "InfoRoot", new Vector2(300, 120));
        var irt = (RectTransform)info.Transform;
        irt.AnchorMin = irt.AnchorMax = new Vector2(0f, 0.5f);
        irt.Pivot = new Vector2(0f, 0.5f);
        // Anchor and pivot both lie on the root's left edge, so x = -300 puts the 300-wide panel
        // at -300 to 0, just outside that edge. A change of width needs the same change here.
        irt.AnchoredPosition = new Vector2(-300, 0);
        var item = info.GameObject.AddComponent<InnerTaskItem>();
        info.GameObject.AddComponent<Button>().OnClick.AddListener(item.ShowClick);
        item.BoxSprites = BoxSprites();
        UiKit.Label(irt, "TaskDecsText", "", 22, new Vector2(280, 34), new Vector2(150, 36), Color.White);
        PanelKit.Bar(irt, "ProImage", new Vector2(180, 18), new Vector2(110, 0), UiKit.ButtonGreen);
        UiKit.Label(irt, "ProText", "", 20, new Vector2(90, 30), new Vector2(250, 0), UiKit.Gold);
        // Stands on the same spot as ProText, so it starts hidden; with both shown, one would be
        // drawn over the other.
        var completeEffect = UiKit.Label(irt, "CompleteEffect", "完成", 22, new Vector2(90, 30), new Vector2(250, 0), UiKit.Gold).GameObject;
        completeEffect.SetActive(false);
        var goldRoot = PanelKit.Icon(irt, "GoldRoot", "Art/GoldIcon", new Vector2(32, 32), new Vector2(40, -36)).GameObject;
        var diamondRoot = PanelKit.Icon(irt, "DiamondRoot", "Art/DiamondIcon", new Vector2(32, 32), new Vector2(40, -36)).GameObject;
        var box = UiKit.Node(irt, "BoxRoot", new Vector2(40, 40), new Vector2(40, -36));
        UiKit.Box(box, "BoxImage", new Vector2(36, 36), Vector2.Zero, Color.White, raycast: false);
        UiKit.Label(irt, "InnerRewardText", "", 22, new Vector2(200, 32), new Vector2(170, -36), UiKit.Gold, TextAnchor.MiddleLeft);
        // an empty panel says nothing, so it waits hidden for its first task
        info.GameObject.SetActive(false);
        // The gold, diamond and box icons share the position (40, -36), so they start hidden and
        // are meant to be shown one at a time.
        goldRoot.SetActive(false);
        diamondRoot.SetActive(false);
        box.GameObject.SetActive(false);
        return UiKit.Finish(root);
    }

    public static GameObject BuildWindow()
    {
        var w = UiKit.Window<InnerTaskRewardWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(560, 460)).Transform;
        UiKit.Label(panel, "TitleText", "任务奖励", 38, new Vector2(400, 60), new Vector2(0, 180), UiKit.Gold);
        PanelKit.Icon(panel, "GoldTipsRoot", "Art/GoldIcon", new Vector2(64, 64), new Vector2(0, 80));
        PanelKit.Icon(panel, "DiamondTipsRoot", "Art/DiamondIcon", new Vector2(64, 64), new Vector2(0, 80));
        UiKit.Box(panel, "BoxIcon", new Vector2(90, 90), new Vector2(0, 80), Color.White, raycast: false);
        w.BoxSprite = BoxSprites();
        UiKit.Label(panel, "InnerRewardText", "", 30, new Vector2(480, 50), new Vector2(0, 0), Color.White);
        var re = UiKit.Node(panel, "ReBtnRoot", new Vector2(500, 90), new Vector2(0, -140));
        // The flag tells the two claims apart: false for the plain one, true for the tenfold one.
        UiKit.Button(re, "GetBtn", "领取", new Vector2(200, 76), new Vector2(-115, 0), UiKit.ButtonGreen, () => w.GetRewardClick(false));
        UiKit.Button(re, "DoubleBtn", "10倍领取", new Vector2(200, 76), new Vector2(115, 0), UiKit.ButtonOrange, () => w.GetRewardClick(true));
        // Covers the same area as ReBtnRoot, so the two button rows are alternatives for one
        // reward.
        var boxRoot = UiKit.Node(panel, "BoxBtnRoot", new Vector2(500, 90), new Vector2(0, -140));
        UiKit.Button(boxRoot, "BoxBtn", "开启", new Vector2(220, 76), Vector2.Zero, UiKit.ButtonGreen, w.GetBoxClick);
        return UiKit.Finish(w);
    }
}
