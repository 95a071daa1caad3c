namespace Game.Core.Events;

/// <summary>Which currency changed.</summary>
public enum GameResourceNotifyType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
}
