namespace Engine.Runtime;

/// <summary>A named object in a scene with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;

    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Rises whenever a component is added or removed, so lookups kept elsewhere know to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    // What the UI walk found on this object (its canvas, group, mask and graphic), good while the version they were
    // found at is the components' version. Fields of the object, so the first walk over an object allocates nothing.
    internal int UiLookupsVersion = -1;
    internal Component? UiCanvas, UiGroup, UiMask, UiGraphic;

    /// <summary>Creates a root object in the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates a root object whose transform is the given one (for example a rect transform).</summary>
    public GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        components.Add(transform);
        Scene = SceneManager.ActiveSceneOrNull;
        Scene?.AddRoot(this);
        activeInHierarchy = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        components.Add(component);
        ComponentsVersion++;
        component.Attach(this);
        component.OnAttached();
        if (component is Behaviour b)
        {
            EngineRuntime.Current?.Register(b);
            if (activeInHierarchy) b.OnBecameActive();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.Exists) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && c.Exists) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.Exists) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool was = activeInHierarchy;
        activeSelf = value;
        RefreshActiveState(was);
    }

    internal void RefreshActiveState(bool wasActiveInHierarchy)
    {
        bool now = activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy);
        if (now == wasActiveInHierarchy && now == activeInHierarchy) return;
        if (now) Activate(); else Deactivate();
    }

    /// <summary>Objects of branches being switched on, waiting to wake; one list for nested switches, each its own range.</summary>
    static readonly Scoped<List<GameObject>> wakingList = new(static () => new List<GameObject>());

    void Activate()
    {
        if (activeInHierarchy || !activeSelf || DestroyPending) return;
        // the whole branch is active before any of it wakes: an enable that looks at its children sees them shown
        var waking = wakingList.Get();
        int from = waking.Count;
        MarkActive(waking);
        int to = waking.Count;
        for (int k = from; k < to; k++)
        {
            var go = waking[k];
            // an earlier wake may have switched this one off again
            if (!go.activeInHierarchy) continue;
            // the list may grow while behaviours wake: walk by index
            for (int i = 0; i < go.components.Count; i++)
                if (go.components[i] is Behaviour b && b.Exists) b.OnBecameActive();
        }
        waking.RemoveRange(from, waking.Count - from);
    }

    void MarkActive(List<GameObject> waking)
    {
        activeInHierarchy = true;
        waking.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.activeInHierarchy && child.activeSelf && !child.DestroyPending) child.MarkActive(waking);
        }
    }

    void Deactivate()
    {
        if (!activeInHierarchy) return;
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Exists) b.OnBecameInactive();
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.Deactivate();
    }

    internal void OnParentChanged()
    {
        var p = Transform.Parent;
        if (p == null)
        {
            if (Scene == null || !Scene.IsLoaded) Scene = SceneManager.ActiveSceneOrNull;
            Scene?.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(p.GameObject.Scene);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null) throw new InvalidOperationException("only root objects can change scene");
        Scene?.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c is Behaviour b) b.OnDestroyedNow();
        c.OnDetached();
        c.MarkDestroyed();
        components.Remove(c);
        ComponentsVersion++;
    }

    internal override void DestroyNow() => DestroyNowInternal();

    internal override void MarkPending()
    {
        DestroyPending = true;
        foreach (var c in components) c.DestroyPending = true;
        // by index: the children's interface enumerator would allocate for every object a fight destroys
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MarkPending();
    }

    internal void DestroyNowInternal()
    {
        if (!Exists) return;
        DestroyPending = true;
        // children first, so that their OnDestroy still sees their parent
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNowInternal();
        if (activeInHierarchy)
        {
            activeInHierarchy = false;
            foreach (var c in components)
                if (c is Behaviour b && b.Exists) b.OnBecameInactive();
        }
        foreach (var c in components)
        {
            if (c is Behaviour b && b.Exists) b.OnDestroyedNow();
            c.OnDetached();
        }
        foreach (var c in components) c.MarkDestroyed();
        Transform.Parent?.DetachChildNow(Transform);
        Transform.ClearParentNow();
        Scene?.RemoveRoot(this);
        MarkDestroyed();
    }

    /// <summary>First active object with that name in any loaded scene.</summary>
    public static GameObject? Find(string name) => SceneManager.FindActiveObject(name);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.MoveToScene(SceneManager.PersistentScene);
    }

    public static T CreateWith<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();
}
