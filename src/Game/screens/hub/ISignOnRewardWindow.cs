namespace Game.Screens.Hub;

/// <summary>What the main page sets on the sign-in window it opens: the callback run when the player claims.</summary>
public interface ISignOnRewardWindow
{
    Action? RewardCall { get; set; }
}
