using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Core.Art;
using Game.Core.Pools;
using Game.Shell;

namespace Game.Abilities.FightItems;

/// <summary>
/// A usable fight item fired at a point: its name banner, then its effect. Effects act only while the fight they
/// were fired in runs: pulses, zone handlers and delayed strikes that outlive it do nothing.
/// </summary>
public abstract class BaseFightItem
{
    public const string NameBannerPath = "Effect/prefabs/FX_skill_name";
    public const string LowFolder = "Effect/prefabs/LowFightItem/";
    public const string SoldierTag = "Soldier";

    public Vector3 EffectPos;
    public List<SoldierObj> _SoldierObjs1 = new();
    public List<SoldierObj> _SoldierObjs2 = new();
    public FightItemData? fightItemData;
    public readonly bool IsHigh;

    // the fights of this run are counted: an item remembers the one it was fired in
    sealed class State { public int FightSerial; }
    static readonly Scoped<State> state = new(static () => new State());
    int deployedIn = -1;

    protected BaseFightItem(bool isHigh) => IsHigh = isHigh;

    /// <summary>A new fight begins: items of the last one stop acting.</summary>
    public static void NewFight() => state.Get().FightSerial++;

    /// <summary>True while the fight this item was fired in is still being fought.</summary>
    protected bool FightRuns =>
        deployedIn == state.Get().FightSerial && GameScene.Instance is { gameEnd: false } && GameEntry.Instance is { InFight: true };

    public static BaseFightItem? GetFightItemItem(FightItemType fightItemType, bool IsHighLv) => fightItemType switch
    {
        FightItemType.ZhiYuShengCi => new ZhiYuShengCi(IsHighLv),
        FightItemType.YeHuoLiaoYuan => new YeHuoLiaoYuan(IsHighLv),
        FightItemType.YiXingHuanYing => new YiXingHuanYing(IsHighLv),
        FightItemType.JingTangShengYu => new JingTangShengYu(IsHighLv),
        FightItemType.JingJiDiDai => new JingJiDidai(IsHighLv),
        FightItemType.LeiTingWangJun => new LeiTingWangJun(IsHighLv),
        FightItemType.KuangRe => new KuangRe(IsHighLv),
        FightItemType.ShiXue => new ShiXue(IsHighLv),
        _ => null,
    };

    public virtual void Deploy(FightItemData fightItemData, Vector3 pos, List<SoldierObj> Objs1, List<SoldierObj> Objs2)
    {
        this.fightItemData = fightItemData;
        _SoldierObjs1 = Objs1;
        _SoldierObjs2 = Objs2;
        deployedIn = state.Get().FightSerial;
        EffectPos = pos + new Vector3(0, 0.05f, 0);
        var banner = Take(NameBannerPath);
        if (banner != null)
        {
            var view = banner.GetComponentInChildren<SkillNameView>(true);
            if (view != null) view.Mat = ArtManager.Instance.GetSkillNameMat(fightItemData.EnName);
            Collect(banner, 2f);
        }
        Effect();
    }

    public abstract void Effect();

    /// <summary>The grade's template from the fight pool, placed at the aimed point.</summary>
    protected GameObject? Take(string path)
    {
        var pool = FightGameObjectPool.Instance;
        var scene = GameScene.Instance;
        var fx = pool?.CreateObject(path, scene != null && EngineObject.IsValid(scene.fxParent) ? scene.fxParent!.Transform : null);
        if (fx == null) return null;
        fx.Transform.Position = EffectPos;
        return fx;
    }

    protected static void Collect(GameObject fx, float delay, Action? then = null) =>
        FightGameObjectPool.Instance?.CollectObject(fx, delay, then);

    /// <summary>Drops the gone and the dead from a live list, from its end, as the battle's own lists expect.</summary>
    protected static void Purge(List<SoldierObj> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (!EngineObject.IsValid(list[i]) || list[i].isDeath) list.RemoveAt(i);
    }

    protected bool InReach(SoldierObj unit, float radius)
    {
        var d = unit.Transform.Position - EffectPos;
        d.Y = 0;
        return d.LengthSquared() <= radius * radius;
    }

    /// <summary>A repeating area: pulses at once and every second until the pool takes it back.</summary>
    protected void Area(string path, float lifetime, Action pulse)
    {
        var fx = Take(path);
        if (fx == null) return;
        var deployer = fx.GetComponent<ItemDeployer>() ?? fx.AddComponent<ItemDeployer>();
        deployer.SetConfig(1f, () => { if (FightRuns) pulse(); });
        Collect(fx, lifetime);
    }

    /// <summary>A trigger zone whose handlers see the units of one side coming in and going out.</summary>
    protected GameObject? Zone(string path, float lifetime, TeamType side, Action<SoldierObj>? enter, Action<SoldierObj>? exit, Action? collected = null)
    {
        var fx = Take(path);
        if (fx == null) return null;
        var relay = fx.GetComponent<ColliderObj>() ?? fx.AddComponent<ColliderObj>();
        relay.EnterCall = enter == null ? null : c => { if (Unit(c, side) is { } u) enter(u); };
        relay.ExitCall = exit == null ? null : c => { if (Unit(c, side) is { } u) exit(u); };
        Collect(fx, lifetime, () =>
        {
            relay.EnterCall = relay.ExitCall = null;
            if (FightRuns) collected?.Invoke();
        });
        return fx;
    }

    SoldierObj? Unit(BoxCollider collider, TeamType side)
    {
        if (!FightRuns || collider.GameObject.Tag != SoldierTag) return null;
        var unit = collider.GameObject.GetComponent<SoldierObj>();
        return unit != null && !unit.isDeath && unit.teamType == side ? unit : null;
    }

    protected string Path(string high, string low) => IsHigh ? high : low;
}
