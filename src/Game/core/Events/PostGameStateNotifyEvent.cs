/*
 * Handlers get one phase per call, so they must test which.
 */
namespace Game.Core.Events;

public delegate void PostGameStateNotifyEvent(GameStateNotifyType notifyType);
