using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// The battle's waits without a routine per wait: attack stages, pose ends and the pool's delayed collects are
/// entries in one reused list, fired in the routine phase by the engine's wait rule (at least the time, in scaled
/// game time, and never in the frame they were set). A unit's death drops only the entries it owns.
/// </summary>
public sealed class BattleTimers : IFrameSystem, ITimedAction
{
    struct Entry
    {
        public ITimedAction Target;
        public object? Owner;
        public int Code;
        public float Start;
        public float Wait;
        public int Frame;
        public SoldierObj? Unit;
        public GameObject? Obj;
        public bool Done;
    }

    const int CollectCode = 1;

    static readonly Scoped<BattleTimers> instance = new();

    readonly List<Entry> entries = new(1024);

    public FramePhase Phase => FramePhase.Routines;

    public static BattleTimers Install()
    {
        var runtime = EngineRuntime.Current;
        var installed = instance.Value;
        if (installed != null && runtime != null && runtime.GetSystem<BattleTimers>() == installed) return installed;
        installed = runtime?.GetSystem<BattleTimers>() ?? new BattleTimers();
        if (runtime != null && runtime.GetSystem<BattleTimers>() == null) runtime.AddSystem(installed);
        instance.Value = installed;
        return installed;
    }

    public static BattleTimers Current => instance.Value ?? Install();

    /// <summary>Calls the target back after <paramref name="wait"/> seconds of game time.</summary>
    public static void Schedule(object? owner, ITimedAction target, int code, float wait, SoldierObj? unit = null, GameObject? obj = null) =>
        Current.entries.Add(new Entry
        {
            Target = target, Owner = owner, Code = code, Start = Time.TimeSinceStart, Wait = wait,
            Frame = Time.FrameCount, Unit = unit, Obj = obj,
        });

    /// <summary>Switches a pooled object off after seconds of game time, whoever spawned it.</summary>
    public static void CollectLater(GameObject obj, float wait) => Schedule(null, Current, CollectCode, wait, null, obj);

    /// <summary>Drops every pending entry of an owner (a unit that died).</summary>
    public static void StopAll(object owner)
    {
        var list = Current.entries;
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].Owner, owner)) continue;
            var e = list[i];
            e.Done = true;
            list[i] = e;
        }
    }

    public void Run()
    {
        float now = Time.TimeSinceStart;
        int frame = Time.FrameCount;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Done || e.Frame == frame || now - e.Start < e.Wait) continue;
            e.Done = true;
            entries[i] = e;
            try { e.Target.OnTimer(e.Code, e.Unit, e.Obj); }
            catch (Exception ex) { Logger.Error($"battle timer {e.Code} of {e.Target.GetType().Name} failed: {ex}"); }
        }
        int write = 0;
        for (int i = 0; i < entries.Count; i++)
            if (!entries[i].Done) entries[write++] = entries[i];
        entries.RemoveRange(write, entries.Count - write);
    }

    void ITimedAction.OnTimer(int code, SoldierObj? unit, GameObject? obj)
    {
        if (code == CollectCode && EngineObject.IsValid(obj)) obj!.SetActive(false);
    }
}
