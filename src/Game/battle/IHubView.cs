using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Data.Soldiers;

namespace Game.Battle;

/// <summary>
/// The hub's field as the fight and the guide see it: the units standing on it, which become the player's army, its
/// squads and formation slots. The hub registers it while it lives; its ready mode is the shell's <see cref="Game.Shell.IReadyModeView"/>.
/// </summary>
public interface IHubView
{
    static readonly Port<IHubView> Port = new();

    List<SoldierObj> SoldierObjs { get; }

    TeamContenter? AddContent(TeamData teamData);
    void CleanContents();
    void ReflashSoldiers();
    void ShowBottoms(bool show);
    void RelflashBottoms();
    TeamBottom? GetBottom(int index);
    SoldierObj? CreateSoldier(SoldierType soldierType, Transform parent);
    HeroObj? CreateHero(HeroType heroType, Transform parent);
}
