using Engine.Runtime;

namespace Engine.Physics;

/// <summary>The colliders that ray casts see: enabled ones on active objects.</summary>
internal static class ColliderRegistry
{
    // one engine's, in the order they were switched on
    static readonly Scoped<List<BoxCollider>> colliders = new(static () => new List<BoxCollider>());

    public static IReadOnlyList<BoxCollider> All => colliders.Get();

    public static void Add(BoxCollider c)
    {
        var all = colliders.Get();
        if (!all.Contains(c)) all.Add(c);
    }

    public static void Remove(BoxCollider c) => colliders.Get().Remove(c);
}
