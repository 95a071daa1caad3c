using System.Numerics;
using Engine.Runtime;

namespace Engine.Physics;

/// <summary>Ray casts against the box colliders, by layer mask, nearest first.</summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~0;

    /// <summary>The nearest collider on a layer of the mask that the ray meets within the distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var dir = ray.direction.LengthSquared() > 0 ? Vector3.Normalize(ray.direction) : Vector3.UnitZ;
        bool found = false;
        float best = maxDistance;
        var all = ColliderRegistry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (!c.Intersect(ray.origin, dir, out float d, out var n) || d > best) continue;
            if (found && d == best) continue; // equal distance: the earlier-registered collider wins
            best = d;
            found = true;
            hit = new RaycastHit { collider = c, point = ray.origin + dir * d, normal = n, distance = d };
        }
        return found;
    }

    /// <summary>Every collider the ray meets within the distance, nearest first.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        into.Clear();
        var dir = ray.direction.LengthSquared() > 0 ? Vector3.Normalize(ray.direction) : Vector3.UnitZ;
        var all = ColliderRegistry.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (c.Intersect(ray.origin, dir, out float d, out var n) && d <= maxDistance)
                into.Add(new RaycastHit { collider = c, point = ray.origin + dir * d, normal = n, distance = d });
        }
        into.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return into.Count;
    }

    /// <summary>
    /// The ray from a camera through a point of the game's screen: pixels of the letterboxed 9:16 view, top-left
    /// origin, as the UI receives clicks.
    /// </summary>
    public static Ray ScreenPointToRay(Camera camera, Vector2 screenPoint)
    {
        var platform = EngineRuntime.Current?.Platform;
        int w = platform?.ScreenWidth ?? 720, h = platform?.ScreenHeight ?? 1280;
        var (origin, direction) = camera.ScreenPointToRay(screenPoint, w, h);
        return new Ray(origin, direction);
    }
}
