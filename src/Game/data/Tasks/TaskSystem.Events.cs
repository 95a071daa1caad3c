/*
 * Backs each task event with its own private listener list; the event's add and remove accessors
 * only forward to that list. Progress posts, reward claims and the midnight reset call the raise
 * helpers, which post the event's arguments to the matching list. The two exploration events share
 * one helper, which is handed the list to use.
 */
using Game.Core.Events;

namespace Game.Data.Tasks;

// The task events. Listeners run synchronously, in subscription order, before the raising operation writes the
// lists; one that throws is logged and the others still run, so a screen's fault never leaves a paid reward unsaved.
public sealed partial class TaskSystem
{
    readonly ListenerList<CompeleteEvent> complete = new(nameof(CompeleteTask));
    readonly ListenerList<TaskNotifyEvent> notify = new(nameof(NotifyTask));
    readonly ListenerList<RefreshEvent> refresh = new(nameof(RefreshTask));
    readonly ListenerList<TaskRemoveEvent> removed = new(nameof(RemoveTaskEvent));
    readonly ListenerList<Action> dayRefresh = new(nameof(DayRefreshEvent));
    readonly ListenerList<Action> getReward = new(nameof(GetRewardEvent));
    readonly ListenerList<Action> notifyInner = new(nameof(NotifyInnerTask));
    readonly ListenerList<Action> completeInner = new(nameof(CompeleteInnerTask));
    readonly ListenerList<Action<TaskContent>> refreshInner = new(nameof(RefreshInnerTask));
    readonly ListenerList<RefreshTanSuoEvent> notifyTanSuo = new(nameof(NotifyTanSuoTask));
    readonly ListenerList<RefreshTanSuoEvent> rewardTanSuo = new(nameof(RewardTanSuoTask));

    public event CompeleteEvent CompeleteTask { add => complete.Add(value); remove => complete.Remove(value); }
    public event TaskNotifyEvent NotifyTask { add => notify.Add(value); remove => notify.Remove(value); }
    public event RefreshEvent RefreshTask { add => refresh.Add(value); remove => refresh.Remove(value); }
    public event TaskRemoveEvent RemoveTaskEvent { add => removed.Add(value); remove => removed.Remove(value); }
    /// <summary>Raised when the midnight reset begins, before the tasks are renewed.</summary>
    public event Action DayRefreshEvent { add => dayRefresh.Add(value); remove => dayRefresh.Remove(value); }
    public event Action GetRewardEvent { add => getReward.Add(value); remove => getReward.Remove(value); }
    /// <summary>In-battle task events: the battle's task strip listens, nothing raises them.</summary>
    public event Action NotifyInnerTask { add => notifyInner.Add(value); remove => notifyInner.Remove(value); }
    public event Action CompeleteInnerTask { add => completeInner.Add(value); remove => completeInner.Remove(value); }
    public event Action<TaskContent> RefreshInnerTask { add => refreshInner.Add(value); remove => refreshInner.Remove(value); }
    public event RefreshTanSuoEvent NotifyTanSuoTask { add => notifyTanSuo.Add(value); remove => notifyTanSuo.Remove(value); }
    public event RefreshTanSuoEvent RewardTanSuoTask { add => rewardTanSuo.Add(value); remove => rewardTanSuo.Remove(value); }

    /// <summary>
    /// The static lambda captures nothing, so sign and task travel as one tuple and a raise needs
    /// no closure.
    /// </summary>
    void RaiseComplete(string sign, TaskContent task) => complete.Post((sign, task), static (h, a) => h(a.sign, a.task));

    void RaiseNotify(string sign, TaskContent task) => notify.Post((sign, task), static (h, a) => h(a.sign, a.task));

    /// <summary>
    /// The sign is that of the model the slot holds now: after a claim that moves the chain from
    /// level 1 to 2, listeners get the level 2 sign.
    /// </summary>
    void RaiseRefresh(string sign, TaskContent task) => refresh.Post((sign, task), static (h, a) => h(a.sign, a.task));

    /// <summary>
    /// RemoveTask raises this while the slot is still in the list, the other callers after taking
    /// it out, so a listener cannot rely on either.
    /// </summary>
    void RaiseRemove(TaskConditionType condition) => removed.Post(condition, static (h, c) => h(c));

    /// <summary>
    /// Points and chests are already 0 here, while the online minutes still hold the old day's
    /// value. The posted 0 is a filler that the lambda ignores.
    /// </summary>
    void RaiseDayRefresh() => dayRefresh.Post(0, static (h, _) => h());

    /// <summary>
    /// Raised last in a claim, after ReflashTask has moved the slot and saved the list.
    /// </summary>
    void RaiseGetReward() => getReward.Post(0, static (h, _) => h());

    /// <summary>
    /// A progress post raises this before its save, a claim after its save and payment.
    /// </summary>
    static void RaiseTanSuo(ListenerList<RefreshTanSuoEvent> list, string sign, TanSuoTaskContent task) =>
        list.Post((sign, task), static (h, a) => h(a.sign, a.task));
}
