/*
 * Handlers learn only the kind of event, not which hero died.
 */
namespace Game.Core.Events;

public delegate void PostGameFightNotifyEvent(GameFightNotifyType notifyType);
