/*
 * Instance hands back the cached component while it exists; otherwise it finds or creates the
 * shared host, adds a new T there and caches it.
 */
using Engine.Runtime;

namespace Game.Core;

/// <summary>A behaviour singleton on the shared persistent object "DDOLGameObject".</summary>
public abstract class DDOLSingleton<T> : Behaviour where T : DDOLSingleton<T>, new()
{
    static readonly Scoped<T> _Instance = new();

    public static T Instance
    {
        get
        {
            // A destroyed component fails this test, so the next read builds a replacement.
            if (_Instance.Value is { Exists: true } live) return live;
            var host = GameObject.Find("DDOLGameObject");
            if (host == null)
            {
                host = new GameObject("DDOLGameObject");
                GameObject.DontDestroyOnLoad(host);
            }
            var made = host.AddComponent<T>();
            _Instance.Value = made;
            return made;
        }
    }

    protected override void OnApplicationQuit() => _Instance.Value = null;
}
