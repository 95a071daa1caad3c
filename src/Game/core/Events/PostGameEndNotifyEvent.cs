/*
 * Handlers receive the outcome given to PostGameEndNotification; their exceptions are logged
 * there.
 */
namespace Game.Core.Events;

public delegate void PostGameEndNotifyEvent(GameEndNotifyType notifyType);
