using Engine.Runtime;

namespace Game.Core.Pools;

/// <summary>
/// The pools' delayed collects as entries of one reused list instead of a routine each, fired in the routine phase
/// by the engine's wait rule (at least the delay in scaled game time, never in the frame they were asked for).
/// An entry dies with its pool.
/// </summary>
internal sealed class PoolDelays : IFrameSystem
{
    struct Entry
    {
        public GameObjectPool Pool;
        public GameObject? Obj;
        public Action? Callback;
        public float Start, Wait;
        public int Frame;
    }

    readonly List<Entry> entries = new(256);

    public FramePhase Phase => FramePhase.Routines;

    public static void Add(GameObjectPool pool, GameObject? obj, float delay, Action? callback)
    {
        var runtime = EngineRuntime.Current;
        if (runtime == null) return;
        var instance = runtime.GetSystem<PoolDelays>();
        if (instance == null)
        {
            instance = new PoolDelays();
            runtime.AddSystem(instance);
        }
        instance.entries.Add(new Entry { Pool = pool, Obj = obj, Callback = callback, Start = Time.TimeSinceStart, Wait = delay, Frame = Time.FrameCount });
    }

    public void Run()
    {
        float now = Time.TimeSinceStart;
        int frame = Time.FrameCount, write = 0, count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (!e.Pool.IsAlive) continue;
            if (e.Frame == frame || now - e.Start < e.Wait)
            {
                entries[write++] = e;
                continue;
            }
            e.Pool.CollectObject(e.Obj);
            try { e.Callback?.Invoke(); }
            catch (Exception ex) { Logger.Error($"pool collect callback failed: {ex}"); }
        }
        // entries added by a callback came after the pass: keep them
        for (int i = count; i < entries.Count; i++) entries[write++] = entries[i];
        entries.RemoveRange(write, entries.Count - write);
    }
}
