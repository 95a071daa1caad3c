using Engine.Runtime;
using Game.Abilities;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Battle.Teams;

/// <summary>
/// The player's side of a battle: the units standing on the hub's field, bound at fight start to the cards they
/// stand for, the hero given its skills, all moved under the map's player unit root. It also decides the ZiRanXi
/// race buff's extra squad.
/// </summary>
public class GameSceneTeam1 : Behaviour
{
    static readonly Scoped<GameSceneTeam1> instance = new();

    public static GameSceneTeam1? Instance { get => instance.Value; private set => instance.Value = value; }

    public Transform? SoldierRoot;
    public SoldierData? CurHeroData;
    public List<SoldierData> _SoldierDataLists = new();
    public SoldierData[] SolderDatas = Array.Empty<SoldierData>();
    /// <summary>The hub's own unit list, shared.</summary>
    public List<SoldierObj> SoldierObjs = new();
    public float MaxRowLenght = 10;
    public float MaxColLenght = 5;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitSoldier(SoldierData? heroData, List<SoldierData> soldierDatas, List<SoldierObj> soldierObjs)
    {
        CurHeroData = heroData;
        _SoldierDataLists = soldierDatas;
        SolderDatas = soldierDatas.ToArray();
        SoldierObjs = soldierObjs;
        RefreshSoldierPro();
    }

    /// <summary>Each unit takes its card's level, advancement and rarity (the hero its skills), its agent on, under the unit root.</summary>
    public void RefreshSoldierPro()
    {
        for (int i = 0; i < SoldierObjs.Count; i++)
        {
            var unit = SoldierObjs[i];
            if (!EngineObject.IsValid(unit)) continue;
            SoldierData? card;
            int rarity = 0;
            if (unit.IsHero)
            {
                card = CurHeroData;
                if (card != null)
                {
                    rarity = HeroProManager.Instance.GetRarity((HeroType)card.ID);
                    var skills = HeroProManager.Instance.GetHeroSkill((HeroType)card.ID, card.Level, card.AdvancedLev);
                    foreach (var skill in skills) skill.InitSkill(unit);
                    GameSceneUI.Instance?.SetSkillItem(skills.ToArray());
                }
            }
            else
            {
                card = _SoldierDataLists.Find(c => c.ID == (int)unit.soldierType);
                if (card != null) rarity = SoldierProManager.Instance.GetRarity(unit.soldierType);
            }
            if (unit.m_Agent != null) unit.m_Agent.Enabled = true;
            if (card != null) unit.RefreshProperty(card.Level, card.AdvancedLev, rarity);
            else Logger.Warning($"GameSceneTeam1: no card for unit {unit.soldierType}{(unit.IsHero ? " (hero)" : "")}; it keeps its field set-up");
            if (SoldierRoot != null) unit.Transform.SetParent(SoldierRoot, true);
        }
    }

    /// <summary>The race buff's extra squad for this fight (never saved), or none.</summary>
    public TeamData? GetExternTeamData(List<SoldierData> soldierDatas)
    {
        var buff = ZiRanXiRaceBuff.CreateBuffInDatas(soldierDatas.ToArray());
        if (buff == null || PickZiRanXi(soldierDatas) is not { } card) return null;
        return ExternSquad(card, buff.Num);
    }

    /// <summary>A random ZiRanXi card of the line-up; none (logged) when it has none.</summary>
    public static SoldierData? PickZiRanXi(IList<SoldierData> cards)
    {
        var candidates = new List<SoldierData>();
        foreach (var card in cards)
            if (SoldierProManager.Instance.GetRace((SoldierType)card.ID) == SoldierRaceType.ZiRanXi) candidates.Add(card);
        if (candidates.Count > 0) return candidates[GameRandom.Range(0, candidates.Count)];
        Logger.Warning("ZiRanXi race buff without a ZiRanXi card; no extra squad");
        return null;
    }

    static TeamData ExternSquad(SoldierData card, int num) => new()
    {
        ContentSoldierType = (SoldierType)card.ID,
        TeamIndex = SoldierDataManager.Instance.FindNoUseIndex(false),
        TeamNum = num,
        SpNum = num,
    };

    public SoldierObj? GetHeroObj() => SoldierObjs.Find(u => EngineObject.IsValid(u) && u.IsHero);

    public void CheckExternSoldier(List<TeamData> teamDatas) => AddExternSoldier(teamDatas, SolderDatas);

    /// <summary>
    /// The race extra folded into saved squads: the smallest squad of a random ZiRanXi type grows by the buff's
    /// count while that stays within the squad maximum; otherwise a new squad on the lowest free slot.
    /// </summary>
    public static void AddExternSoldier(List<TeamData> teamDatas, SoldierData[] cards)
    {
        var buff = ZiRanXiRaceBuff.CreateBuffInDatas(cards);
        if (buff == null || PickZiRanXi(cards) is not { } card) return;
        var squads = teamDatas.FindAll(t => t.ContentSoldierType == (SoldierType)card.ID);
        squads.Sort((a, b) => a.CompareTo(b));
        if (squads.Count == 0 || SoldierProManager.Instance.GetTeamMax((SoldierType)card.ID) < squads[^1].TeamNum + buff.Num)
        {
            teamDatas.Add(ExternSquad(card, buff.Num));
            return;
        }
        squads[^1].TeamNum += buff.Num;
        squads[^1].SpNum = buff.Num;
    }
}
