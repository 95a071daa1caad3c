namespace Game.Services.Analytics;

/// <summary>Whether a box was opened or received; logged by member name.</summary>
public enum OpenBoxType_Ali
{
    Open = 0,
    get = 1,
}
