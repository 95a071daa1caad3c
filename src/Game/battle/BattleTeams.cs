using Engine.Runtime;
using Game.Battle.Teams;
using Game.Data.Soldiers;

namespace Game.Battle;

/// <summary>
/// What the fight flow asks of the two teams and their hosts, in one place; each call goes to its team when
/// the scene has one. The team-buff hosts take no wave targets yet: the skills complete them.
/// </summary>
public static class BattleTeams
{
    public const float DefaultMaxColLenght = 5f;

    static readonly Scoped<List<SoldierObj>> noUnits = new(static () => new());

    /// <summary>The empty answer of a lookup that found no units (no scene, no such wave); nobody adds to it.</summary>
    public static List<SoldierObj> NoUnits => noUnits.Get();

    /// <summary>Team 1's column length, the sideways swing of a leap.</summary>
    public static float MaxColLenght => GameSceneTeam1.Instance?.MaxColLenght ?? DefaultMaxColLenght;

    public static void SetPlayerRoot(Transform root)
    {
        if (GameSceneTeam1.Instance is { } team) team.SoldierRoot = root;
    }

    /// <summary>The race extra squad for these cards, or none.</summary>
    public static TeamData? GetExternTeamData(List<SoldierData> cards) => GameSceneTeam1.Instance?.GetExternTeamData(cards);

    public static void InitPlayer(SoldierData? hero, List<SoldierData> cards, List<SoldierObj> units) =>
        GameSceneTeam1.Instance?.InitSoldier(hero, cards, units);

    public static SoldierObj? GetHeroObj(List<SoldierObj> units) =>
        GameSceneTeam1.Instance?.GetHeroObj() ?? units.Find(u => EngineObject.IsValid(u) && u.IsHero);

    /// <summary>Builds the enemy waves (on the given map, or again on the current one): all units and per wave.</summary>
    public static (List<SoldierObj> All, List<SoldierObj>[] Waves) BuildEnemies(SceneContenter? map)
    {
        if (GameSceneTeam2.Instance is not { } team)
        {
            Logger.Warning("BattleTeams: no enemy team in the scene");
            // the scene keeps this as its enemy list, which units placed later join: a list of its own
            return (new List<SoldierObj>(), Array.Empty<List<SoldierObj>>());
        }
        team.InitTeam2(map);
        return (team.SoldierObjs, team.SoldiersCollect);
    }

    public static void ShowSoldier(int wave, bool show) => GameSceneTeam2.Instance?.ShowSoldier(wave, show);

    public static void CheckRefreshLife() => GameSceneTeam2.Instance?.CheckRefreshLife();

    /// <summary>Race buffs, then summons, of both sides.</summary>
    public static void InitBuffAndSummon(List<SoldierObj> players, List<SoldierObj> enemies)
    {
        GameSceneTeamBuff1.Instance?.Init(GameSceneTeam1.Instance?.SolderDatas ?? Array.Empty<SoldierData>(), players, enemies);
        GameSceneTeamBuff2.Instance?.Init(GameSceneTeam2.Instance?.SolderDatas ?? Array.Empty<SoldierData>(), enemies, players);
        GameSceneSummon1.Instance?.CreateSummon(players);
        GameSceneSummon2.Instance?.CreateSummon(enemies);
    }

    /// <summary>A side's team buffs take their targets for a wave (side 1 the player, 2 the wave).</summary>
    public static void InitTeamBuff(int side, List<SoldierObj> targets)
    {
        if (side == 1) GameSceneTeamBuff1.Instance?.InitTeamBuff(targets);
        else GameSceneTeamBuff2.Instance?.InitTeamBuff(targets);
    }

    public static void EnableTeamBuffs(bool enable)
    {
        GameSceneTeamBuff1.Instance?.SetTeamBuffEnable(enable);
        GameSceneTeamBuff2.Instance?.SetTeamBuffEnable(enable);
    }
}
