/*
 * Builds the lottery pool pop-up in code and keeps no state of its own. Build makes the window
 * component first, because the close and draw buttons take its methods as handlers, then lays out
 * the title, the countdown and six slots made by Item. The slots go into ItemLists in index order,
 * and UiKit.Finish comes last, once the whole tree exists.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>The lottery pool: six card slots in two rows, the time to the next pool, the draw and close buttons.</summary>
public static class LotteryPoolWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<LotteryPoolWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(660, 860)).Transform;
        UiKit.Label(panel, "Title", "福利池", 44, new Vector2(560, 64), new Vector2(0, 380), UiKit.Gold);
        UiKit.Button(panel, "CloseBtn", "×", new Vector2(70, 70), new Vector2(290, 380), UiKit.ButtonGrey, w.OnClickClose);
        var time = UiKit.Node(panel, "TimeRoot", new Vector2(560, 40), new Vector2(0, 315));
        UiKit.Label(time, "Label", "刷新倒计时", 24, new Vector2(200, 36), new Vector2(-90, 0), CardKit.Soft);
        UiKit.Label(time, "TimeText", "", 28, new Vector2(200, 36), new Vector2(90, 0), UiKit.Gold);

        w.ItemLists = new LotteryItem[6];
        // Slots fill left to right, then down: i % 3 picks the column and i / 3 the row. Slot 4
        // gives x = -200 + 200 * 1 = 0 and y = 140 - 270 * 1 = -130, the middle of the lower row.
        for (int i = 0; i < 6; i++) w.ItemLists[i] = Item(panel, i, new Vector2(-200 + 200 * (i % 3), 140 - 270 * (i / 3)));
        UiKit.Button(panel, "ChouKaBtn", "看视频抽取", new Vector2(280, 90), new Vector2(0, -350), UiKit.ButtonGreen, w.OnChouKaClick);
        return UiKit.Finish(w);
    }

    static LotteryItem Item(Transform parent, int i, Vector2 position)
    {
        var root = UiKit.Node(parent, "LotteryItem" + i, new Vector2(180, 240), position);
        var item = root.GameObject.AddComponent<LotteryItem>();
        CardKit.Flash(root, "SelectedRoot", new Vector2(200, 260), Vector2.Zero);
        var soldierBg = CardKit.Picture(root, "SoldierBg", new Vector2(170, 230), Vector2.Zero);
        soldierBg.PreserveAspect = false;
        CardFaceKit.Dress(soldierBg, null);
        CardKit.Picture(root, "SoldierIcon", new Vector2(120, 120), new Vector2(0, 22));
        UiKit.Label(root, "SoldierNameText", "", 24, new Vector2(170, 34), new Vector2(0, -85));
        // Made after the picture and the name so that it dims them when shown; it starts hidden.
        var won = UiKit.Box(root, "RewardRoot", new Vector2(170, 230), Vector2.Zero, new Color(0f, 0f, 0f, 0.6f), raycast: false);
        UiKit.Label(won.Transform, "Text", "已领取", 30, new Vector2(160, 44), Vector2.Zero, UiKit.Gold);
        won.GameObject.SetActive(false);
        return item;
    }
}
