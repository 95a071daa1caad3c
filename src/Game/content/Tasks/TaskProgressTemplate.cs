using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>
/// The task banner: waiting above the top edge, sliding down into view when a task moves. Its slide ends just
/// below the top bar, so neither the resources nor the page under them are covered.
/// </summary>
public static class TaskProgressTemplate
{
    public const string Path = "Hub/TaskProgress";
    const float Height = 100f, TopBar = 112f, Gap = 10f;

    public static GameObject Build()
    {
        var root = UiFactory.Create("TaskProgress");
        root.GameObject.SetActive(false);
        root.AnchorMin = new Vector2(0.5f, 1f);
        root.AnchorMax = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(620, Height);
        // the slide's length is fixed: the banner waits that far above where it should come to rest
        root.AnchoredPosition = new Vector2(0, TaskProgress.SlideDistance - TopBar - Gap - Height);
        var banner = root.GameObject.AddComponent<TaskProgress>();
        var move = UiKit.Panel(root, "MoveRoot", new Vector2(620, Height));
        var rt = (RectTransform)move.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        move.RaycastTarget = false;
        UiKit.Label(rt, "TaskDesc", "", 26, new Vector2(580, 40), new Vector2(0, 20), Color.White);
        PanelKit.Bar(rt, "TaskPro", new Vector2(440, 22), new Vector2(-60, -24), UiKit.ButtonGreen);
        UiKit.Label(rt, "TaskProText", "", 24, new Vector2(130, 34), new Vector2(225, -24), UiKit.Gold);
        return UiKit.Finish(root);
    }
}
