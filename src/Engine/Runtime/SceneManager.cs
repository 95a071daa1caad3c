namespace Engine.Runtime;

/// <summary>Scenes are code registered under their names; loading one builds its objects.</summary>
public static class SceneManager
{
    sealed record Entry(Action<Scene> Build, Func<IEnumerator<float>>? Preload);

    static readonly Dictionary<string, Entry> registry = new();
    static readonly List<Scene> loaded = new();
    static readonly List<AsyncOperation> pending = new();
    static Scene? persistent;

    public static Scene? ActiveSceneOrNull { get; private set; }
    public static Scene ActiveScene => ActiveSceneOrNull ?? throw new InvalidOperationException("no scene is loaded");
    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Whether an asynchronous load is under way.</summary>
    public static bool IsLoading => pending.Count > 0;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The hidden scene that holds objects kept across loads.</summary>
    public static Scene PersistentScene => persistent ??= new Scene("DontDestroyOnLoad");

    /// <summary>Registers the code that builds a scene; the optional preload yields its progress (0..1) frame by frame.</summary>
    public static void Register(string name, Action<Scene> build, Func<IEnumerator<float>>? preload = null) =>
        registry[name] = new Entry(build, preload);

    /// <summary>Loads a scene now in single mode: every object not kept across loads is destroyed.</summary>
    public static bool LoadScene(string name)
    {
        if (!registry.TryGetValue(name, out var entry))
        {
            Logger.Error($"Scene '{name}' couldn't be loaded because it is not registered");
            return false;
        }
        if (entry.Preload != null)
        {
            var steps = entry.Preload();
            while (steps.MoveNext()) { }
        }
        Activate(name, entry);
        return true;
    }

    /// <summary>Starts loading a scene over the coming frames; null for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        if (!registry.TryGetValue(name, out var entry))
        {
            Logger.Error($"Scene '{name}' couldn't be loaded because it is not registered");
            return null;
        }
        var op = new AsyncOperation(name, entry.Preload?.Invoke());
        pending.Add(op);
        return op;
    }

    /// <summary>Advances pending asynchronous loads; run once per frame by the runtime.</summary>
    internal static void UpdateAsync()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (!op.PreloadFinished)
            {
                // a preload that reports it is all done ends in the same frame rather than costing one more
                if (op.Preload != null && op.Preload.MoveNext() && (op.Preload.Current < 1f || op.Preload.MoveNext()))
                    op.Progress = Math.Clamp(op.Preload.Current, 0f, 1f) * 0.9f;
                else
                {
                    op.PreloadFinished = true;
                    op.Progress = 0.9f;
                }
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            pending.RemoveAt(i--);
            if (registry.TryGetValue(op.SceneName, out var entry)) Activate(op.SceneName, entry);
            op.Complete();
        }
    }

    static void Activate(string name, Entry entry)
    {
        foreach (var old in loaded)
        {
            old.IsLoaded = false;
            foreach (var root in old.RootObjects.ToArray()) EngineObject.Destroy(root);
        }
        loaded.Clear();
        var scene = new Scene(name);
        loaded.Add(scene);
        ActiveSceneOrNull = scene;
        entry.Build(scene);
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>First active object with that name, searched depth first in loaded scenes and then the kept ones.</summary>
    internal static GameObject? FindActiveObject(string name)
    {
        foreach (var scene in loaded)
        {
            var found = FindIn(scene, name);
            if (found != null) return found;
        }
        return persistent == null ? null : FindIn(persistent, name);
    }

    static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            if (!root.IsAlive || !root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = FindActive(root.Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first live, active object named <paramref name="name"/> under <paramref name="t"/>, depth first.</summary>
    internal static GameObject? FindActive(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            var go = c.GameObject;
            if (!go.IsAlive || !go.ActiveInHierarchy) continue;
            if (go.Name == name) return go;
            var found = FindActive(c, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every root object of the loaded scenes and the kept ones, in scene order.</summary>
    public static IEnumerable<GameObject> AllRoots()
    {
        foreach (var scene in loaded)
            foreach (var root in scene.RootObjects) yield return root;
        if (persistent != null)
            foreach (var root in persistent.RootObjects) yield return root;
    }

    /// <summary>Drops every scene, pending load and kept object (a fresh process for tests).</summary>
    internal static void Reset(bool keepRegistry)
    {
        foreach (var scene in loaded) scene.IsLoaded = false;
        loaded.Clear();
        pending.Clear();
        persistent = null;
        ActiveSceneOrNull = null;
        SceneLoaded = null;
        if (!keepRegistry) registry.Clear();
    }

    /// <summary>An empty active scene, so objects can be made before any registered scene loads.</summary>
    internal static Scene CreateBootScene()
    {
        var scene = new Scene("Boot");
        loaded.Add(scene);
        ActiveSceneOrNull = scene;
        return scene;
    }
}
