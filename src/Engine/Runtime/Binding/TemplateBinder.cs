namespace Engine.Runtime;

/// <summary>
/// Fills the template fields of every behaviour in a built tree from the tree's own objects, by name: a field
/// takes the nearest object of its child name under its behaviour, or else under the tree's root. A field a
/// template already set is left as it is, and so is one whose name two children share at one depth.
/// </summary>
public static class TemplateBinder
{
    public static void BindAll(GameObject root)
    {
        var names = new NameIndex(root.Transform);
        foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true)) Bind(b, root.Transform, names);
    }

    /// <summary>Binds one behaviour's fields; the search falls back to <paramref name="root"/>.</summary>
    public static void Bind(Behaviour behaviour, Transform root) =>
        Bind(behaviour, root, new NameIndex(root, DepthUnder(behaviour.Transform, root) < 0 ? behaviour.Transform : null));

    static void Bind(Behaviour behaviour, Transform root, NameIndex names)
    {
        foreach (var field in TemplateFields.Of(behaviour.GetType()))
        {
            if (field.Info.GetValue(behaviour) != null) continue;
            var node = Find(behaviour.Transform, field.ChildName, names.ByName) ?? Find(root, field.ChildName, names.ByName);
            if (node == null) continue;
            field.Info.SetValue(behaviour, Take(node, field, behaviour));
        }
    }

    /// <summary>The tree's objects by name, gathered on the first empty field: a tree with none costs no walk.</summary>
    sealed class NameIndex(Transform root, Transform? also = null)
    {
        Dictionary<string, List<Transform>>? byName;

        public Dictionary<string, List<Transform>> ByName
        {
            get
            {
                if (byName != null) return byName;
                byName = new Dictionary<string, List<Transform>>();
                Index(root, byName);
                if (also != null) Index(also, byName);
                return byName;
            }
        }
    }

    static Transform? Find(Transform under, string name, Dictionary<string, List<Transform>> byName)
    {
        if (name.Contains('/')) return under.Find(name);
        if (!byName.TryGetValue(name, out var all)) return null;
        Transform? best = null;
        int bestDepth = int.MaxValue;
        bool tie = false;
        foreach (var t in all)
        {
            int depth = DepthUnder(t, under);
            if (depth < 0 || depth > bestDepth) continue;
            tie = depth == bestDepth;
            if (depth < bestDepth) { best = t; bestDepth = depth; }
        }
        // two namesakes at one depth bind neither: the field names a path instead
        return tie ? null : best;
    }

    static object Take(Transform node, TemplateFields.Field field, Behaviour owner)
    {
        var type = field.Info.FieldType;
        object? value = type == typeof(GameObject) ? node.GameObject
            : type.IsInstanceOfType(node) ? node
            : node.GameObject.GetComponent(type);
        return value ?? throw new InvalidOperationException(
            $"{owner.GetType().Name}.{field.Info.Name}: \"{node.Path}\" has no {type.Name}");
    }

    static int DepthUnder(Transform t, Transform ancestor)
    {
        int depth = 0;
        for (var c = t; c != null; c = c.Parent, depth++)
            if (c == ancestor) return depth;
        return -1;
    }

    static void Index(Transform t, Dictionary<string, List<Transform>> byName)
    {
        if (!byName.TryGetValue(t.GameObject.Name, out var list)) byName[t.GameObject.Name] = list = new();
        list.Add(t);
        foreach (var c in t.Children) Index(c, byName);
    }
}
