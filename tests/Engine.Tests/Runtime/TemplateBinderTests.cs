/*
 * Checks how TemplateBinder fills a behaviour's fields from the objects below it. A field takes
 * the child that bears its name, or the path given in its Child attribute, and then the object
 * itself, its transform or a component on it, as the field's type asks. Each test builds a small
 * tree with the Child helper, calls BindAll on the root and looks at the fields of the Panel in
 * it; the tree has to be complete before that call.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class TemplateBinderTests
{
    /// <summary>
    /// One field for each binding rule: by type (transform, object, component), by path, optional,
    /// found outside the panel's own children, and already set.
    /// </summary>
    sealed class Panel : Behaviour
    {
        public Transform Title = null!;
        public GameObject Icon = null!;
        public Marker Badge = null!;
        [Child("Rows/First")] public Transform FirstRow = null!;
        [OptionalChild("only some panels carry one")] public Transform Extra = null!;
        public Transform Outside = null!;
        public Transform Preset = null!;
    }

    sealed class Marker : Behaviour;

    /// <summary>
    /// Makes a named object under the parent without keeping its world position, and returns it so
    /// that calls can be nested to build deeper levels.
    /// </summary>
    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    [Fact]
    public void Fields_take_the_nearest_child_of_their_name_and_set_fields_stay()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var root = new GameObject("Root");
        var outside = Child(root.Transform, "Outside");
        var host = Child(root.Transform, "Panel");
        var panel = host.AddComponent<Panel>();
        var title = Child(host.Transform, "Title");
        Child(Child(host.Transform, "Deep").Transform, "Title"); // deeper namesake loses
        var icon = Child(host.Transform, "Icon");
        // Badge hangs two levels below the panel, so the search has to go deeper than direct
        // children.
        var badge = Child(icon.Transform, "Badge").AddComponent<Marker>();
        var first = Child(Child(host.Transform, "Rows").Transform, "First");
        // This object is not in the tree, and nothing in the tree is called Preset, so the field
        // can only hold it if the binder leaves set fields alone.
        var preset = new GameObject("Elsewhere").Transform;
        panel.Preset = preset;

        TemplateBinder.BindAll(root);

        Assert.Same(title.Transform, panel.Title);
        Assert.Same(icon, panel.Icon);
        Assert.Same(badge, panel.Badge);
        Assert.Same(first.Transform, panel.FirstRow);
        Assert.Same(outside.Transform, panel.Outside); // found under the tree's root
        Assert.Same(preset, panel.Preset);
        // An optional field without a matching child stays null.
        Assert.Null(panel.Extra);
        Assert.Contains(TemplateFields.Of(typeof(Panel)), f => f.Info.Name == "Extra" && f.IsOptional);
    }

    [Fact]
    public void Two_namesakes_at_one_depth_bind_neither_and_a_child_without_the_component_fails_loudly()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var twice = new GameObject("Root");
        var panel = twice.AddComponent<Panel>();
        Child(twice.Transform, "Title");
        Child(twice.Transform, "Title");
        TemplateBinder.BindAll(twice);
        // With two children equally near there is no right choice, so the field stays null and
        // BindAll does not throw; the same goes for the fields whose child is missing here.
        Assert.Null(panel.Title);

        var bare = new GameObject("Root");
        bare.AddComponent<Panel>();
        Child(bare.Transform, "Badge");
        // A child of the right name without the wanted component is treated as a mistake in the
        // template and throws, unlike a child that is absent.
        Assert.Contains("has no Marker", Assert.Throws<InvalidOperationException>(() => TemplateBinder.BindAll(bare)).Message);
    }
}
