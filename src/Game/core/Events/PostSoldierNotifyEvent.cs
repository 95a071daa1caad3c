/*
 * PostSoldierNotification passes id on unchecked, so handlers must expect -1.
 */
namespace Game.Core.Events;

public delegate void PostSoldierNotifyEvent(GameSoldierNotifyType notifyType, int id);
