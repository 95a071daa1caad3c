/*
 * Connects the task system's three inner-task events to the widget for as long as this object
 * lives. A refresh gives the widget a new task and slides it in, a notification repaints the
 * current one, and a completion slides it in again. Subscriptions are made in Start and released
 * in OnDestroy.
 */
using Engine.Runtime;
using Game.Data.Tasks;

namespace Game.Screens.Hub.Tasks;

/// <summary>Drives the in-battle task widget from the task system's inner-task events.</summary>
public sealed class InnerTaskManager : Behaviour
{
    static readonly Scoped<InnerTaskManager> instance = new();

    public static InnerTaskManager? Instance { get => instance.Value; private set => instance.Value = value; }

    [Child("InfoRoot")]
    public InnerTaskItem _TaskItem = null!;

    bool subscribed;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var tasks = TaskSystem.Instance;
        tasks.RefreshInnerTask += RefreshInnerTask;
        tasks.NotifyInnerTask += NotifyTask;
        tasks.CompeleteInnerTask += CompleteTask;
        subscribed = true;
        _TaskItem.Show(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // The flag is false when the object is destroyed before Start ran, and then there is
        // nothing to release. HasInstance avoids asking for a task system that has already gone.
        if (!subscribed || !TaskSystem.HasInstance) return;
        var tasks = TaskSystem.Instance;
        tasks.RefreshInnerTask -= RefreshInnerTask;
        tasks.NotifyInnerTask -= NotifyTask;
        tasks.CompeleteInnerTask -= CompleteTask;
    }

    public void RefreshInnerTask(TaskContent content)
    {
        // Painted before the slide, so the panel does not come in with the previous task.
        _TaskItem.SetInfo(content);
        _TaskItem.Show(true);
    }

    public void NotifyTask() => _TaskItem.Reflash();

    /// <summary>
    /// Brings the widget back if the player had hidden it; the figures are repainted only by the
    /// other two handlers.
    /// </summary>
    public void CompleteTask() => _TaskItem.Show(true);

    public void ShowTaskItem(bool show) => _TaskItem.Show(show);
}
