using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>The task banner: waiting just above the top edge, sliding down into view when a task moves.</summary>
public static class TaskProgressTemplate
{
    public const string Path = "Hub/TaskProgress";

    public static GameObject Build()
    {
        var root = UiFactory.Create("TaskProgress");
        root.GameObject.SetActive(false);
        root.AnchorMin = new Vector2(0.5f, 1f);
        root.AnchorMax = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.SizeDelta = new Vector2(620, 150);
        var banner = root.GameObject.AddComponent<TaskProgress>();
        var move = UiKit.Panel(root, "MoveRoot", new Vector2(620, 150));
        var rt = (RectTransform)move.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = Vector2.Zero;
        move.RaycastTarget = false;
        banner.MoveRoot = rt;
        banner.TaskDesc = UiKit.Label(rt, "TaskDesc", "", 26, new Vector2(580, 50), new Vector2(0, 30), Color.White);
        banner.TaskPro = PanelKit.Bar(rt, "TaskPro", new Vector2(440, 26), new Vector2(-50, -30), UiKit.ButtonGreen);
        banner.TaskProText = UiKit.Label(rt, "TaskProText", "", 24, new Vector2(130, 40), new Vector2(230, -30), UiKit.Gold);
        return TaskPageTemplate.Finish(root);
    }
}
