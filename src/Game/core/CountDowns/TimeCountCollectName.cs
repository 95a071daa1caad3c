namespace Game.Core.CountDowns;

/// <summary>Names of collected countdowns.</summary>
public static class TimeCountCollectName
{
    public const string Power = "PowerCollectName";
}
