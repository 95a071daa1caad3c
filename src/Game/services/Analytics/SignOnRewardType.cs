namespace Game.Services.Analytics;

/// <summary>How a sign-in reward was taken; logged by member name.</summary>
public enum SignOnRewardType
{
    None = 0,
    signin = 1,
    x2signin = 2,
}
