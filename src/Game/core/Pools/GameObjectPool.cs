using System.Numerics;
using Engine.Runtime;

namespace Game.Core.Pools;

/// <summary>
/// Keeps, per key, every instance it has handed out and hands out again one whose own active flag is
/// off. Collecting switches an instance off; it is neither moved nor reset. Instances that someone
/// else destroyed (with a parent, say) are dropped from the lists instead of being handed out.
/// </summary>
public class GameObjectPool : Behaviour
{
    static readonly Scoped<GameObjectPool> instance = new();

    /// <summary>The general pool; the fight pool never takes this slot.</summary>
    public static GameObjectPool? Instance { get => instance.Value; private set => instance.Value = value; }

    readonly Dictionary<string, List<GameObject>> cache = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A free instance of <paramref name="key"/>, or a new one from the template at that resource path; null (logged) when there is none.</summary>
    public GameObject? CreateObject(string key, Transform? parent)
    {
        var obj = FindUsable(key);
        if (obj != null)
        {
            if (parent != null) obj.Transform.SetParent(parent, false);
            obj.SetActive(true);
        }
        else
        {
            obj = Resources.Instantiate(key, parent ?? Transform);
            if (obj == null) return null;
            Add(key, obj);
        }
        obj.Transform.LocalPosition = Vector3.Zero;
        return obj;
    }

    /// <summary>A free instance or a new copy of <paramref name="template"/> at a world placement, under the pool.</summary>
    public GameObject CreateObject(string key, Template template, Vector3 position, Quaternion rotation) =>
        CreateUnderPool(key, template, position, rotation, activateReused: true);

    /// <summary>As <see cref="CreateObject(string, Template, Vector3, Quaternion)"/>, but a reused instance stays switched off.</summary>
    public GameObject CreateObjectWithNoActivity(string key, Template template, Vector3 position, Quaternion rotation) =>
        CreateUnderPool(key, template, position, rotation, activateReused: false);

    GameObject CreateUnderPool(string key, Template template, Vector3 position, Quaternion rotation, bool activateReused)
    {
        var obj = FindUsable(key);
        if (obj != null)
        {
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            if (activateReused) obj.SetActive(true);
        }
        else
        {
            obj = template.Instantiate();
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            Add(key, obj);
        }
        obj.Transform.SetParent(Transform, true);
        return obj;
    }

    /// <summary>A free instance moved under <paramref name="root"/> keeping its world placement, or a new copy under it.</summary>
    public GameObject CreateObj(string key, Template template, Transform root)
    {
        var obj = FindUsable(key);
        if (obj != null)
        {
            obj.Transform.SetParent(root, true);
            obj.SetActive(true);
            return obj;
        }
        obj = template.Instantiate(root);
        Add(key, obj);
        return obj;
    }

    /// <summary>A free instance or a new copy under <paramref name="parent"/> at a world placement, scale one.</summary>
    public GameObject CreateUIObject(string key, Template template, Vector3 position, Quaternion rotation, Transform parent)
    {
        var obj = FindUsable(key);
        if (obj != null)
        {
            obj.Transform.SetParent(parent, true);
            obj.Transform.LocalScale = Vector3.One;
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            obj.SetActive(true);
            return obj;
        }
        obj = template.Instantiate(parent);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.Transform.LocalScale = Vector3.One;
        Add(key, obj);
        return obj;
    }

    /// <summary>The first instance of the key, in creation order, whose own active flag is off.</summary>
    public GameObject? FindUsable(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return null;
        list.RemoveAll(static o => !o.IsAlive);
        foreach (var obj in list)
            if (!obj.ActiveSelf) return obj;
        return null;
    }

    public void Add(string key, GameObject instance)
    {
        if (!cache.TryGetValue(key, out var list)) cache[key] = list = new List<GameObject>();
        list.Add(instance);
    }

    public void CollectObject(GameObject? instance)
    {
        if (EngineObject.IsValid(instance)) instance!.SetActive(false);
    }

    /// <summary>Collects after <paramref name="delay"/> seconds of game time, then calls back; both die with the pool.</summary>
    public void CollectObject(GameObject? instance, float delay, Action? callback) => PoolDelays.Add(this, instance, delay, callback);

    public void CollectAll(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return;
        foreach (var obj in list) CollectObject(obj);
    }

    /// <summary>Destroys every instance of the key (at the end of the frame) and forgets the key.</summary>
    public void Clear(string key)
    {
        if (!cache.TryGetValue(key, out var list)) return;
        foreach (var obj in list) EngineObject.Destroy(obj);
        cache.Remove(key);
    }

    public void ClearAll()
    {
        foreach (var list in cache.Values)
            foreach (var obj in list) EngineObject.Destroy(obj);
        cache.Clear();
    }
}
