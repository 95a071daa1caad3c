/*
 * Gathers the player's selected cards, turns the saved squads into containers on the bottoms, and
 * separately spawns the fighting units. InitSoldier must fill the card list, the card array and
 * the bottoms before InitSoldierInTeamData runs, because that step looks cards and slots up in
 * them. AddSoldier and AddHero do not touch the containers: both go through Spawn, which registers
 * the new unit in the scene's soldierObjs1 list.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Config;
using Game.Core.Pools;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Shell;

namespace Game.Battle.Teams;

/// <summary>
/// A second player-team builder that lays the saved line-up out on a 5 by 5 grid of its own about a centre point,
/// with fighting containers that keep their cards. No flow of the game calls it.
/// </summary>
public class GameSceneTeam3 : Behaviour
{
    static readonly Scoped<GameSceneTeam3> instance = new();

    public static GameSceneTeam3? Instance { get => instance.Value; private set => instance.Value = value; }

    public Transform? CenterPoint;
    public List<TeamBottom> Bottoms = new();
    public List<TeamContenterFight> Contenters = new();
    public SoldierData? CurHeroData;
    public List<SoldierData> _SoldierDataLists = new();
    public SoldierData[] SolderDatas = Array.Empty<SoldierData>();
    public GameObject? pointObj;
    public Transform? pointObjParent;
    public List<Transform> points = new();
    public List<Transform> points2 = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears only its own registration, so destroying an older builder after a newer one has
        // awoken leaves the newer one reachable.
        if (Instance == this) Instance = null;
    }

    public void InitTeam1() => InitSoldier();

    public void InitSoldier()
    {
        CurHeroData = HeroDataManager.Instance.GetCurSelectedHeroData();
        _SoldierDataLists = new List<SoldierData>();
        // Steps through the enum by number, so the values from TanKe to FuZhu decide which jobs
        // are gathered and in what order the cards lie.
        for (var job = SoldierJobType.TanKe; job <= SoldierJobType.FuZhu; job++)
            _SoldierDataLists.AddRange(SoldierDataManager.Instance.GetSelectedDatasInJob(job));
        SolderDatas = _SoldierDataLists.ToArray();
        if (CenterPoint != null && GameEntry.Instance is { } entry) Bottoms = entry.CreatesBottom(CenterPoint);
        InitSoldierInTeamData();
    }

    public void InitSoldierInTeamData()
    {
        var squads = SoldierDataManager.Instance.GetTeamDatasCopy();
        // Runs before the hero squads join, so AddExternSoldier is handed only the soldier
        // manager's squads.
        CheckExternSoldier(squads);
        squads.AddRange(HeroDataManager.Instance.GetTeamDatasCopy());
        foreach (var squad in squads)
        {
            // A soldier type wins over a hero type. A card's ID equals its enum number; when no
            // selected card matches, Find gives null and AddContent skips the squad.
            if (squad.ContentSoldierType != SoldierType.None)
                AddContent(squad, _SoldierDataLists.Find(c => c.ID == (int)squad.ContentSoldierType));
            else if (squad.ContentHeroType != HeroType.None && CurHeroData != null) AddContent(squad, CurHeroData);
        }
    }

    public void CheckExternSoldier(List<TeamData> teamDatas) => GameSceneTeam1.AddExternSoldier(teamDatas, SolderDatas);

    /// <summary>A pooled container turned fighting container, on the squad's slot; nothing without a card.</summary>
    public void AddContent(TeamData teamData, SoldierData? soldierData)
    {
        if (soldierData == null || CenterPoint == null) return;
        var go = GameObjectPool.Instance?.CreateObject(UnitPaths.Squad, CenterPoint);
        var field = go?.GetComponent<TeamContenter>();
        if (go == null || field == null) return;
        // An object that already carries the fighting component is used as it is; a plain
        // container is converted first.
        var content = field as TeamContenterFight ?? ToFight(go, field);
        var slot = GetBottom(teamData.TeamIndex);
        // Without a bottom for this index the container keeps the parent it was created with, and
        // is zeroed there instead.
        if (slot != null) content.Transform.SetParent(slot.Transform, false);
        content.Transform.LocalPosition = Vector3.Zero;
        content.Transform.LocalRotation = Quaternion.Identity;
        content.Init(teamData, soldierData);
        Contenters.Add(content);
    }

    /// <summary>
    /// Carries the plain container's references over before removing it. The removal is immediate,
    /// so later lookups of TeamContenter on this object find only the fighting one.
    /// </summary>
    static TeamContenterFight ToFight(GameObject go, TeamContenter field)
    {
        var fight = go.AddComponent<TeamContenterFight>();
        fight.SelectedBottom = field.SelectedBottom;
        fight.ShengJiEffect = field.ShengJiEffect;
        fight.JobMats = field.JobMats;
        fight.JobObj = field.JobObj;
        fight.Collier = field.Collier;
        EngineObject.DestroyImmediate(field);
        return fight;
    }

    /// <summary>
    /// Matches the bottom's own Index, not its place in the list; null when none has it.
    /// </summary>
    public TeamBottom? GetBottom(int index) => Bottoms.Find(b => b.Index == index);

    public SoldierObj? AddSoldier(SoldierType type, SoldierData data) =>
        AddSoldier(type, data.Level, data.AdvancedLev, SoldierProManager.Instance.GetRarity(type));

    public SoldierObj? AddSoldier(SoldierType type, int level, int advanced, int rarity) =>
        Spawn(GameScene.Instance?.soldierObj, (int)type, level, advanced, rarity);

    public SoldierObj? AddHero(HeroType type, SoldierData data)
    {
        var hero = Spawn(GameScene.Instance?.heroObj, (int)type, data.Level, data.AdvancedLev, HeroProManager.Instance.GetRarity(type));
        if (hero == null) return null;
        var skills = HeroProManager.Instance.GetHeroSkill(type, data.Level, data.AdvancedLev);
        // Skills are bound to the spawned hero before the HUD receives them. If the spawn failed,
        // the method has already returned and the HUD keeps its previous skills.
        foreach (var skill in skills) skill.InitSkill(hero);
        GameSceneUI.Instance?.SetSkillItem(skills.ToArray());
        return hero;
    }

    SoldierObj? Spawn(Template? template, int id, int level, int advanced, int rarity)
    {
        var scene = GameScene.Instance;
        if (template == null || scene == null) return null;
        var go = template.Instantiate(scene.soldierParent);
        // World position, so the unit starts at the world origin wherever soldierParent stands;
        // its rotation is the builder's.
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = Transform.Rotation;
        var unit = go.GetComponent<SoldierObj>();
        if (unit == null)
        {
            // A template without a SoldierObj would otherwise leave a stray object under
            // soldierParent.
            EngineObject.Destroy(go);
            return null;
        }
        unit.InitSoldier(id, TeamType.Team1, level, advanced, rarity);
        scene.soldierObjs1.Add(unit);
        return unit;
    }
}
