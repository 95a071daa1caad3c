/*
 * Num is whole: a double amount of 2.9 arrives as 2.
 */
namespace Game.Core.Events;

public delegate void PostResourceNotifyEvent(GameResourceNotifyType notifyType, int Num);
