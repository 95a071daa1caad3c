/*
 * Builds and holds the enemy units of every wave of a battle. InitTeam2 takes the map's wave types
 * and roots, makes the slot grids, empties the containers and unit lists of the last build, and
 * then fills each wave through InitSoldier. A wave with a formation text gets squads in containers
 * through AddContent and SquadUnit; otherwise SpawnLoose makes single units that are laid out
 * about the root. Both ways record a unit in its wave's list in SoldiersCollect and in the flat
 * SoldierObjs. Grids must exist before squads are added, because AddContent looks its slot up in
 * them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Shell;

namespace Game.Battle.Teams;

/// <summary>
/// The enemy side of a battle: one 7 by 7 slot grid per wave behind the wave's root, the level's line-up split into
/// squads and put on the slots a formation file gives their job, or laid out loose when the level has no file.
/// Waves after the first stay hidden until the wave before them is cleared.
/// </summary>
public class GameSceneTeam2 : Behaviour
{
    static readonly Scoped<GameSceneTeam2> instance = new();

    public static GameSceneTeam2? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>
    /// These sizes also fix the slot range that EnemyFormation accepts, so changing them changes
    /// which records of existing formation files are kept and which slot a written index means.
    /// </summary>
    public const int MaxRow = 7;
    public const int MaxCol = 7;
    public const float BottomMargin = 2.1f;
    public const string EnemyContenterPath = "Team/TeamContenterEnemy";
    public const string GameLevelPath = "GameLevel/";
    /// <summary>The battle keeps this many per-wave lists whatever the map has.</summary>
    public const int WaveLists = 3;

    public Transform? SoldierRoot;
    public Template? soldierObjTemplate;
    public Template? HeroObjTemplate;
    public Template? EnemyContentObj;
    public Template? TeamBottomTemplate;
    public BoCiType[] _BociTypes = Array.Empty<BoCiType>();
    public Transform[] BottomsRoots = Array.Empty<Transform>();
    /// <summary>
    /// One grid per wave of the map, so it can be shorter than the two lists below, which have at
    /// least WaveLists entries. Slot lookups therefore check the wave against this length first.
    /// </summary>
    public List<TeamBottom>[] BottomsCollect = Array.Empty<List<TeamBottom>>();
    public List<TeamContenter>[] ContentsCollect = NewLists<TeamContenter>(WaveLists);
    public List<SoldierObj>[] SoldiersCollect = NewLists<SoldierObj>(WaveLists);
    /// <summary>
    /// The units of all waves together. A unit leaving through CollectCall is taken from its wave's
    /// list only, so entries here can be dead and are checked with IsValid before use.
    /// </summary>
    public List<SoldierObj> SoldierObjs = new();
    /// <summary>
    /// One entry per soldier type of the line-up. KeptSoldiers rewrites it for each wave built,
    /// before any job is dropped, and the race buff is judged on it when a formation file is used.
    /// </summary>
    public SoldierData[] SolderDatas = Array.Empty<SoldierData>();
    public int CurLv;

    public int TotalBoCis => _BociTypes.Length;
    public float MaxRowLenght => MaxRow * BottomMargin;

    protected override void Awake()
    {
        Instance = this;
        // A template set beforehand wins over the standard one. Standard gives null when the path
        // has no template, so each place that instantiates one checks for null.
        soldierObjTemplate ??= Standard(UnitPaths.Soldier);
        HeroObjTemplate ??= Standard(UnitPaths.Hero);
        EnemyContentObj ??= Standard(EnemyContenterPath);
        TeamBottomTemplate ??= Standard(GameEntry.TeamBottomPath);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static Template? Standard(string path) => Resources.HasTemplate(path) ? Resources.LoadTemplate(path) : null;

    static List<T>[] NewLists<T>(int n)
    {
        var lists = new List<T>[n];
        for (int i = 0; i < n; i++) lists[i] = new List<T>();
        return lists;
    }

    /// <summary>Builds every wave of the map; without a map it rebuilds on the last map's grids.</summary>
    public void InitTeam2(SceneContenter? sceneContenter)
    {
        // With no new map, the wave types, roots and slots of the last build stay; only containers
        // and units are made again.
        if (sceneContenter != null)
        {
            _BociTypes = sceneContenter.boCiTypes;
            BottomsRoots = sceneContenter.TeamContentRoot_Two;
            SoldierRoot = sceneContenter.SoldierRoot_Two;
            InitBottoms();
        }
        // Both calls come before the waves are filled, as they destroy the old containers and
        // units and size the lists the fill adds to.
        InitContents();
        InitSoldierCollect();
        foreach (var type in _BociTypes) InitSoldier(type);
        ShowSoldier(1, false);
        ShowSoldier(2, false);
    }

    public void InitSoldier(BoCiType type)
    {
        // The formation attempt returns false only before it has made any unit, so falling back
        // never mixes squads and loose units in one wave.
        if (!InitConfigSoldierFormation(type)) InitRandomSoldier(type);
    }

    /// <summary>
    /// At least three lists even on a shorter map: one wave gives 3 lists, five waves give 5.
    /// </summary>
    int ListCount => Math.Max(WaveLists, TotalBoCis);

    public void InitBottoms()
    {
        ClearBottoms();
        BottomsCollect = new List<TeamBottom>[TotalBoCis];
        for (int i = 0; i < TotalBoCis; i++)
        {
            // A wave without a root gets an empty grid instead of a null, so lookups on it simply
            // find no slot.
            BottomsCollect[i] = i < BottomsRoots.Length && BottomsRoots[i] != null ? CreatesBottom(BottomsRoots[i]) : new List<TeamBottom>();
            foreach (var slot in BottomsCollect[i]) slot.Show(false);
        }
    }

    public void ClearBottoms()
    {
        // Slots may already be gone with the map that carried them, hence the validity check
        // before each destroy.
        foreach (var slots in BottomsCollect)
            foreach (var slot in slots)
                if (EngineObject.IsValid(slot)) EngineObject.Destroy(slot.GameObject);
        BottomsCollect = Array.Empty<List<TeamBottom>>();
    }

    /// <summary>The wave's 49 slots in row order: columns alternate about the root's line, rows step back from it.</summary>
    public List<TeamBottom> CreatesBottom(Transform root)
    {
        var slots = new List<TeamBottom>(MaxRow * MaxCol);
        if (TeamBottomTemplate == null)
        {
            Logger.Error("GameSceneTeam2: no slot template");
            return slots;
        }
        for (int r = 0; r < MaxRow; r++)
        {
            for (int c = 0; c < MaxCol; c++)
            {
                var slot = TeamBottomTemplate.Instantiate(root).GetComponent<TeamBottom>();
                if (slot == null)
                {
                    Logger.Error($"GameSceneTeam2: {TeamBottomTemplate.Path} carries no TeamBottom");
                    return slots;
                }
                slot.BottomType = ContentTeamType.SoldierType;
                // The index matches the slot's position in the list, which GetUnUseBottom relies
                // on. Column 2 of row 1 gives 2 + 7 × 1 = 9, standing one step right of the root
                // and one step back, 2.1 units each.
                slot._IndexID = c + MaxCol * r;
                slot.Transform.Position = SlotPosition(root.Position, root.Right, root.Forward, c, r);
                slot.Transform.Rotation = root.Rotation;
                slots.Add(slot);
            }
        }
        return slots;
    }

    /// <summary>Column c stands k(c) = 0, −1, +1, −2, +2, −3, +3 slots across; row r, r slots back.</summary>
    public static Vector3 SlotPosition(Vector3 p, Vector3 right, Vector3 forward, int column, int row)
    {
        // Odd columns go left and even ones right, so low indexes lie nearest the middle: column 3
        // gives -(3 + 1) / 2 = -2, column 4 gives 4 / 2 = 2.
        int k = column % 2 == 1 ? -(column + 1) / 2 : column / 2;
        return p + right * (BottomMargin * k) - forward * (BottomMargin * row);
    }

    public void InitContents()
    {
        ClearContents();
        ContentsCollect = NewLists<TeamContenter>(ListCount);
    }

    public void ClearContents()
    {
        // Containers hang under slots, so rebuilding the grid may have destroyed them already.
        foreach (var contents in ContentsCollect)
            foreach (var content in contents)
                if (EngineObject.IsValid(content)) EngineObject.Destroy(content.GameObject);
    }

    public void InitSoldierCollect()
    {
        // Squad units stand under this root and not under their containers, so clearing the
        // containers does not remove them. Counting down keeps the remaining child indexes valid
        // if a destroyed child leaves at once.
        if (SoldierRoot != null)
            for (int i = SoldierRoot.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(SoldierRoot.GetChild(i).GameObject);
        SoldierObjs.Clear();
        // The old lists are emptied as well as replaced, because the battle scene and the units'
        // callbacks hold the list objects themselves and would otherwise keep the old units.
        foreach (var list in SoldiersCollect) list.Clear();
        SoldiersCollect = NewLists<SoldierObj>(ListCount);
    }

    /// <summary>The squads of the level's line-up on the slots of the formation file; false when the level has none.</summary>
    public bool InitConfigSoldierFormation(BoCiType type)
    {
        int level = UserData.Instance.GetGameLevel();
        var path = GetFormationPathInConfig(level);
        if (path == null) return false;
        // No matching row has already returned quietly above. A row with an empty path, or a path
        // without text, is logged, and the wave falls back to loose units.
        var text = path.Length == 0 ? null : GetConfigJsonStr(path);
        if (string.IsNullOrEmpty(text))
        {
            Logger.Warning($"GameSceneTeam2: no formation text for level {level} (\"{path}\"); units stand loose");
            return false;
        }
        var records = EnemyFormation.Read(text, path);
        // Must run before the buff check below, as it refills SolderDatas. The wave index comes
        // from the same call.
        var kept = KeptSoldiers(type, out int wave);
        var squads = new List<TeamData>();
        var used = new List<int>();
        foreach (var s in kept)
        {
            var soldierType = (SoldierType)s.ID;
            int count = SoldierProManager.Instance.GetSoldierNum(soldierType, s.Level);
            int max = SoldierProManager.Instance.GetTeamMax(soldierType);
            foreach (int num in SquadSizes(count, max))
            {
                int index = GetBottom(soldierType, records, used, wave);
                // Marked at once, so the next squad of the same job moves on to another record or
                // free slot.
                used.Add(index);
                squads.Add(new TeamData { ContentSoldierType = soldierType, Level = s.Level, Advanced = s.AdvancedLev, TeamNum = num, TeamIndex = index });
            }
        }
        if (ZiRanXiRaceBuff.CreateBuffInDatas(SolderDatas) is { } buff)
        {
            // The buff is judged on the whole line-up, but its squad is drawn from the types this
            // wave kept; when none of them is ZiRanXi, no extra squad is added.
            var candidates = kept.FindAll(s => SoldierProManager.Instance.GetRace((SoldierType)s.ID) == SoldierRaceType.ZiRanXi);
            if (candidates.Count > 0)
            {
                var s = candidates[GameRandom.Range(0, candidates.Count)];
                squads.Add(new TeamData
                {
                    ContentSoldierType = (SoldierType)s.ID, Level = s.Level, Advanced = s.AdvancedLev,
                    TeamNum = buff.Num, SpNum = buff.Num, TeamIndex = GetUnUseBottom(used, wave),
                });
            }
        }
        // Containers are made only after every squad has its slot, the extra one included.
        foreach (var squad in squads) AddContent(squad, IndexOfBoCi(type));
        return true;
    }

    /// <summary>Squads of the squad maximum, the rest last: 25 of 10 gives 10, 10, 5.</summary>
    public static List<int> SquadSizes(int count, int max)
    {
        var sizes = new List<int>();
        if (count <= 0) return sizes;
        max = Math.Max(1, max);
        // Index of the last squad. Using count - 1 avoids an empty squad on exact multiples: 20 of
        // 10 gives 19 / 10 = 1, so sizes 10 and 10, while 25 gives 2 and a rest of 25 - 20 = 5. A
        // maximum below 1 was raised to 1 above, so the division cannot fail.
        int last = (count - 1) / max;
        for (int j = 0; j <= last; j++) sizes.Add(j < last ? max : count - last * max);
        return sizes;
    }

    /// <summary>The level's units without squads, laid out in job rows about the wave's root.</summary>
    public void InitRandomSoldier(BoCiType type)
    {
        var kept = KeptSoldiers(type, out int wave);
        // The same list SpawnLoose adds to, so by the end it holds the units made below and can be
        // handed over for the layout.
        var units = SoldiersCollect[wave];
        foreach (var s in kept)
        {
            int count = SoldierProManager.Instance.GetSoldierNum((SoldierType)s.ID, s.Level);
            for (int i = 0; i < count; i++) SpawnLoose(s, wave);
        }
        // Here the buff is judged on the kept soldiers, unlike the formation path, which judges
        // the whole line-up.
        if (ZiRanXiRaceBuff.CreateBuffInDatas(kept.ToArray()) is { } buff)
        {
            var candidates = kept.FindAll(s => SoldierProManager.Instance.GetRace((SoldierType)s.ID) == SoldierRaceType.ZiRanXi);
            if (candidates.Count > 0)
            {
                var s = candidates[GameRandom.Range(0, candidates.Count)];
                var mark = Resources.LoadTemplate(TeamContenterEnemy.HongQuanPath);
                // The extra units are made even when the mark template is missing; they then only
                // lack the mark.
                for (int i = 0; i < buff.Num; i++)
                    if (SpawnLoose(s, wave) is { } unit && mark != null) mark.Instantiate(unit.Transform);
            }
        }
        // AddSoldier leaves units at the origin, and this call spreads them about the wave's root.
        // Without a root or a GameEntry they stay there.
        if (wave < BottomsRoots.Length && BottomsRoots[wave] != null && units.Count > 0)
            GameEntry.Instance?.ReListCharacter(BottomsRoots[wave], units);
    }

    SoldierObj? SpawnLoose(SoldierData s, int wave)
    {
        var unit = AddSoldier((SoldierType)s.ID, s.Level, s.AdvancedLev);
        if (unit == null) return null;
        unit.BoCiIndex = wave;
        AddSoldierCollectCall(unit, wave);
        SoldiersCollect[wave].Add(unit);
        SoldierObjs.Add(unit);
        return unit;
    }

    /// <summary>The level's line-up (one entry per type kept in <see cref="SolderDatas"/>) less the jobs the wave drops.</summary>
    List<SoldierData> KeptSoldiers(BoCiType type, out int wave)
    {
        var lineUp = UserData.Instance.GetEnemyDatas();
        var distinct = new List<SoldierData>();
        // The first entry of a type wins. Only SolderDatas is reduced this way; the jobs are
        // dropped from the full line-up, so repeated types still bring their own units.
        foreach (var s in lineUp)
            if (!distinct.Exists(d => d.ID == s.ID)) distinct.Add(s);
        SolderDatas = distinct.ToArray();
        wave = IndexOfBoCi(type);
        return DropJobs(lineUp, type, soldierType => SoldierProManager.Instance.GetJob(soldierType));
    }

    /// <summary>
    /// The soldiers a wave keeps: one of the first four jobs goes for LockOneJob, one front and one back job for
    /// LackTwoJob; supports always stay. Each call draws afresh.
    /// </summary>
    public static List<SoldierData> DropJobs(List<SoldierData> lineUp, BoCiType type, Func<SoldierType, SoldierJobType> jobOf)
    {
        // A drop left at -1 names none of the four jobs that can be drawn. LackTwoJob draws from
        // 0-1 and from 2-3, so draws of 1 and 0 drop jobs 1 and 2.
        int dropA = -1, dropB = -1;
        if (type == BoCiType.LockOneJob) dropA = GameRandom.Range(0, 4);
        else if (type == BoCiType.LackTwoJob)
        {
            dropA = GameRandom.Range(0, 2);
            dropB = 2 + GameRandom.Range(0, 2);
        }
        return lineUp.FindAll(s =>
        {
            int job = (int)jobOf((SoldierType)s.ID);
            return job != dropA && job != dropB;
        });
    }

    /// <summary>The first formation row whose level range holds the level (an open top is -1); none when no row does.</summary>
    public static string? GetFormationPathInConfig(int level, IEnumerable<(int Min, int Max, string Path)> rows)
    {
        foreach (var (min, max, path) in rows)
            if (min <= level && (level <= max || max == -1)) return path;
        return null;
    }

    public string? GetFormationPathInConfig(int level) => GetFormationPathInConfig(level, FormationRows());

    /// <summary>The formation table's rows in table order.</summary>
    public static IEnumerable<(int Min, int Max, string Path)> FormationRows()
    {
        var table = DataConfigFormation.Instance.dDataObj;
        // Keys are read from 0 upwards and the first missing one ends the table, so rows after a
        // gap are not reached.
        for (int i = 0; table.TryGetValue((ConfigFormationKey)i, out var row); i++)
            yield return (Cell(row[ConfigFormationType.MinLevel]), Cell(row[ConfigFormationType.MaxLevel]), row[ConfigFormationType.ConfigPath]);
    }

    /// <summary>
    /// A cell that is not a whole number becomes the lowest int. As a maximum it shuts the row,
    /// since no real level is that low; as a minimum it leaves the row open at the bottom.
    /// </summary>
    static int Cell(string text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : int.MinValue;

    /// <summary>The editor's file of a level's first wave, every record placed as written in wave 0.</summary>
    public bool InitConfigSoldier()
    {
        int level = UserData.Instance.GetGameLevel();
        // For level 12 this reads "GameLevel/12/12_1". The slot grids must be built already,
        // because AddContent finds the slots in them.
        var text = Resources.LoadText(GameLevelPath + level + "/" + level + "_1")?.Text;
        if (text == null) return false;
        CurLv = UserData.Instance.GetCurEnemyLevel(level);
        var records = EnemyFormation.Read(text, level + "_1");
        var types = new List<SoldierData>();
        foreach (var record in records)
        {
            // The squad's level comes from CurLv and not from the file, and a hero record counts
            // as one unit whatever its Num says.
            var squad = new TeamData { TeamIndex = record.Index, Level = CurLv, TeamNum = record.IsHero ? 1 : record.Num };
            if (record.IsHero) squad.ContentHeroType = (HeroType)record.SoldierID;
            else
            {
                squad.ContentSoldierType = (SoldierType)record.SoldierID;
                // Heroes are left out of SolderDatas, whose ids are soldier types.
                if (!types.Exists(t => t.ID == record.SoldierID)) types.Add(new SoldierData(record.SoldierID) { Level = CurLv });
            }
            AddContent(squad, 0);
        }
        SolderDatas = types.ToArray();
        return true;
    }

    /// <summary>A formation the editor saved in the data folder: its lines joined; none when missing or outside that folder.</summary>
    public static string? GetLocalConfigJsonStr(string path)
    {
        // The trailing separator makes the prefix test match this folder only, and not a neighbour
        // such as "GameLevel2". Full paths are compared so that ".." is resolved first: "../a"
        // ends up beside the folder and is refused.
        var folder = Path.GetFullPath(Path.Combine(Application.PersistentDataPath, "GameLevel")) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(folder, path + ".txt"));
        if (!file.StartsWith(folder, StringComparison.Ordinal))
        {
            Logger.Warning($"GameSceneTeam2: refused formation path outside the data folder: {path}");
            return null;
        }
        return File.Exists(file) ? string.Concat(File.ReadAllLines(file)) : null;
    }

    /// <summary>The formation text under "GameLevel/"; none (logged) when it is missing or the path leaves the content.</summary>
    public string? GetConfigJsonStr(string path) => Resources.LoadText(GameLevelPath + path)?.Text;

    /// <summary>The first unused record of the type's job, else the lowest free slot, else 0.</summary>
    public int GetBottom(SoldierType type, List<EnemyEditorTeamData> records, List<int> used, int wave)
    {
        var job = SoldierProManager.Instance.GetJob(type);
        foreach (var record in records)
        {
            // A hero record's id is a hero type, so reading it as a soldier type would give a
            // meaningless job.
            if (record.IsHero) continue;
            if (SoldierProManager.Instance.GetJob((SoldierType)record.SoldierID) == job && !used.Contains(record.Index)) return record.Index;
        }
        return GetUnUseBottom(used, wave);
    }

    public int GetUnUseBottom(List<int> used, int wave)
    {
        int slots = wave < BottomsCollect.Length ? BottomsCollect[wave].Count : 0;
        // Positions stand for slot indexes, as CreatesBottom adds slots in index order. With 0, 1
        // and 3 used the answer is 2; a full or missing grid gives 0, which may be taken already.
        for (int i = 0; i < slots; i++)
            if (!used.Contains(i)) return i;
        return 0;
    }

    public TeamBottom? GetBottom(int index, int wave) =>
        wave < BottomsCollect.Length ? BottomsCollect[wave].Find(b => b.Index == index) : null;

    /// <summary>A container on the squad's slot of the wave, its units made through the enemy factories.</summary>
    public TeamContenter? AddContent(TeamData teamData, int wave)
    {
        // Formation indexes are not checked against the grid until here; a squad whose slot is
        // absent is logged and left off while the others go on.
        var slot = GetBottom(teamData.TeamIndex, wave);
        if (EnemyContentObj == null || slot == null || wave >= BottomsRoots.Length)
        {
            Logger.Warning($"GameSceneTeam2: wave {wave} has no slot {teamData.TeamIndex}; squad of {teamData.ContentSoldierType} left off");
            return null;
        }
        var content = EnemyContentObj.Instantiate(BottomsRoots[wave]).GetComponent<TeamContenterEnemy>();
        if (content == null)
        {
            Logger.Error($"GameSceneTeam2: {EnemyContentObj.Path} carries no TeamContenterEnemy");
            return null;
        }
        content.Transform.SetParent(slot.Transform, false);
        content.Transform.LocalPosition = Vector3.Zero;
        content.Transform.Rotation = slot.Transform.Rotation;
        // Both factories are set before Init, which makes the squad's units through them. They
        // capture this squad and wave, so each unit gets the right level and list.
        content.AddSoldierCall = (type, parent) => SquadUnit(soldierObjTemplate, (int)type, parent, teamData, wave, SoldierProManager.Instance.GetRarity(type));
        content.AddHeroCall = (type, parent) => SquadUnit(HeroObjTemplate, (int)type, parent, teamData, wave, HeroProManager.Instance.GetRarity(type));
        content.Init(teamData, null);
        ContentsCollect[wave].Add(content);
        return content;
    }

    SoldierObj? SquadUnit(Template? template, int id, Transform parent, TeamData squad, int wave, int rarity)
    {
        if (template == null || SoldierRoot == null) return null;
        var go = template.Instantiate();
        // Placed in world space first and then parented with its world position kept, so the unit
        // stands at its place in the container while belonging to the unit root.
        go.Transform.Position = parent.Position;
        go.Transform.Rotation = SoldierRoot.Rotation;
        var unit = go.GetComponent<SoldierObj>();
        if (unit == null)
        {
            EngineObject.Destroy(go);
            return null;
        }
        unit.BoCiIndex = wave;
        go.Transform.SetParent(SoldierRoot, true);
        unit.InitSoldier(id, TeamType.Team2, squad.Level, squad.Advanced, rarity);
        AddSoldierCollectCall(unit, wave);
        SoldiersCollect[wave].Add(unit);
        SoldierObjs.Add(unit);
        return unit;
    }

    /// <summary>A loose enemy soldier at the origin under the unit root, agent off.</summary>
    public SoldierObj? AddSoldier(SoldierType type, int level, int advanced)
    {
        if (soldierObjTemplate == null || SoldierRoot == null) return null;
        var go = soldierObjTemplate.Instantiate();
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = SoldierRoot.Rotation;
        go.Transform.SetParent(SoldierRoot, true);
        var unit = go.GetComponent<SoldierObj>();
        if (unit == null)
        {
            EngineObject.Destroy(go);
            return null;
        }
        if (unit.m_Agent != null) unit.m_Agent.Enabled = false;
        unit.InitSoldier((int)type, TeamType.Team2, level, advanced, SoldierProManager.Instance.GetRarity(type));
        return unit;
    }

    /// <summary>The unit waits for its wave's attack; waves 0 to 2 also leave and target their wave's list.</summary>
    public void AddSoldierCollectCall(SoldierObj unit, int wave)
    {
        unit.SceneUpdateCall = static _ => true;
        // The unsigned cast also turns away negative waves. Other waves get no leave or target
        // callback here.
        if ((uint)wave >= WaveLists) return;
        // the battle scene takes these very lists after the build
        var list = SoldiersCollect[wave];
        unit.CollectCall = u => list.Remove(u);
        unit.GetTargetObjsCall = () => list;
    }

    public void ShowSoldier(int wave, bool show)
    {
        // A wave the map does not have is ignored, which lets InitTeam2 hide waves 1 and 2 without
        // asking how many there are.
        if (wave >= TotalBoCis || wave >= SoldiersCollect.Length) return;
        foreach (var unit in SoldiersCollect[wave])
            if (EngineObject.IsValid(unit)) unit.GameObject.SetActive(show);
    }

    public void CheckRefreshLife()
    {
        // Goes over the flat list, so units of waves still hidden are refreshed too.
        foreach (var unit in SoldierObjs)
            if (EngineObject.IsValid(unit)) unit.CheckReflashLife();
    }

    /// <summary>The first wave of that type; 0 when none has it.</summary>
    public int IndexOfBoCi(BoCiType type)
    {
        int i = Array.IndexOf(_BociTypes, type);
        // An absent type falls back to wave 0, which is a valid index into the unit lists even
        // when the map has no waves.
        return i < 0 ? 0 : i;
    }
}
