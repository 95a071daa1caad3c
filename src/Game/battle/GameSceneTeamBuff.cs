using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.TeamBuffs;
using Game.Core.Art;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>
/// One side's host of side-wide buffs: the race buffs its line-up earns, shown as a column of icons on the HUD, and
/// the team buffs its carriers spread while they live, ticked during wave attacks.
/// </summary>
public partial class GameSceneTeamBuff : Behaviour
{
    public const float IconStep = 53f, ColumnPad = 5f, ColumnWidth = 50f;

    public List<SoldierObj> SelfTeams = new();
    public List<SoldierObj> OtherTeams = new();
    public List<BaseRaceBuff> BuffList = new(5);
    public Image[] RaceBuffIcons = Array.Empty<Image>();
    public Image? BuffBgImage;
    public List<BaseTeamBuff> _TeamBuffLists = new(2);
    public List<SoldierObj>? _TeamBuffTargetSoldiers;
    public bool _EnableTeamBuff;

    // every carrier is counted once per fight, so layers follow the carriers that live, not the waves fought
    readonly HashSet<SoldierObj> carriers = new();
    readonly int[] carriedLayers = new int[3];

    /// <summary>The side's race buffs from its line-up, applied to both sides' units at once.</summary>
    public void Init(SoldierData[] cards, List<SoldierObj> self, List<SoldierObj> other)
    {
        BuffList.Clear();
        SelfTeams = self;
        OtherTeams = other;
        Add(RenZuRaceBuff.CreateBuffInDatas(cards));
        Add(ZiRanXiRaceBuff.CreateBuffInDatas(cards));
        Add(EMoRaceBuff.CreateBuffInDatas(cards));
        Add(ManShouZuRaceBuff.CreateBuffInDatas(cards));
        Add(JiXieRaceBuff.CreateBuffInDatas(cards));
        var own = SelfTeams.ToArray();
        var others = OtherTeams.ToArray();
        for (int i = 0; i < BuffList.Count; i++)
        {
            BuffList[i].InitBuff(SelfTeams, OtherTeams);
            BuffList[i].BuffInObjs(own);
            BuffList[i].DeBuffInObjs(others);
        }
        if (BuffBgImage != null)
        {
            int n = BuffList.Count;
            ((RectTransform)BuffBgImage.Transform).SizeDelta = n > 0 ? new Vector2(ColumnWidth, IconStep * n + ColumnPad) : Vector2.Zero;
        }
        SetRaceBuffIcons();
    }

    void Add(BaseRaceBuff? buff)
    {
        if (buff != null) BuffList.Add(buff);
    }

    public void SetRaceBuffIcons()
    {
        if (RaceBuffIcons == null || RaceBuffIcons.Length == 0) return;
        for (int i = 0; i < RaceBuffIcons.Length; i++) RaceBuffIcons[i].GameObject.SetActive(false);
        var frames = ArtManager.Instance.BuffLvBg;
        for (int i = 0; i < BuffList.Count; i++)
        {
            int race = (int)BuffList[i].BuffType;
            if (race >= RaceBuffIcons.Length) continue;
            var icon = RaceBuffIcons[race];
            icon.GameObject.SetActive(true);
            int lv = BuffList[i].BuffLv;
            if (lv >= 0 && lv < frames.Length) icon.Sprite = frames[lv];
        }
    }

    /// <summary>Registers the carriers among the units (each once per fight) and aims the team buffs at this list.</summary>
    public void InitTeamBuff(List<SoldierObj> units)
    {
        _TeamBuffTargetSoldiers = units;
        var pro = SoldierProManager.Instance;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!EngineObject.IsValid(u) || u.IsHero || u.isDeath) continue;
            var type = pro.GetTeamBuffType(u.soldierType);
            if (type == TeamBuffType.None || !carriers.Add(u)) continue;
            carriedLayers[(int)type]++;
            AddTeamBuff(type);
        }
    }

    public void AddTeamBuff(TeamBuffType type)
    {
        if (type == TeamBuffType.None) return;
        var held = Find(type);
        if (held != null) held.OverLay();
        else if (BaseTeamBuff.GetTeambuff(type) is { } buff) _TeamBuffLists.Add(buff);
    }

    /// <summary>Takes one layer of the type away; the buff goes with its last layer. Type None removes nothing.</summary>
    public virtual void RemoveTeamBuff(TeamBuffType type)
    {
        if (type == TeamBuffType.None) return;
        for (int i = _TeamBuffLists.Count - 1; i >= 0; i--)
        {
            if (_TeamBuffLists[i].BuffType != type) continue;
            if (_TeamBuffLists[i].Remove()) _TeamBuffLists.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// A unit of this side died: a registered carrier takes its layer away. Another carrier takes one only from
    /// layers added by hand, beyond those of the registered carriers.
    /// </summary>
    public virtual void RemoveTeamBuff(SoldierObj unit)
    {
        var type = SoldierProManager.Instance.GetTeamBuffType(unit.soldierType);
        if (type == TeamBuffType.None) return;
        if (carriers.Remove(unit)) carriedLayers[(int)type]--;
        else if (Layers(type) <= carriedLayers[(int)type]) return;
        RemoveTeamBuff(type);
    }

    /// <summary>The layers of a team buff now held; 0 without one.</summary>
    public int Layers(TeamBuffType type) => Find(type)?.LayerNum ?? 0;

    public BaseTeamBuff? Find(TeamBuffType type)
    {
        for (int i = 0; i < _TeamBuffLists.Count; i++)
            if (_TeamBuffLists[i].BuffType == type) return _TeamBuffLists[i];
        return null;
    }

    public void CleanTeamBuff()
    {
        _EnableTeamBuff = false;
        _TeamBuffLists.Clear();
        _TeamBuffTargetSoldiers = null;
        carriers.Clear();
        Array.Clear(carriedLayers);
    }

    public void SetTeamBuffEnable(bool enable) => _EnableTeamBuff = enable;

    protected override void Update()
    {
        if (_EnableTeamBuff) Tick(Time.DeltaTime);
    }

    /// <summary>Each due buff acts on every living target; the dead leave the (shared) target list on the way.</summary>
    public void Tick(float time)
    {
        for (int i = 0; i < _TeamBuffLists.Count; i++)
        {
            var buff = _TeamBuffLists[i];
            if (!buff.OnTrick(time)) continue;
            var targets = _TeamBuffTargetSoldiers;
            if (targets == null) continue;
            for (int k = targets.Count - 1; k >= 0; k--)
            {
                if (k >= targets.Count) continue;
                var u = targets[k];
                if (!EngineObject.IsValid(u) || u.isDeath) targets.RemoveAt(k);
                else buff.Effect(u);
            }
        }
    }

    public int HigheastLv()
    {
        int best = int.MinValue;
        for (int i = 0; i < BuffList.Count; i++) best = Math.Max(best, BuffList[i].BuffLv);
        return best;
    }

    public int GetBuffNums() => BuffList.Count;
}
