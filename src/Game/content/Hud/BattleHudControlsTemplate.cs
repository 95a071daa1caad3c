/*
 * Builds the battle controls in code and stores them on the GameSceneUI it is given. Attach is the
 * entry point: it creates a stretched root, fills it through the helpers for badges, item buttons,
 * skill buttons and finger, and puts the choice window directly under the HUD. Only when the whole
 * tree stands does it bind the templates and then call the HUD's own set-up. Many parts start
 * switched off here, such as the badges, the buttons and the window, and wait to be shown.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.Hud;
using Game.Content.UI;
using Game.Core.UI;
using Game.Shell;

namespace Game.Content.Hud;

/// <summary>
/// The battle HUD's own parts under its fight root: gold counter and map progress at the top, the two fight-buff
/// badges, three item buttons at the bottom left, two hero-skill buttons at the bottom right with the finger and
/// the hero-death picture, and the hidden choice window.
/// </summary>
public static class BattleHudControlsTemplate
{
    /// <summary>
    /// Sizes of the HUD's button arrays. The positions are worked out from the index, so a higher
    /// count extends the row towards the middle of the screen.
    /// </summary>
    public const int ItemButtons = 3, SkillButtons = 2;

    static readonly Color Bar = new(0.1f, 0.12f, 0.18f, 0.9f), Fill = new(0.35f, 0.75f, 0.4f), Badge = new(0.12f, 0.15f, 0.22f, 0.85f),
        Cool = new(0f, 0f, 0f, 0.62f), Lit = new(1f, 0.81f, 0.32f, 0.9f), Entry = new(0.2f, 0.24f, 0.34f, 1f);

    /// <summary>Builds the parts on the HUD and hooks its buttons; the race-buff panel, when given, hides at a choice.</summary>
    public static void Attach(GameSceneUI hud, GameObject? raceBuffTips)
    {
        var root = UiFactory.Create("GameRootUI", hud.Transform);
        root.Stretch();
        // May be null, when there is no race-buff panel to hide.
        hud.RaceBuffTips = raceBuffTips;

        hud.GoldText = At(UiKit.Label(root, "GoldText", "0", 30, new Vector2(170, 44), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleLeft),
            new Vector2(0.08f, 0.95f), new Vector2(120, 0));
        var bar = At(UiKit.Box(root, "GamePro", new Vector2(260, 24), Vector2.Zero, Bar, raycast: false), new Vector2(0.5f, 1f), new Vector2(0, -78));
        // Leaves a margin of 4 units on each side inside the 260 by 24 bar. Progress shows through
        // the horizontal fill set below, not through the width.
        var fill = UiKit.Box(bar.Transform, "ProImge", new Vector2(252, 16), Vector2.Zero, Fill, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        UiKit.Label(bar.Transform, "TextPro", "", 20, new Vector2(260, 24), Vector2.Zero);

        // narrow enough to leave room for four-figure squad counts on either side
        BuffBadge(root, hud, "FightSpeed", "加速", new Vector2(-95, -122), out hud.FightSpeedIcon, out hud.FightSpeedRoot, out hud.FightSpeedEffectRoot, out hud.FightSpeedCountDown);
        // The out arguments write straight into the HUD's fields, so each badge needs its own
        // four.
        BuffBadge(root, hud, "DoubleGold", "双倍", new Vector2(95, -122), out hud.DoubleGoldIcon, out hud.DoubleGoldRoot, out hud.DoubleGoldEffectRoot, out hud.DoubleGoldCountDown);

        hud.FightItemBtns = new FightItemBtn[ItemButtons];
        for (int i = 0; i < ItemButtons; i++) hud.FightItemBtns[i] = ItemButton(root, i);
        hud.SkillItems = new SkillItem[SkillButtons];
        for (int i = 0; i < SkillButtons; i++) hud.SkillItems[i] = SkillButton(root, i);
        var die = At(UiFactory.Create<Image>("HeroDieImage", root), new Vector2(1f, 0f), new Vector2(-165, 130));
        ((RectTransform)die.Transform).SizeDelta = new Vector2(260, 140);
        die.PreserveAspect = true;
        die.RaycastTarget = false;
        Finger(root);
        foreach (var name in new[] { "CircleObj", "LineObj", "ShortLineObj", "CircleDiObj" })
        {
            // The markers are made without a parent, so they do not belong to the HUD's tree; the
            // HUD reaches them only through the fields set in the switch.
            var marker = new GameObject(name);
            marker.SetActive(false);
            switch (name)
            {
                case "CircleObj": hud.CircleObj = marker; break;
                case "LineObj": hud.LineObj = marker; break;
                case "ShortLineObj": hud.ShortLineObj = marker; break;
                // Takes "CircleDiObj". A name added to the list needs a case of its own, or it
                // would land here and replace that marker.
                default: hud.CircleDiObj = marker; break;
            }
        }
        ChoiceWindow(hud.Transform);
        // Has to follow the building of all parts, the choice window included, since it works on
        // the HUD object as a whole; SetUpFightControls comes last, once the button arrays are
        // filled.
        TemplateBinder.BindAll(hud.GameObject);
        hud.SetUpFightControls();
    }

    /// <summary>
    /// Pins a component to one point of its parent and returns it, so a creation call can be
    /// wrapped in place. It overwrites the position given at creation, which is why callers pass
    /// zero there. Unlike HubLayout.Pin it leaves the pivot alone.
    /// </summary>
    static T At<T>(T c, Vector2 anchor, Vector2 pos) where T : Component
    {
        var rt = (RectTransform)c.Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = pos;
        return c;
    }

    /// <summary>
    /// Makes one badge with two switches: the button itself, and inside it a root holding the glow
    /// and the countdown. Both start off, so the countdown is seen only when both are on, while the
    /// button alone shows just its label.
    /// </summary>
    static void BuffBadge(Transform root, GameSceneUI hud, string name, string label, Vector2 pos,
        out Image? icon, out GameObject? badge, out GameObject? glow, out Text? countDown)
    {
        var button = At(UiKit.Button(root, name + "Icon", "", new Vector2(170, 40), Vector2.Zero, Badge, hud.OnShowFightBuffClick), new Vector2(0.5f, 1f), pos);
        icon = button.GetComponent<Image>();
        UiKit.Label(button.Transform, "Label", label, 22, new Vector2(60, 36), new Vector2(-52, 0), UiKit.Gold);
        var on = UiFactory.Create(name + "Root", button.Transform);
        on.SizeDelta = new Vector2(170, 40);
        // Larger than the 170 by 40 button by 2 units on each side, so the glow shows as a rim
        // around it.
        glow = UiKit.Box(on, name + "EffectRoot", new Vector2(174, 44), Vector2.Zero, Lit.WithAlpha(0.25f), raycast: false).GameObject;
        countDown = UiKit.Label(on, name + "CountDown", "00:00:00", 22, new Vector2(104, 36), new Vector2(28, 0));
        badge = on.GameObject;
        badge.SetActive(false);
        button.GameObject.SetActive(false);
    }

    /// <summary>
    /// Buttons stand at x 78, 204 and 330 from the left edge; at 112 wide that leaves gaps of 14.
    /// </summary>
    static FightItemBtn ItemButton(Transform root, int index)
    {
        var (hit, pro, icon, cool, coolText) = CooledButton(root, "FightItemBtn" + index, "ItemIcon", 112, 96, 32, new Vector2(0f, 0f), new Vector2(78 + index * 126, 92));
        var btn = hit.GameObject.AddComponent<FightItemBtn>();
        btn._Button = pro;
        // A child of the button, so its x is relative to it. The offset shrinks with the index
        // (150, 110, 70), which holds the panels further left as the buttons move right.
        var desc = UiKit.Panel(hit.Transform, "DescRoot", new Vector2(330, 150), new Vector2(150 - index * 40, 150));
        UiKit.Label(desc.Transform, "SkillName", "", 26, new Vector2(300, 36), new Vector2(0, 46), UiKit.Gold);
        UiKit.Label(desc.Transform, "SkillDesc", "", 20, new Vector2(300, 90), new Vector2(0, -16));
        desc.GameObject.SetActive(false);
        hit.GameObject.SetActive(false);
        return btn;
    }

    /// <summary>
    /// Mirrors the item buttons from the right edge, hence the negative x: -86 for the first and
    /// -236 for the second, which stands further in.
    /// </summary>
    static SkillItem SkillButton(Transform root, int index)
    {
        var (hit, pro, icon, cool, coolText) = CooledButton(root, "SkillItem" + index, "SkillIcon", 128, 112, 34, new Vector2(1f, 0f), new Vector2(-86 - index * 150, 104));
        var item = hit.GameObject.AddComponent<SkillItem>();
        item._Button = pro;
        item.SkillIcon = icon;
        hit.GameObject.SetActive(false);
        return item;
    }

    /// <summary>A square pressable button with its icon and a hidden cooldown cover showing the seconds left.</summary>
    static (Image Hit, ButtonAnimationPro Pro, Image Icon, GameObject Cool, Text CoolText) CooledButton(
        Transform root, string name, string iconName, float size, float iconSize, int textSize, Vector2 anchor, Vector2 at)
    {
        // The clear square is the root that carries the button. The icon and the cooldown cover
        // take no raycasts, so neither catches a press meant for it.
        var hit = At(UiKit.Box(root, name, new Vector2(size, size), Vector2.Zero, Color.Clear), anchor, at);
        var pro = hit.GameObject.AddComponent<ButtonAnimationPro>();
        UiKit.Dress(pro, "", BtnType.STATIC, Badge);
        var icon = UiKit.Box(hit.Transform, iconName, new Vector2(iconSize, iconSize), Vector2.Zero, Color.White, raycast: false);
        icon.PreserveAspect = true;
        var cool = UiKit.Box(hit.Transform, "CoolRoot", new Vector2(size, size), Vector2.Zero, Cool, raycast: false);
        // A child of the cover, so the seconds appear and vanish with it.
        var coolText = UiKit.Label(cool.Transform, "CoolTimeText", "0.0", textSize, new Vector2(size, 50), Vector2.Zero);
        cool.GameObject.SetActive(false);
        return (hit, pro, icon, cool.GameObject, coolText);
    }

    static void Finger(Transform root)
    {
        // Shares x -86 with the first skill button and sits at y 200, just above that button's top
        // at 168. Move one and the other must follow.
        var finger = At(UiKit.Box(root, "GuideSkillFinger", new Vector2(64, 64), Vector2.Zero, Lit, raycast: false), new Vector2(1f, 0f), new Vector2(-86, 200));
        UiKit.Label(finger.Transform, "Text", "点击", 22, new Vector2(64, 64), Vector2.Zero, Color.Black);
        finger.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the window with three entries to pick from, two alternative button rows and a cancel
    /// button, and leaves it hidden.
    /// </summary>
    static void ChoiceWindow(Transform parent)
    {
        var root = UiFactory.Create("ChooseFightItemWindow", parent);
        root.Stretch();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Panel", new Vector2(640, 820), new Vector2(0, 20));
        var window = root.GameObject.AddComponent<ChooseFightItemWindow>();
        UiKit.Label(panel.Transform, "Title", "选择战斗道具", 40, new Vector2(600, 60), new Vector2(0, 360), UiKit.Gold);
        window._SelectItems = new FightItemSelect[3];
        for (int i = 0; i < 3; i++)
        {
            // Entries are 166 high at y 244, 64 and -116, which leaves 14 between them.
            var entry = UiKit.Button(panel.Transform, "FightItemSelect" + i, "", new Vector2(580, 166), new Vector2(0, 244 - i * 180), Entry);
            var select = entry.GameObject.AddComponent<FightItemSelect>();
            entry.m_OnClick.AddListener(select.OnClick);
            var mark = UiKit.Box(entry.Transform, "SelectedNode", new Vector2(592, 178), Vector2.Zero, Lit, raycast: false);
            // Moved to the first place among the entry's children, so the mark lies behind the
            // others; being 6 units larger on each side, it reads as a frame.
            mark.Transform.SetSiblingIndex(0);
            mark.GameObject.SetActive(false);
            var icon = UiKit.Box(entry.Transform, "ItemIcon", new Vector2(130, 130), new Vector2(-210, 0), Color.White, raycast: false);
            icon.PreserveAspect = true;
            UiKit.Label(entry.Transform, "NameText", "", 30, new Vector2(390, 44), new Vector2(70, 48), UiKit.Gold, TextAnchor.MiddleLeft);
            UiKit.Label(entry.Transform, "DescText", "", 22, new Vector2(390, 90), new Vector2(70, -22), null, TextAnchor.UpperLeft);
            window._SelectItems[i] = select;
        }
        window.FirstItemRect = (RectTransform)window._SelectItems[0].Transform;

        var ad = UiKit.Node(panel.Transform, "AdRoot", new Vector2(600, 100), new Vector2(0, -262));
        UiKit.Button(ad, "OkBtn", "看视频领取", new Vector2(270, 90), new Vector2(-145, 0), UiKit.ButtonGreen, window.OkBtnClick);
        UiKit.Button(ad, "RefreshBtn", "看视频刷新", new Vector2(270, 90), new Vector2(145, 0), UiKit.ButtonBlue, window.RefreshItemClick);
        // Takes the same place and size as the advert row, so the two are alternatives. Confirming
        // in either goes through window.OkBtnClick.
        var normal = UiKit.Node(panel.Transform, "NormalRoot", new Vector2(600, 100), new Vector2(0, -262));
        var free = UiKit.Button(normal, "OkBtn", "免费领取", new Vector2(300, 90), Vector2.Zero, UiKit.ButtonGreen, window.OkBtnClick);
        // the advert row has an OkBtn too: the free one is named here
        window.OkBtn = free.GameObject;
        window.OkBtnRect = (RectTransform)free.Transform;
        UiKit.Button(panel.Transform, "CancelBtn", "放弃", new Vector2(200, 70), new Vector2(0, -365), UiKit.ButtonGrey, window.OnCancelClick);
        root.GameObject.SetActive(false);
    }
}
