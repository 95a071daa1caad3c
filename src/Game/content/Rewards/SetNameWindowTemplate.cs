/*
 * Builds the rename popup, with the random-name and confirm buttons wired to the window component
 * that owns the name logic.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The name window: the name field (twelve characters at most), a random name and the confirm button.</summary>
public static class SetNameWindowTemplate
{
    /// <summary>
    /// Becomes the input field's character limit, so it bounds typing and is not a check on names
    /// set elsewhere.
    /// </summary>
    public const int NameLimit = 12;

    public static GameObject Build()
    {
        var w = UiKit.Window<SetNameWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "修改名字", new Vector2(620, 460), w.OnClickClose);
        // The field ends at x 140 and the random button starts at 160, leaving 20 between them.
        RewardKit.Input(panel, "NameText", "请输入名字", new Vector2(400, 76), new Vector2(-60, 50), NameLimit);
        RewardKit.Button(panel, "RandomBtn", "随机", new Vector2(120, 76), new Vector2(220, 50), UiKit.ButtonBlue, w.SetRandomName);
        RewardKit.Button(panel, "OkBtn", "确定", new Vector2(240, 84), new Vector2(0, -130), UiKit.ButtonGreen, w.OkBtnClick, 32);
        return UiKit.Finish(w);
    }
}
