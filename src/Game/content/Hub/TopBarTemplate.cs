/*
 * Builds the strip along the hub's top edge and the ResourceUIManager that runs it. Build adds the
 * manager to the strip first, because the currency and settings buttons take its methods as their
 * click handlers. Currency then lays out gold and diamonds the same way around a given x. Texts
 * start with placeholder values such as "0" and "0/0".
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub;

namespace Game.Content.Hub;

/// <summary>The top bar: level badge and experience, gold and diamonds with their video offers, settings.</summary>
public static class TopBarTemplate
{
    public static ResourceUIManager Build(Transform parent)
    {
        var root = HubLayout.Strip(parent, "TopBar", top: true, 112);
        var bar = root.GameObject.AddComponent<ResourceUIManager>();
        bar.TopRoot = root;
        var back = UiKit.Box(root, "Bg", Vector2.Zero, Vector2.Zero, HubLayout.BarColor);
        ((RectTransform)back.Transform).Stretch();
        var edge = UiKit.Box(root, "Edge", Vector2.Zero, Vector2.Zero, UiKit.PanelEdge, raycast: false);
        var edgeRt = (RectTransform)edge.Transform;
        // Both anchors lie on the strip's bottom edge, so the line runs the full width where the
        // bar meets the page.
        edgeRt.AnchorMin = Vector2.Zero;
        edgeRt.AnchorMax = new Vector2(1, 0);
        edgeRt.SizeDelta = new Vector2(0, 4);

        var art = ArtManager.Instance;
        var badge = HubLayout.Icon(root, "LevelBadge", HubLayout.Emblem("Hub/LevelBadge", new Color(0.85f, 0.62f, 0.18f), "", PlaceholderShape.Star), new Vector2(84, 84), new Vector2(-308, 0));
        UiKit.Label(badge.Transform, "LevelText", "1", 34, new Vector2(80, 50), new Vector2(0, -2));

        UiKit.Label(root, "ExpLabel", "经验", 20, new Vector2(130, 26), new Vector2(-200, 26), new Color(0.8f, 0.82f, 0.9f));
        var expBack = UiKit.Box(root, "ExpBack", new Vector2(130, 22), new Vector2(-200, 0), new Color(0.03f, 0.04f, 0.07f), raycast: false);
        // Stretched over its 130 by 22 back and then shrunk by 4 each way, the bar measures 126 by
        // 18 and leaves a thin dark rim.
        var expLoad = UiKit.Box(expBack.Transform, "ExpLoad", Vector2.Zero, Vector2.Zero, HubLayout.ExpGreen, raycast: false);
        ((RectTransform)expLoad.Transform).Stretch();
        ((RectTransform)expLoad.Transform).SizeDelta = new Vector2(-4, -4);
        // As a horizontally filled image it shows progress through its fill amount, so its
        // rectangle need not be resized.
        expLoad.Type = ImageType.Filled;
        expLoad.FillMethod = FillMethod.Horizontal;
        UiKit.Label(root, "PowerText", "0/0", 20, new Vector2(150, 26), new Vector2(-200, -27));

        // The number is the icon's x, and Currency places the plate and "+" from it. Gold's "+"
        // ends at 56 and the diamond icon starts at 81, so the two groups stay apart.
        Currency(root, "Gold", art.GoldIcon, -92, bar.AddGoldClick);
        Currency(root, "Diamond", art.DiamondIcon, 108, bar.AddDiamondClick);

        var setting = UiKit.Button(root, "SettingBtn", "", new Vector2(64, 64), new Vector2(318, 0), Color.White, bar.OnClickSetting);
        // The button is made with an empty label and its picture goes on the "Face" child; the "!"
        // means that child must exist.
        setting.Transform.Find("Face")!.GameObject.GetComponent<Image>()!.Sprite = ArtLibrary.LoadNamed("HubIcons", "Settings");
        return bar;
    }

    /// <summary>A currency: its icon (where the fly-in lands), the amount on a dark plate and the video offer's "+".</summary>
    static void Currency(Transform root, string name, Sprite icon, float x, Action offer)
    {
        // For gold, x is -92: the icon spans -119 to -65, the plate -115 to 55 and the "+" 16 to
        // 56. The amount, 78 wide and 6 right of the plate's centre, fills -63 to 15, just between
        // icon and "+". Change one offset and the others need checking.
        var plate = UiKit.Box(root, name + "Plate", new Vector2(170, 46), new Vector2(x + 62, 0), new Color(0.03f, 0.04f, 0.07f, 0.85f), raycast: false);
        // the amount between the icon, which overhangs the plate's left end, and the "+"
        var amount = UiKit.Label(plate.Transform, name + "Text", "0", 28, new Vector2(78, 44), new Vector2(6, 0), Color.White, TextAnchor.MiddleCenter);
        // Long amounts shrink to fit the 78 units, from size 28 down to 18.
        amount.ResizeTextForBestFit = true;
        amount.ResizeTextMaxSize = 28;
        amount.ResizeTextMinSize = 18;
        HubLayout.Icon(root, name + "Icon", icon, new Vector2(54, 54), new Vector2(x, 0));
        var add = UiKit.Button(root, "Add" + name + "Btn", "+", new Vector2(40, 40), new Vector2(x + 128, 0), UiKit.ButtonGreen, offer);
        add.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.FontSize = 36;
    }
}
