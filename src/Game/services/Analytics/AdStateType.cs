namespace Game.Services.Analytics;

/// <summary>What happened to an ad offer; logged by member name.</summary>
public enum AdStateType
{
    exposure = 0,
    click = 1,
    show = 2,
    fail = 3,
    over = 4,
    reward = 5,
}
