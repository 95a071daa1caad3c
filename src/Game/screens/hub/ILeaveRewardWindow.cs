namespace Game.Screens.Hub;

/// <summary>What the hub fills in the offline-reward window: the seconds away and the gold earned.</summary>
public interface ILeaveRewardWindow
{
    void SetInfo(long seconds, double gold);
}
