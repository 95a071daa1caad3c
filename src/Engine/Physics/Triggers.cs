using Engine.Runtime;

namespace Engine.Physics;

/// <summary>
/// The trigger pass: once a frame, after updates, routines and the battle's delayed actions, every zone
/// compares the bodies inside with those it held and reports the differences.
/// </summary>
public sealed class Triggers : IFrameSystem
{
    /// <summary>One engine's zones, the hooks its game installed, and the pass's scratch lists.</summary>
    sealed class State
    {
        public readonly List<TriggerZone> Zones = new();
        public bool Installed;
        public readonly List<BoxCollider> Changed = new();
        public readonly List<TriggerZone> Pass = new();
        public Func<BoxCollider, int>? SideOf;
        public Func<BoxCollider, bool>? IsAlive;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>The side of a body, for zones that filter by side.</summary>
    public static Func<BoxCollider, int>? SideOf
    {
        get => state.Get().SideOf;
        set => state.Get().SideOf = value;
    }

    /// <summary>Whether a body still counts (a dead unit does not); every body counts without it.</summary>
    public static Func<BoxCollider, bool>? IsAlive
    {
        get => state.Get().IsAlive;
        set => state.Get().IsAlive = value;
    }

    public FramePhase Phase => FramePhase.LateUpdate;

    internal static void Add(TriggerZone zone)
    {
        var s = state.Get();
        if (!s.Zones.Contains(zone)) s.Zones.Add(zone);
        if (s.Installed || EngineRuntime.Current is not { } runtime) return;
        if (runtime.GetSystem<Triggers>() == null) runtime.AddSystem(new Triggers());
        s.Installed = true;
    }

    internal static void Remove(TriggerZone zone) => state.Get().Zones.Remove(zone);

    public void Run() => Pass();

    /// <summary>One comparison of every zone; callbacks may switch zones and bodies off or destroy them.</summary>
    public static void Pass()
    {
        var s = state.Get();
        var pass = s.Pass;
        pass.Clear();
        pass.AddRange(s.Zones);
        for (int z = 0; z < pass.Count; z++)
        {
            var zone = pass[z];
            if (!zone.IsActiveAndEnabled) continue;
            Exits(s, zone);
            Enters(s, zone);
        }
        pass.Clear();
    }

    static void Exits(State s, TriggerZone zone)
    {
        var changed = s.Changed;
        changed.Clear();
        foreach (var body in zone.inside)
            if (!Counts(s, body) || !zone.Accepts(body, s.SideOf) || !zone.Contains(body)) changed.Add(body);
        for (int i = 0; i < changed.Count; i++)
        {
            if (!zone.IsActiveAndEnabled) return;
            zone.inside.Remove(changed[i]);
            zone.ExitCall?.Invoke(changed[i]);
        }
    }

    static void Enters(State s, TriggerZone zone)
    {
        var changed = s.Changed;
        changed.Clear();
        var all = ColliderRegistry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var body = all[i];
            if (Counts(s, body) && !zone.inside.Contains(body) && zone.Accepts(body, s.SideOf) && zone.Contains(body)) changed.Add(body);
        }
        // an earlier arrival's callback may have switched a later one off
        for (int i = 0; i < changed.Count; i++)
        {
            if (!zone.IsActiveAndEnabled) return;
            var body = changed[i];
            if (!Counts(s, body)) continue;
            zone.inside.Add(body);
            zone.EnterCall?.Invoke(body);
        }
    }

    static bool Counts(State s, BoxCollider body) => body.IsActiveAndEnabled && body.IsAlive && (s.IsAlive == null || s.IsAlive(body));
}
