namespace Game.Core.Events;

/// <summary>Events inside a running fight.</summary>
public enum GameFightNotifyType
{
    None = 0,
    HeroDie = 1,
}
