namespace Engine.Runtime;

/// <summary>
/// Code that builds a tree of objects, registered under a resource path (the game's "prefabs"). Each built tree's
/// behaviours get the template fields their builder left empty bound by name (<see cref="TemplateBinder"/>).
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build)
    {
        Path = path;
        this.build = build;
    }

    public string Path { get; }

    /// <summary>Builds a new instance, placed under <paramref name="parent"/> when one is given.</summary>
    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var go = build();
        TemplateBinder.BindAll(go);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays);
        return go;
    }

    public override string ToString() => $"Template({Path})";
}

/// <summary>A text resource.</summary>
public sealed class TextAsset
{
    public TextAsset(string path, string text) { Path = path; Text = text; }
    public string Path { get; }
    public string Text { get; }
    public override string ToString() => Text;
}
