/*
 * Turns dropdown choices into enemy squads on a slot grid. Start creates the slots and
 * InitDropDownItems fills the dropdowns; from then on a change runs ValueChange, which removes the
 * squads of the old type and adds those of the new one through AddContent. CurSelectedTpyes and
 * CurHeroType remember what was last applied, and Contents lists the placed squads that saving
 * writes out. Option numbers are indexes into the type lists, so list and dropdown must be filled
 * in the same order. InitAllDrops must run after dropdown values are set silently, to bring the
 * remembered choices up to date.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Core.Pools;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.DevTools;

/// <summary>
/// The enemy-wave editor: up to two soldier types per job and one hero, picked from dropdowns, become the squads the
/// game would field at the level, on a 7 by 7 grid like a battle wave's; squads are dragged between slots and the
/// wave is saved to or loaded from its formation file.
/// </summary>
public partial class EnemyEditor : Behaviour
{
    public const string SceneName = "EnemyEditor";
    public const string HeroDropName = "hero";
    public const string NoneText = "空";
    public const int JobDropCount = 10;
    public const int SlotCount = GameSceneTeam2.MaxRow * GameSceneTeam2.MaxCol;

    static readonly Scoped<EnemyEditor> instance = new();

    public static EnemyEditor? Instance { get => instance.Value; private set => instance.Value = value; }

    public Template? Contenter;
    public Template? soldierObj;
    public Template? HeroObj;
    public Transform TeamContentRoot = null!;
    public Transform CenterPoint = null!;
    /// <summary>
    /// The job arrays stay empty until EnemyEditorStage.BuildPanel assigns two dropdowns to each;
    /// they are the same objects that AllDropDowns holds.
    /// </summary>
    public Dropdown[] TankeDrops = Array.Empty<Dropdown>();
    public Dropdown[] ZhanShiDrops = Array.Empty<Dropdown>();
    public Dropdown[] SheShouDrops = Array.Empty<Dropdown>();
    public Dropdown[] FaShiDrops = Array.Empty<Dropdown>();
    public Dropdown[] FuZhuDrops = Array.Empty<Dropdown>();
    public Dropdown HeroDrop = null!;
    /// <summary>The job dropdowns "0" to "9" in name order, then "hero".</summary>
    public List<Dropdown> AllDropDowns = new();
    public InputField LevelInput = null!;
    public InputField BoCiInput = null!;
    /// <summary>The editor's one line of news: what was saved, loaded or refused.</summary>
    public Text? MessageText;

    /// <summary>
    /// Entry i of a list is option i of that job's two dropdowns, with None at index 0. HeroTypes
    /// follows the same rule for the hero dropdown.
    /// </summary>
    public List<SoldierType> TanKeTypes = new();
    public List<SoldierType> ZhanShiTypes = new();
    public List<SoldierType> SheShouTypes = new();
    public List<SoldierType> FaShiTypes = new();
    public List<SoldierType> FuZuTypes = new();
    public List<HeroType> HeroTypes = new();
    /// <summary>
    /// The type last applied from each job dropdown, indexed by the dropdown's number. ValueChange
    /// needs it to know which squads to remove, since the dropdown itself already shows the new
    /// choice.
    /// </summary>
    public SoldierType[] CurSelectedTpyes = new SoldierType[JobDropCount];
    public HeroType CurHeroType;
    public List<TeamContenter> Contents = new();
    public List<TeamBottom> TeamBottoms = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference just when it still points here, so a late destroy cannot wipe out
        // an editor that registered afterwards.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        TeamBottoms = CreatesBottom(CenterPoint);
        foreach (var slot in TeamBottoms) slot.SetSelected(false);
        InitDropDownItems();
    }

    public string Message => MessageText?.Content ?? "";

    void Say(string text)
    {
        // The text control is optional; without it the message still reaches the log.
        if (MessageText != null) MessageText.Content = text;
        Logger.Info("EnemyEditor: " + text);
    }

    /// <summary>Both fields as numbers, or a message naming the bad one.</summary>
    bool TryNumbers(out int level, out int wave)
    {
        // Set up front because the first failure returns before the wave is parsed. On a false
        // result neither number is meant for use.
        wave = 0;
        if (!WaveFile.TryParseNumber(LevelInput.Content, out level))
        {
            Say($"关卡须为 1 起的整数（最多 {WaveFile.MaxDigits} 位）");
            return false;
        }
        if (!WaveFile.TryParseNumber(BoCiInput.Content, out wave))
        {
            Say($"波次须为 1 起的整数（最多 {WaveFile.MaxDigits} 位）");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Creates the grid row by row. A missing pool gives an empty list, and a failing slot template
    /// gives the slots made so far, so callers may get fewer than SlotCount.
    /// </summary>
    public List<TeamBottom> CreatesBottom(Transform center)
    {
        var slots = new List<TeamBottom>(SlotCount);
        var pool = GameObjectPool.Instance;
        if (pool == null)
        {
            Logger.Error("EnemyEditor: no object pool in the scene");
            return slots;
        }
        for (int r = 0; r < GameSceneTeam2.MaxRow; r++)
        {
            for (int c = 0; c < GameSceneTeam2.MaxCol; c++)
            {
                var slot = pool.CreateObject(Game.Shell.GameEntry.TeamBottomPath, center)?.GetComponent<TeamBottom>();
                if (slot == null)
                {
                    Logger.Error("EnemyEditor: the slot template gives no TeamBottom");
                    return slots;
                }
                slot.BottomType = ContentTeamType.SoldierType;
                // Columns count fastest: with 7 columns, row 2 and column 3 give 3 + 7 * 2 = 17.
                // This index is what GetBottom looks up, and a squad created from it carries it as
                // TeamIndex into the saved file.
                slot.SetIndex(c + GameSceneTeam2.MaxCol * r);
                slot.Transform.Position = GameSceneTeam2.SlotPosition(center.Position, center.Right, center.Forward, c, r);
                slot.Transform.Rotation = center.Rotation;
                slots.Add(slot);
            }
        }
        return slots;
    }

    /// <summary>
    /// Matches on IndexID, not list position, and returns null for an index without a slot;
    /// AddContent handles that case.
    /// </summary>
    public TeamBottom? GetBottom(int index) => TeamBottoms.Find(s => s.IndexID == index);

    /// <summary>The first slot with no squad on it; squads removed this frame still hold theirs. 0 when all are taken.</summary>
    public int GetNoUseBottom()
    {
        // Slots are tried in creation order, so new squads fill the first row before the second.
        foreach (var slot in TeamBottoms)
            if (slot.GameObject.GetComponentInChildren<TeamContenter>(true) == null) return slot.IndexID;
        return 0;
    }

    public void InitDropDownItems()
    {
        // Valid starting numbers matter because ValueChange refuses a choice while either field
        // fails to parse.
        LevelInput.Content = "1";
        BoCiInput.Content = "1";
        foreach (var list in new[] { TanKeTypes, ZhanShiTypes, SheShouTypes, FaShiTypes, FuZuTypes })
        {
            list.Clear();
            list.Add(SoldierType.None);
        }
        var pro = SoldierProManager.Instance;
        // Ids start at 1 because None already heads the lists. A soldier whose job has no list is
        // left out by the null check.
        for (int id = 1; id <= SoldierDataManager.Instance.MaxSolider; id++)
            GetTypsListInJob(pro.GetJob((SoldierType)id))?.Add((SoldierType)id);
        // Counts through the job values from 0 to FuZhu; a job in that range without a list or
        // dropdowns would fail here on the null-forgiving lookups.
        for (int job = 0; job <= (int)SoldierJobType.FuZhu; job++)
        {
            var types = GetTypsListInJob((SoldierJobType)job)!;
            // ConvertAll keeps the order, so text i names type i and a dropdown value can index
            // the type list directly.
            var texts = types.ConvertAll(t => t == SoldierType.None ? NoneText : pro.GetName(t));
            foreach (var drop in GetDropInJos((SoldierJobType)job)!) Fill(drop, texts);
        }
        HeroTypes.Clear();
        var heroTexts = new List<string>();
        // Unlike the soldier lists this one has no gaps: option 5 is hero id 5, which lets the
        // dropdown value be cast straight to HeroType.
        for (int id = 0; id <= HeroDataManager.Instance.HeroMaxNum; id++)
        {
            HeroTypes.Add((HeroType)id);
            heroTexts.Add(id == 0 ? NoneText : HeroProManager.Instance.GetName((HeroType)id));
        }
        Fill(HeroDrop, heroTexts);
        InitAllDrops();
    }

    static void Fill(Dropdown drop, List<string> texts)
    {
        drop.ClearOptions();
        drop.AddOptions(texts);
    }

    /// <summary>
    /// Copies the values shown by the dropdowns into the remembered choices and connects the
    /// listeners, without adding or removing squads.
    /// </summary>
    public void InitAllDrops()
    {
        for (int i = 0; i < AllDropDowns.Count; i++)
        {
            var drop = AllDropDowns[i];
            // Makes repeated calls harmless: loading a wave runs this method twice, and without
            // the removal one change would be handled more than once.
            drop.OnValueChanged.RemoveAllListeners();
            // The hero dropdown is told apart by its name, the others by their place i, so the
            // list must hold the job dropdowns in number order.
            if (drop.GameObject.Name == HeroDropName) CurHeroType = (HeroType)drop.Value;
            else CurSelectedTpyes[i] = GetTypeList(i)![drop.Value];
            drop.OnValueChanged.AddListener(v => ValueChange(drop, v));
        }
    }

    /// <summary>
    /// Applies a choice to the grid. The numbers are checked before anything is removed, and the
    /// remembered choice is replaced last, because the refresh needs the old one.
    /// </summary>
    public void ValueChange(Dropdown drop, int value)
    {
        bool hero = drop.GameObject.Name == HeroDropName;
        // The object's name is the dropdown's number. The hero's -1 is not used as an index,
        // because the hero paths below take their own branches.
        int n = hero ? -1 : int.Parse(drop.GameObject.Name, System.Globalization.CultureInfo.InvariantCulture);
        if (!TryNumbers(out int level, out _))
        {
            // nothing has moved yet: the dropdown goes back to what the grid shows
            int old = hero ? (int)CurHeroType : GetTypeList(n)!.IndexOf(CurSelectedTpyes[n]);
            // Set without notifying, so that undoing the choice does not call this method again.
            drop.SetValueWithoutNotify(old);
            return;
        }
        if (hero)
        {
            RefreshHeroTeam((HeroType)value, CurHeroType);
            CurHeroType = (HeroType)value;
            return;
        }
        var type = GetTypeList(n)![value];
        RefreshSoldierTeam(type, CurSelectedTpyes[n], level);
        CurSelectedTpyes[n] = type;
    }

    /// <summary>
    /// Replaces the squads of one type by those of another. None as old removes nothing, and None
    /// as type just clears.
    /// </summary>
    public void RefreshSoldierTeam(SoldierType type, SoldierType old, int level)
    {
        // Hero squads have None as ContentType, so a soldier type cannot match them.
        if (old != SoldierType.None) RemoveWhere(c => c.ContentType == old);
        if (type == SoldierType.None) return;
        var pro = SoldierProManager.Instance;
        // The unit count depends on the typed level, so the same soldier picked at another level
        // may give a different number of squads.
        int num = pro.GetSoldierNum(type, UserData.Instance.GetCurEnemyLevel(level));
        // At least 1, because the next line divides by it.
        int max = Math.Max(1, pro.GetTeamMax(type));
        // The number of full squads before the last one. With 45 units and a maximum of 20, k is 2
        // and the squads hold 20, 20 and 5; with 40 units, k is 1 and they hold 20 and 20.
        // Subtracting 1 avoids an empty last squad on exact multiples.
        int k = (num - 1) / max;
        for (int i = 0; i <= k; i++)
            AddContent(new TeamData { ContentSoldierType = type, TeamNum = i < k ? max : num - k * max, TeamIndex = GetNoUseBottom() });
    }

    public void RefreshHeroTeam(HeroType type, HeroType old)
    {
        // Both tests are needed: None as ContentType marks a squad as a hero's, and only then does
        // its hero type count.
        if (old != HeroType.None) RemoveWhere(c => c.ContentType == SoldierType.None && c.ContentHeroType == old);
        if (type == HeroType.None) return;
        AddContent(new TeamData { ContentHeroType = type, TeamNum = 1, TeamIndex = GetNoUseBottom() });
    }

    /// <summary>Destroyed at the end of the frame, so the squads' slots stay taken until then.</summary>
    void RemoveWhere(Predicate<TeamContenter> match)
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = Contents.Count - 1; i >= 0; i--)
        {
            if (!match(Contents[i])) continue;
            EngineObject.Destroy(Contents[i].GameObject);
            Contents.RemoveAt(i);
        }
    }

    /// <summary>
    /// Creates a squad on the slot named by TeamIndex and records it in Contents. Returns null,
    /// with the half-made object destroyed, when the template gives no TeamContenter. If no slot
    /// has that index, the squad stays under TeamContentRoot but is still initialised and recorded.
    /// </summary>
    public TeamContenter? AddContent(TeamData data)
    {
        var go = Contenter?.Instantiate(TeamContentRoot);
        var content = go?.GetComponent<TeamContenter>();
        if (content == null)
        {
            Logger.Error("EnemyEditor: the squad template gives no TeamContenter");
            if (go != null) EngineObject.Destroy(go);
            return null;
        }
        var slot = GetBottom(data.TeamIndex);
        if (slot != null)
        {
            content.Transform.SetParent(slot.Transform, false);
            content.Transform.LocalPosition = Vector3.Zero;
            content.Transform.Rotation = slot.Transform.Rotation;
        }
        content.Init(data, null);
        Contents.Add(content);
        return content;
    }

    public SoldierObj? CreateSoldier(int soldierType, Transform parent) => Spawn<SoldierObj>(soldierObj, soldierType, parent);

    public SoldierObj? CreateHero(int heroType, Transform parent) => Spawn<HeroObj>(HeroObj, heroType, parent);

    /// <summary>
    /// Shared by soldiers and heroes: makes one model at the parent's place. A missing template, or
    /// one without the wanted component, is logged and gives null, and an object already made is
    /// destroyed.
    /// </summary>
    T? Spawn<T>(Template? template, int id, Transform parent) where T : SoldierObj
    {
        var go = template?.Instantiate();
        var unit = go?.GetComponent<T>();
        if (unit == null)
        {
            Logger.Error("EnemyEditor: no " + typeof(T).Name + " template");
            if (go != null) EngineObject.Destroy(go);
            return null;
        }
        // The pose is set in world space first; SetParent with true then keeps it, so the model
        // stands exactly where the parent is.
        go!.Transform.Position = parent.Position;
        go.Transform.Rotation = parent.Rotation;
        // A model on the grid must stay where it is put, so its agent is switched off. The null
        // check allows units without one.
        if (unit.m_Agent != null) unit.m_Agent.Enabled = false;
        go.Transform.SetParent(parent, true);
        unit.InitSoldier(id, TeamType.Team2, 1, 0, 0);
        // a placed model only stands; it has no fight to look for
        unit.SceneUpdateCall = _ => true;
        return unit;
    }

    /// <summary>The type list of a job dropdown by its name number; none for other numbers.</summary>
    public List<SoldierType>? GetTypeList(int name) => name switch
    {
        0 or 1 => TanKeTypes,
        2 or 3 => ZhanShiTypes,
        4 or 5 => SheShouTypes,
        6 or 7 => FaShiTypes,
        8 or 9 => FuZuTypes,
        _ => null,
    };

    /// <summary>
    /// The inverse view of GetTypeList's numbering: a job leads to its two dropdowns. Null for a
    /// job without dropdowns, which LoadDataInDatas skips.
    /// </summary>
    public Dropdown[]? GetDropInJos(SoldierJobType job) => job switch
    {
        SoldierJobType.TanKe => TankeDrops,
        SoldierJobType.ZhanShi => ZhanShiDrops,
        SoldierJobType.SheShou => SheShouDrops,
        SoldierJobType.FaShi => FaShiDrops,
        SoldierJobType.FuZhu => FuZhuDrops,
        _ => null,
    };

    /// <summary>
    /// Must pair jobs with the same lists as GetTypeList. Options are filled through this lookup
    /// but read back by dropdown number, so a mismatch would select the wrong soldier.
    /// </summary>
    public List<SoldierType>? GetTypsListInJob(SoldierJobType job) => job switch
    {
        SoldierJobType.TanKe => TanKeTypes,
        SoldierJobType.ZhanShi => ZhanShiTypes,
        SoldierJobType.SheShou => SheShouTypes,
        SoldierJobType.FaShi => FaShiTypes,
        SoldierJobType.FuZhu => FuZuTypes,
        _ => null,
    };
}
