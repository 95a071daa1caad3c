using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// A behaviour singleton: the first read of <see cref="Instance"/> creates the object
/// "Singleton of " + class name, kept across scene loads, and calls <see cref="Init"/> once.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    static T? instance;

    static readonly bool registered = EngineRuntime.RegisterStaticReset(() => instance = null);

    public static T Instance
    {
        get
        {
            if (instance != null && instance.Exists) return instance;
            var go = new GameObject("Singleton of " + typeof(T).Name);
            GameObject.DontDestroyOnLoad(go);
            instance = go.AddComponent<T>();
            instance.Init();
            return instance;
        }
    }

    public static bool HasInstance => instance != null && instance.Exists;

    protected virtual void Init() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
