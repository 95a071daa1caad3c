/*
 * Builds the popup where two timed buffs are extended by video and a five-step track leads to a
 * diamond claim. Build creates the window component first, because its click methods are handed to
 * the buttons as they are made. Buff lays out one card and runs once per buff, and its name
 * argument prefixes the child names so the two cards stay apart. The track's objects are stored in
 * arrays on the window, and every step starts hidden.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The fight-buff window: a bar, a countdown and a video button per buff, and the five-step diamond track.</summary>
public static class FightBuffWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<FightBuffWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "战斗增益", new Vector2(640, 820), w.OnClickClose);

        // the two buffs stand under the close button at the panel's corner
        Buff(panel, "Gold", "双倍金币", "击杀掉落双倍金币", 218, RewardKit.GoldFill, w.FIghtGoldClick);
        Buff(panel, "Speed", "战斗加速", "战斗以两倍速度进行", -18, RewardKit.SpeedFill, w.FIghtSpeedClick);

        UiKit.Label(panel, "TrackTips", "每看5次视频可领取50钻石", 28, new Vector2(560, 44), new Vector2(0, -190), UiKit.Gold);
        // Both arrays share the step index: entry i of one is the filled mark and entry i of the
        // other is the effect in the same slot. Keep their length equal to the loop count.
        w.RewardProObjs = new GameObject[5];
        w.RewardProEffectObjs = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Slots are 70 wide and 100 apart, so x runs from -200 for step 0 to 200 for step 4,
            // centred on the panel.
            var slot = UiKit.Box(panel, "Pro" + i, new Vector2(70, 70), new Vector2(-200 + i * 100, -260), RewardKit.Track, raycast: false).Transform;
            w.RewardProObjs[i] = UiKit.Box(slot, "ProObj", new Vector2(54, 54), Vector2.Zero, UiKit.Gold, raycast: false).GameObject;
            var effect = UiKit.Box(slot, "ProEffect", new Vector2(62, 62), Vector2.Zero, new Color(1f, 0.92f, 0.55f), raycast: false);
            effect.GameObject.AddComponent<BoolAnimator>().SetBool(BoolAnimator.Show, true);
            w.RewardProEffectObjs[i] = effect.GameObject;
            // Mark and effect are switched off while the slot stays active, so an unreached step
            // still shows its dark square.
            w.RewardProObjs[i].SetActive(false);
            effect.GameObject.SetActive(false);
        }
        RewardKit.Button(panel, "GetRewardBtn", "领取50钻石", new Vector2(260, 80), new Vector2(0, -350), UiKit.ButtonOrange, w.OnGetRewardClick);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// With a height of 210, the card at y 218 covers 113 to 323 and the one at -18 covers -123 to
    /// 87, which leaves a gap of 26 between them.
    /// </summary>
    static void Buff(Transform panel, string name, string title, string desc, float y, Color fill, Action video)
    {
        var area = UiKit.Box(panel, name + "Area", new Vector2(580, 210), new Vector2(0, y), RewardKit.Card, raycast: false).Transform;
        UiKit.Label(area, "Title", title, 34, new Vector2(300, 44), new Vector2(-120, 70), UiKit.Gold, Engine.UI.TextAnchor.MiddleLeft);
        UiKit.Label(area, "Desc", desc, 24, new Vector2(300, 36), new Vector2(-120, 28), RewardKit.Soft, Engine.UI.TextAnchor.MiddleLeft);
        // RewardKit.Bar gives this name to the fill and adds "Bg" for the track; the fill amount
        // starts at 0.
        RewardKit.Bar(area, name + "ProImage", new Vector2(520, 30), new Vector2(0, -22), fill);
        UiKit.Label(area, name + "CountDownText", "00:00:00", 28, new Vector2(220, 40), new Vector2(-150, -70), Color.White,
            Engine.UI.TextAnchor.MiddleLeft);
        RewardKit.Button(area, name + "Btn", "看视频+30分钟", new Vector2(250, 64), new Vector2(135, -70), UiKit.ButtonGreen, video, 26);
        // Only the exact name "Gold" gets the coin art; another name falls through to a round x2
        // badge tinted with the bar's colour.
        if (name == "Gold") RewardKit.Icon(area, name + "Icon", "GoldIcon", new Vector2(56, 56), new Vector2(230, 60));
        else RewardKit.Badge(area, name + "Icon", "x2", fill, new Vector2(56, 56), new Vector2(230, 60));
    }
}
