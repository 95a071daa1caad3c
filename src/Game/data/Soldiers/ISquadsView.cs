using Game.Core;

namespace Game.Data.Soldiers;

/// <summary>The hub's squads as the soldier cards see them: a squad it shows split again after a level-up.</summary>
public interface ISquadsView
{
    static readonly Port<ISquadsView> Port = new();

    void ReflashContent(TeamData Data);
}
