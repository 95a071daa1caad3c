namespace Engine.Runtime;

/// <summary>Scenes are code registered under their names; loading one builds its objects.</summary>
public static class SceneManager
{
    sealed record Entry(Action<Scene> Build, Func<IEnumerator<float>>? Preload);

    sealed class State
    {
        public readonly Dictionary<string, Entry> Registry = new();
        public readonly List<Scene> Loaded = new();
        public readonly List<AsyncOperation> Pending = new();
        public Scene? Persistent, Active;
        public Action<Scene>? SceneLoaded;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static Scene? ActiveSceneOrNull => state.Get().Active;
    public static Scene ActiveScene => ActiveSceneOrNull ?? throw new InvalidOperationException("no scene is loaded");
    public static IReadOnlyList<Scene> LoadedScenes => state.Get().Loaded;

    /// <summary>Whether an asynchronous load is under way.</summary>
    public static bool IsLoading => state.Get().Pending.Count > 0;

    /// <summary>Raised after a scene has been built and made active.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => state.Get().SceneLoaded += value;
        remove => state.Get().SceneLoaded -= value;
    }

    /// <summary>The hidden scene that holds objects kept across loads.</summary>
    public static Scene PersistentScene
    {
        get
        {
            var s = state.Get();
            return s.Persistent ??= new Scene("DontDestroyOnLoad");
        }
    }

    /// <summary>Registers the code that builds a scene; the optional preload yields its progress (0..1) frame by frame.</summary>
    public static void Register(string name, Action<Scene> build, Func<IEnumerator<float>>? preload = null) =>
        state.Get().Registry[name] = new Entry(build, preload);

    /// <summary>Loads a scene now in single mode: every object not kept across loads is destroyed.</summary>
    public static bool LoadScene(string name)
    {
        var s = state.Get();
        if (!s.Registry.TryGetValue(name, out var entry))
        {
            Logger.Error($"Scene '{name}' couldn't be loaded because it is not registered");
            return false;
        }
        if (entry.Preload != null)
        {
            var steps = entry.Preload();
            while (steps.MoveNext()) { }
        }
        Activate(s, name, entry);
        return true;
    }

    /// <summary>Starts loading a scene over the coming frames; null for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        var s = state.Get();
        if (!s.Registry.TryGetValue(name, out var entry))
        {
            Logger.Error($"Scene '{name}' couldn't be loaded because it is not registered");
            return null;
        }
        var op = new AsyncOperation(name, entry.Preload?.Invoke());
        s.Pending.Add(op);
        return op;
    }

    /// <summary>Advances pending asynchronous loads; run once per frame by the runtime.</summary>
    internal static void UpdateAsync()
    {
        var s = state.Get();
        var pending = s.Pending;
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
            if (s.Registry.TryGetValue(op.SceneName, out var entry)) Activate(s, op.SceneName, entry);
            op.Complete();
        }
    }

    static void Activate(State s, string name, Entry entry)
    {
        foreach (var old in s.Loaded)
        {
            old.IsLoaded = false;
            foreach (var root in old.RootObjects.ToArray()) EngineObject.Destroy(root);
        }
        s.Loaded.Clear();
        var scene = new Scene(name);
        s.Loaded.Add(scene);
        s.Active = scene;
        entry.Build(scene);
        s.SceneLoaded?.Invoke(scene);
    }

    /// <summary>First active object with that name, searched depth first in loaded scenes and then the kept ones.</summary>
    internal static GameObject? FindActiveObject(string name)
    {
        var s = state.Get();
        foreach (var scene in s.Loaded)
        {
            var found = FindIn(scene, name);
            if (found != null) return found;
        }
        return s.Persistent == null ? null : FindIn(s.Persistent, name);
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
    public static IEnumerable<GameObject> AllRoots() => AllRoots(state.Get());

    static IEnumerable<GameObject> AllRoots(State s)
    {
        foreach (var scene in s.Loaded)
            foreach (var root in scene.RootObjects) yield return root;
        if (s.Persistent != null)
            foreach (var root in s.Persistent.RootObjects) yield return root;
    }

    /// <summary>An empty active scene, so objects can be made before any registered scene loads.</summary>
    internal static Scene CreateBootScene()
    {
        var s = state.Get();
        var scene = new Scene("Boot");
        s.Loaded.Add(scene);
        s.Active = scene;
        return scene;
    }
}
