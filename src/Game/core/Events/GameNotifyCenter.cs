using Engine.Framework;

namespace Game.Core.Events;

/// <summary>
/// The game's typed events. A post calls the listeners it finds at that moment, synchronously and in
/// subscription order. A listener that throws is logged and the post goes on with the next one, so a
/// reward flow is never cut in half by one screen's fault.
/// </summary>
public sealed class GameNotifyCenter : MonoSingleton<GameNotifyCenter>
{
    readonly ListenerList<PostSoldierNotifyEvent> soldier = new(nameof(SoldierNotification));
    readonly ListenerList<PostResourceNotifyEvent> resource = new(nameof(ResourceNotification));
    readonly ListenerList<PostGameStateNotifyEvent> gameState = new(nameof(GameStateNotification));
    readonly ListenerList<PostGameEndNotifyEvent> gameEnd = new(nameof(GameEndNotification));
    readonly ListenerList<PostGameFightNotifyEvent> gameFight = new(nameof(GameFightNotification));
    readonly ListenerList<PostGameArenaNotifyEvent> gameArena = new(nameof(GameArenaNotification));
    readonly ListenerList<Action> adShow = new(nameof(GameAdShowNotification));

    public event PostSoldierNotifyEvent SoldierNotification { add => soldier.Add(value); remove => soldier.Remove(value); }
    public event PostResourceNotifyEvent ResourceNotification { add => resource.Add(value); remove => resource.Remove(value); }
    public event PostGameStateNotifyEvent GameStateNotification { add => gameState.Add(value); remove => gameState.Remove(value); }
    public event PostGameEndNotifyEvent GameEndNotification { add => gameEnd.Add(value); remove => gameEnd.Remove(value); }
    public event PostGameFightNotifyEvent GameFightNotification { add => gameFight.Add(value); remove => gameFight.Remove(value); }
    public event PostGameArenaNotifyEvent GameArenaNotification { add => gameArena.Add(value); remove => gameArena.Remove(value); }
    public event Action GameAdShowNotification { add => adShow.Add(value); remove => adShow.Remove(value); }

    public void PostSoldierNotification(GameSoldierNotifyType notifyType, int id) =>
        soldier.Post((notifyType, id), static (h, a) => h(a.notifyType, a.id));

    public void PostResourceNotification(GameResourceNotifyType notifyType, int num) =>
        resource.Post((notifyType, num), static (h, a) => h(a.notifyType, a.num));

    /// <summary>Posts a currency amount as a whole number cut toward zero, held inside the int range.</summary>
    public void PostResourceNotification(GameResourceNotifyType notifyType, double num) =>
        PostResourceNotification(notifyType, ToWholeAmount(num));

    public void PostGameStateNotification(GameStateNotifyType notifyType) => gameState.Post(notifyType, static (h, t) => h(t));

    public void PostGameEndNotification(GameEndNotifyType notifyType) => gameEnd.Post(notifyType, static (h, t) => h(t));

    public void PostGameFightNotification(GameFightNotifyType notifyType) => gameFight.Post(notifyType, static (h, t) => h(t));

    public void PostGameArenaNotification(GameArenaNotifyType notifyType) => gameArena.Post(notifyType, static (h, t) => h(t));

    public void PostAdShowNotification() => adShow.Post(0, static (h, _) => h());

    /// <summary>Gold amounts are doubles that can pass any int; NaN counts as nothing.</summary>
    public static int ToWholeAmount(double amount) =>
        double.IsNaN(amount) ? 0 : (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);
}
