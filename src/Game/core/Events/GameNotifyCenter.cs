using Engine.Framework;
using Engine.Runtime;

namespace Game.Core.Events;

/// <summary>
/// The game's typed events. A post calls the listeners it finds at that moment, synchronously and in
/// subscription order. A listener that throws is logged and the post goes on with the next one, so a
/// reward flow is never cut in half by one screen's fault.
/// </summary>
public sealed class GameNotifyCenter : MonoSingleton<GameNotifyCenter>
{
    readonly ListenerList<PostSoldierNotifyEvent> soldier = new();
    readonly ListenerList<PostResourceNotifyEvent> resource = new();
    readonly ListenerList<PostGameStateNotifyEvent> gameState = new();
    readonly ListenerList<PostGameEndNotifyEvent> gameEnd = new();
    readonly ListenerList<PostGameFightNotifyEvent> gameFight = new();
    readonly ListenerList<PostGameArenaNotifyEvent> gameArena = new();
    readonly ListenerList<Action> adShow = new();

    public event PostSoldierNotifyEvent SoldierNotification { add => soldier.Add(value); remove => soldier.Remove(value); }
    public event PostResourceNotifyEvent ResourceNotification { add => resource.Add(value); remove => resource.Remove(value); }
    public event PostGameStateNotifyEvent GameStateNotification { add => gameState.Add(value); remove => gameState.Remove(value); }
    public event PostGameEndNotifyEvent GameEndNotification { add => gameEnd.Add(value); remove => gameEnd.Remove(value); }
    public event PostGameFightNotifyEvent GameFightNotification { add => gameFight.Add(value); remove => gameFight.Remove(value); }
    public event PostGameArenaNotifyEvent GameArenaNotification { add => gameArena.Add(value); remove => gameArena.Remove(value); }
    public event Action GameAdShowNotification { add => adShow.Add(value); remove => adShow.Remove(value); }

    public void PostSoldierNotification(GameSoldierNotifyType notifyType, int id)
    {
        foreach (var h in soldier.Snapshot)
            try { h(notifyType, id); } catch (Exception e) { Fault(nameof(SoldierNotification), h, e); }
    }

    public void PostResourceNotification(GameResourceNotifyType notifyType, int num)
    {
        foreach (var h in resource.Snapshot)
            try { h(notifyType, num); } catch (Exception e) { Fault(nameof(ResourceNotification), h, e); }
    }

    /// <summary>Posts a currency amount as a whole number cut toward zero, held inside the int range.</summary>
    public void PostResourceNotification(GameResourceNotifyType notifyType, double num) =>
        PostResourceNotification(notifyType, ToWholeAmount(num));

    public void PostGameStateNotification(GameStateNotifyType notifyType)
    {
        foreach (var h in gameState.Snapshot)
            try { h(notifyType); } catch (Exception e) { Fault(nameof(GameStateNotification), h, e); }
    }

    public void PostGameEndNotification(GameEndNotifyType notifyType)
    {
        foreach (var h in gameEnd.Snapshot)
            try { h(notifyType); } catch (Exception e) { Fault(nameof(GameEndNotification), h, e); }
    }

    public void PostGameFightNotification(GameFightNotifyType notifyType)
    {
        foreach (var h in gameFight.Snapshot)
            try { h(notifyType); } catch (Exception e) { Fault(nameof(GameFightNotification), h, e); }
    }

    public void PostGameArenaNotification(GameArenaNotifyType notifyType)
    {
        foreach (var h in gameArena.Snapshot)
            try { h(notifyType); } catch (Exception e) { Fault(nameof(GameArenaNotification), h, e); }
    }

    public void PostAdShowNotification()
    {
        foreach (var h in adShow.Snapshot)
            try { h(); } catch (Exception e) { Fault(nameof(GameAdShowNotification), h, e); }
    }

    /// <summary>Gold amounts are doubles that can pass any int; NaN counts as nothing.</summary>
    public static int ToWholeAmount(double amount) =>
        double.IsNaN(amount) ? 0 : (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);

    static void Fault(string eventName, Delegate handler, Exception e) =>
        Logger.Error($"{eventName} listener {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed: {e}");
}
