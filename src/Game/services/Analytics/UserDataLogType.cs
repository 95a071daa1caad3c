namespace Game.Services.Analytics;

/// <summary>The application's open, leave and enter moments; logged by member name.</summary>
public enum UserDataLogType
{
    opengame = 0,
    leavegame = 1,
    entergame = 2,
}
