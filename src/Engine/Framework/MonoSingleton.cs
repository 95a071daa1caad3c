using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// A behaviour singleton: the first read of <see cref="Instance"/> creates the object
/// "Singleton of " + class name, kept across scene loads, and calls <see cref="Init"/> once.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    static readonly Scoped<T> instance = new();

    public static T Instance
    {
        get
        {
            if (instance.Value is { Exists: true } live) return live;
            var go = new GameObject("Singleton of " + typeof(T).Name);
            GameObject.DontDestroyOnLoad(go);
            var made = go.AddComponent<T>();
            instance.Value = made;
            made.Init();
            return made;
        }
    }

    public static bool HasInstance => instance.Value is { Exists: true };

    protected virtual void Init() { }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
