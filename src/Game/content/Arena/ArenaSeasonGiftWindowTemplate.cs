/*
 * Builds three separate trees: the season rewards window, the row it lists, and a smaller reward
 * tile. Build loads the row through Resources by ItemPath and stores it on the window as a prefab,
 * so the row has to be registered before Build runs. The row and the tile are made without a
 * parent and switched off before their component is added; the children are then attached and
 * UiKit.Finish closes the build.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config.Localisation;
using Game.Content.Tasks;
using Game.Content.UI;
using Game.Screens.Hub.Arena;

namespace Game.Content.Arena;

/// <summary>The season rewards window and its rows, and the star-reward item the page could list.</summary>
public static class ArenaSeasonGiftWindowTemplate
{
    /// <summary>
    /// The same constant serves for registering the row and for loading it in Build, which keeps
    /// the two paths equal.
    /// </summary>
    public const string ItemPath = "Hub/ArenaSeasonItem";
    public const string RewardItemPath = "Hub/ArenaRewardItem";

    public static GameObject Build()
    {
        var w = UiKit.Window<ArenaSeasonGiftWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(660, 1000), Vector2.Zero).Transform;
        UiKit.Label(panel, "TitleText", "赛季奖励", 40, new Vector2(300, 60), new Vector2(0, 450), UiKit.Gold);
        UiKit.Button(panel, "TipsBtn", "?", new Vector2(60, 60), new Vector2(-280, 450), UiKit.ButtonGrey, w.TipsClick);
        UiKit.Button(panel, "CloseBtn", "关闭", new Vector2(110, 60), new Vector2(255, 450), UiKit.ButtonGrey, w.OnClickClose);
        // The list is 860 high and centred at -50, so it runs from 380 down to -480. That keeps it
        // below the title and buttons, whose lower edge is at 420, and inside the panel's 500.
        PanelKit.Scroll(panel, "ItemScroll", new Vector2(640, 860), new Vector2(0, -50));
        // The exclamation mark only quiets the null check of the compiler; a row that was not
        // found would be stored as null and noticed only when it is used.
        w.ArenaSeasonRewardPrefab = Resources.LoadTemplate(ItemPath)!;
        // The tips box covers heights 280 to 400, so it overlaps the top of the list. It is made
        // after the list to lie over it.
        var tips = UiKit.Panel(panel, "TipsObj", new Vector2(560, 120), new Vector2(0, 340));
        var text = UiKit.Label(tips.Transform, "TipsText", "", 24, new Vector2(530, 100), Vector2.Zero);
        // The label is created empty because its wording is looked up by this key, not written
        // here.
        text.GameObject.AddComponent<LanguageText>().LanguageKey = "Config356";
        return UiKit.Finish(w);
    }

    public static GameObject BuildItem()
    {
        var bg = UiKit.Box(null!, "ArenaSeasonItem", new Vector2(620, 110), Vector2.Zero, PanelKit.RowColor, raycast: false);
        // Switched off before the component is added, so the row is not live while its children
        // are still missing.
        bg.GameObject.SetActive(false);
        var item = bg.GameObject.AddComponent<ArenaSeasonItem>();
        var t = bg.Transform;
        UiKit.Label(t, "TierLabel", "段位", 20, new Vector2(80, 28), new Vector2(-255, 22), PanelKit.Dim);
        UiKit.Label(t, "PeakedLevelText", "", 36, new Vector2(80, 44), new Vector2(-255, -14), UiKit.Gold);
        PanelKit.Chip(t, "GoldRoot", "GoldIcon", "GoldText", "Art/GoldIcon", new Vector2(-120, 0), 130);
        PanelKit.Chip(t, "DiamonRoot", "DiamondIcon", "DiamonText", "Art/DiamondIcon", new Vector2(20, 0), 120);
        var heroBg = UiKit.Box(t, "HeroBg", new Vector2(70, 90), new Vector2(125, 0), Color.White, raycast: false);
        CardFaceKit.Dress(heroBg, null);
        UiKit.Box(heroBg.Transform, "HeroIcon", new Vector2(52, 52), new Vector2(0, 4), Color.White, raycast: false);
        // The row is 620 wide, so its right edge is at 310. The button spans 170 to 300, which
        // leaves 10 free on either side, between the card's edge at 160 and the row's border.
        var rewardBtn = UiKit.Button(t, "RewardBtn", "领取", new Vector2(130, 64), new Vector2(235, 0), UiKit.ButtonGreen, item.RewardActionClick);
        rewardBtn.DisabledTip = "已领取";
        return UiKit.Finish(t);
    }

    public static GameObject BuildRewardItem()
    {
        var bg = UiKit.Box(null!, "ArenaRewardItem", new Vector2(140, 180), Vector2.Zero, PanelKit.RowColor, raycast: false);
        bg.GameObject.SetActive(false);
        var item = bg.GameObject.AddComponent<ArenaRewardItem>();
        var t = bg.Transform;
        var peakedIcon = UiKit.Box(t, "PeakedIcon", new Vector2(60, 60), new Vector2(0, 55), Color.White, raycast: false);
        peakedIcon.Sprite = PanelKit.Shape("UI/Arena/tier_low", new Color(0.35f, 0.5f, 0.75f), PlaceholderShape.Diamond);
        UiKit.Label(t, "PeakedText", "", 26, new Vector2(60, 36), new Vector2(0, 55), Color.White);
        UiKit.Label(t, "StarRoot", "★", 30, new Vector2(40, 40), new Vector2(40, 55), UiKit.Gold);
        var r = UiKit.Node(t, "RewardRoot", new Vector2(130, 100), new Vector2(0, -20));
        // Gold, diamonds and the card share one spot, so they are alternatives for a single
        // reward, and the one RewardText below serves them all.
        PanelKit.Icon(r, "GoldRewardRoot", "Art/GoldIcon", new Vector2(50, 50), new Vector2(0, 10));
        PanelKit.Icon(r, "DiamondRewardRoot", "Art/DiamondIcon", new Vector2(50, 50), new Vector2(0, 10));
        var soldierBg = UiKit.Box(r, "SoldierBg", new Vector2(56, 70), new Vector2(0, 10), Color.White, raycast: false);
        CardFaceKit.Dress(soldierBg, null);
        UiKit.Box(soldierBg.Transform, "SoldierIcon", new Vector2(42, 42), Vector2.Zero, Color.White, raycast: false);
        UiKit.Label(r, "RewardText", "", 22, new Vector2(130, 30), new Vector2(0, -35), UiKit.Gold);
        // As wide as the tile and 10 high, this strip lies along its lower edge, from -80 to -90.
        UiKit.Box(t, "ProImage", new Vector2(140, 10), new Vector2(0, -85), UiKit.Gold, raycast: false);
        bg.GameObject.AddComponent<Button>().OnClick.AddListener(item.CheckReward);
        return UiKit.Finish(t);
    }
}
