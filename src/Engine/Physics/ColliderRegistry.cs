using Engine.Runtime;

namespace Engine.Physics;

/// <summary>The colliders that ray casts see: enabled ones on active objects.</summary>
internal static class ColliderRegistry
{
    static readonly List<BoxCollider> colliders = new();

    static ColliderRegistry() => EngineRuntime.RegisterStaticReset(colliders.Clear);

    public static IReadOnlyList<BoxCollider> All => colliders;

    public static void Add(BoxCollider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    public static void Remove(BoxCollider c) => colliders.Remove(c);
}
