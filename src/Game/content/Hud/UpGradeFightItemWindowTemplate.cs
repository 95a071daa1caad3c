/*
 * Registers and builds the pop-up that sets an item's two grades side by side; Build creates the
 * window first, because its fields receive the widgets made by Side and its methods serve as the
 * buttons' click handlers, and UiKit.Finish closes the job.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Rewards;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Hud;

/// <summary>The item upgrade choice: the item as chosen on the left, its high grade on the right, the upgrade line.</summary>
public static class UpGradeFightItemWindowTemplate
{
    /// <summary>
    /// Folder and file both carry the window class's name, so renaming the class moves the path.
    /// </summary>
    public const string Path = "UI/" + nameof(UpGradeFightItemWindow) + "/" + nameof(UpGradeFightItemWindow);

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    static GameObject Build()
    {
        var w = UiKit.Window<UpGradeFightItemWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "道具升级", new Vector2(640, 620), w.CancelClick);
        // The out arguments write straight into the window's fields. The columns are 260 wide at x
        // = -150 and 150, which leaves 40 between them.
        Side(panel, -150, "普通", out w.LowIcon, out w.LowName, out w.LowDesc);
        Side(panel, 150, "高级", out w.HighIcon, out w.HighName, out w.HighDesc);
        UiKit.Label(panel, "Arrow", "→", 56, new Vector2(60, 60), new Vector2(0, 110), UiKit.Gold);
        UiKit.Label(panel, "UpDesc", "", 24, new Vector2(560, 50), new Vector2(0, -120), UiKit.Gold);
        RewardKit.Button(panel, "CancelBtn", "不用了", new Vector2(220, 80), new Vector2(-130, -220), UiKit.ButtonGrey, w.CancelClick);
        RewardKit.Button(panel, "HighBtn", "看视频升级", new Vector2(240, 80), new Vector2(130, -220), UiKit.ButtonGreen, w.HighClick);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// The grade text is both caption and name prefix, which keeps object names distinct between
    /// the two sides; translating it renames the objects too.
    /// </summary>
    static void Side(Transform panel, float x, string grade, out Image icon, out Text name, out Text desc)
    {
        UiKit.Label(panel, grade + "Grade", grade, 24, new Vector2(240, 34), new Vector2(x, 200), UiKit.Gold);
        icon = UiKit.Box(panel, grade + "Icon", new Vector2(120, 120), new Vector2(x, 110), Color.White, raycast: false);
        icon.PreserveAspect = true;
        name = UiKit.Label(panel, grade + "Name", "", 28, new Vector2(260, 40), new Vector2(x, 25));
        desc = UiKit.Label(panel, grade + "Desc", "", 20, new Vector2(260, 80), new Vector2(x, -40));
    }
}
