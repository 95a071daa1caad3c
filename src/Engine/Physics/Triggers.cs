using Engine.Runtime;

namespace Engine.Physics;

/// <summary>
/// The trigger pass: once a frame, after updates, routines and the battle's delayed actions, every zone
/// compares the bodies inside with those it held and reports the differences.
/// </summary>
public sealed class Triggers : IFrameSystem
{
    static readonly List<TriggerZone> zones = new();
    static Triggers? installed;
    static EngineRuntime? installedOn;
    static readonly List<BoxCollider> changed = new();
    static readonly List<TriggerZone> pass = new();

    static Triggers() => EngineRuntime.RegisterStaticReset(() =>
    {
        zones.Clear();
        installed = null;
        installedOn = null;
        SideOf = null;
        IsAlive = null;
    });

    /// <summary>The side of a body, for zones that filter by side.</summary>
    public static Func<BoxCollider, int>? SideOf;

    /// <summary>Whether a body still counts (a dead unit does not); every body counts without it.</summary>
    public static Func<BoxCollider, bool>? IsAlive;

    public FramePhase Phase => FramePhase.LateUpdate;

    internal static void Add(TriggerZone zone)
    {
        if (!zones.Contains(zone)) zones.Add(zone);
        var runtime = EngineRuntime.Current;
        if (runtime == null || installedOn == runtime) return;
        installed = runtime.GetSystem<Triggers>() ?? new Triggers();
        if (runtime.GetSystem<Triggers>() == null) runtime.AddSystem(installed);
        installedOn = runtime;
    }

    internal static void Remove(TriggerZone zone) => zones.Remove(zone);

    public void Run() => Pass();

    /// <summary>One comparison of every zone; callbacks may switch zones and bodies off or destroy them.</summary>
    public static void Pass()
    {
        pass.Clear();
        pass.AddRange(zones);
        for (int z = 0; z < pass.Count; z++)
        {
            var zone = pass[z];
            if (!zone.IsActiveAndEnabled) continue;
            Exits(zone);
            Enters(zone);
        }
        pass.Clear();
    }

    static void Exits(TriggerZone zone)
    {
        changed.Clear();
        foreach (var body in zone.inside)
            if (!Counts(body) || !zone.Accepts(body) || !zone.Contains(body)) changed.Add(body);
        for (int i = 0; i < changed.Count; i++)
        {
            if (!zone.IsActiveAndEnabled) return;
            zone.inside.Remove(changed[i]);
            zone.ExitCall?.Invoke(changed[i]);
        }
    }

    static void Enters(TriggerZone zone)
    {
        changed.Clear();
        var all = ColliderRegistry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var body = all[i];
            if (Counts(body) && !zone.inside.Contains(body) && zone.Accepts(body) && zone.Contains(body)) changed.Add(body);
        }
        // an earlier arrival's callback may have switched a later one off
        for (int i = 0; i < changed.Count; i++)
        {
            if (!zone.IsActiveAndEnabled) return;
            var body = changed[i];
            if (!Counts(body)) continue;
            zone.inside.Add(body);
            zone.EnterCall?.Invoke(body);
        }
    }

    static bool Counts(BoxCollider body) => body.IsActiveAndEnabled && body.IsAlive && (IsAlive == null || IsAlive(body));
}
