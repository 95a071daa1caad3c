using Engine.Runtime;
using Game.Core.Events;

namespace Game.Data.Tasks;

// The task events. Listeners run synchronously, in subscription order, before the raising operation writes the
// lists; one that throws is logged and the others still run, so a screen's fault never leaves a paid reward unsaved.
public sealed partial class TaskSystem
{
    readonly ListenerList<CompeleteEvent> complete = new();
    readonly ListenerList<TaskNotifyEvent> notify = new();
    readonly ListenerList<RefreshEvent> refresh = new();
    readonly ListenerList<TaskRemoveEvent> removed = new();
    readonly ListenerList<Action> dayRefresh = new();
    readonly ListenerList<Action> getReward = new();
    readonly ListenerList<Action> notifyInner = new();
    readonly ListenerList<Action> completeInner = new();
    readonly ListenerList<Action<TaskContent>> refreshInner = new();
    readonly ListenerList<RefreshTanSuoEvent> notifyTanSuo = new();
    readonly ListenerList<RefreshTanSuoEvent> rewardTanSuo = new();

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

    void RaiseComplete(string sign, TaskContent task)
    {
        foreach (var h in complete.Snapshot)
            try { h(sign, task); } catch (Exception e) { Fault(nameof(CompeleteTask), h, e); }
    }

    void RaiseNotify(string sign, TaskContent task)
    {
        foreach (var h in notify.Snapshot)
            try { h(sign, task); } catch (Exception e) { Fault(nameof(NotifyTask), h, e); }
    }

    void RaiseRefresh(string sign, TaskContent task)
    {
        foreach (var h in refresh.Snapshot)
            try { h(sign, task); } catch (Exception e) { Fault(nameof(RefreshTask), h, e); }
    }

    void RaiseRemove(TaskConditionType condition)
    {
        foreach (var h in removed.Snapshot)
            try { h(condition); } catch (Exception e) { Fault(nameof(RemoveTaskEvent), h, e); }
    }

    void RaiseDayRefresh() => Raise(dayRefresh, nameof(DayRefreshEvent));

    void RaiseGetReward() => Raise(getReward, nameof(GetRewardEvent));

    void RaiseTanSuo(ListenerList<RefreshTanSuoEvent> list, string name, string sign, TanSuoTaskContent task)
    {
        foreach (var h in list.Snapshot)
            try { h(sign, task); } catch (Exception e) { Fault(name, h, e); }
    }

    static void Raise(ListenerList<Action> list, string name)
    {
        foreach (var h in list.Snapshot)
            try { h(); } catch (Exception e) { Fault(name, h, e); }
    }

    static void Fault(string eventName, Delegate handler, Exception e) =>
        Logger.Error($"{eventName} listener {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed: {e}");
}
