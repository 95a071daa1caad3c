/*
 * GameNotifyCenter calls handlers of this shape synchronously, in subscription order.
 */
namespace Game.Core.Events;

public delegate void PostGameArenaNotifyEvent(GameArenaNotifyType notifyType);
