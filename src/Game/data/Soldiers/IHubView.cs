using Game.Core;

namespace Game.Data.Soldiers;

/// <summary>The hub as the layers under it ask for it: re-splitting a squad it shows, and its ready mode.</summary>
public interface IHubView
{
    static readonly Port<IHubView> Port = new();

    void ReflashContent(TeamData Data);
    void EnterReadyMode(bool enter);
}
