namespace Game.Screens.Hub.Tasks;

/// <summary>A click on one of the mission page's chests.</summary>
public delegate void TotalRewardClickEvent(TotalRewardItem item);
