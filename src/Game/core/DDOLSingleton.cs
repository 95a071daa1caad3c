using Engine.Runtime;

namespace Game.Core;

/// <summary>A behaviour singleton on the shared persistent object "DDOLGameObject".</summary>
public abstract class DDOLSingleton<T> : Behaviour where T : DDOLSingleton<T>, new()
{
    static T? _Instance;

    static readonly bool registered = EngineRuntime.RegisterStaticReset(() => _Instance = null);

    public static T Instance
    {
        get
        {
            if (_Instance != null && _Instance.Exists) return _Instance;
            var host = GameObject.Find("DDOLGameObject");
            if (host == null)
            {
                host = new GameObject("DDOLGameObject");
                GameObject.DontDestroyOnLoad(host);
            }
            _Instance = host.AddComponent<T>();
            return _Instance;
        }
    }

    protected override void OnApplicationQuit() => _Instance = null;
}
