/*
 * Builds the gift-code popup: RewardKit supplies the frame and the field, and the window
 * component's own methods handle close and redeem.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The gift-code window: the code field and the redeem button.</summary>
public static class DuiHuangMaWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<DuiHuangMaWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "钻石福利", new Vector2(620, 480), w.OnClickClose);
        UiKit.Label(panel, "Tips", "输入兑换码领取500钻石", 28, new Vector2(560, 44), new Vector2(0, 110), RewardKit.Soft);
        // The 32 here is the field's character limit, whereas the 32 passed to the button below is
        // a font size.
        RewardKit.Input(panel, "RewardText", "请输入兑换码", new Vector2(500, 76), new Vector2(0, 20), 32);
        RewardKit.Button(panel, "RewardBtn", "兑换", new Vector2(240, 84), new Vector2(0, -140), UiKit.ButtonOrange, w.RewardClick, 32);
        return UiKit.Finish(w);
    }
}
