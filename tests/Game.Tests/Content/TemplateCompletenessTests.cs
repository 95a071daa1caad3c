/*
 * Looks for wired component fields that are still null after a template is instantiated or the
 * main scene has built its own UI. Both tests pass their root objects to Empty, which gathers the
 * misses in a shared StringBuilder, so one failure reports them all.
 */
using System.Text;
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Tests.Host;

namespace Game.Tests.Content;

public sealed class TemplateCompletenessTests
{
    // the dev tools' templates are registered only in a run with --dev
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_registered_template_fills_every_field_it_wires(bool dev)
    {
        using var host = dev ? GameHost.BootWith("--dev") : GameHost.Boot();
        var missing = new StringBuilder();
        foreach (var path in Resources.TemplatePaths.Order(StringComparer.Ordinal).ToList())
        {
            var root = Resources.Instantiate(path)!;
            Empty(root, path, missing);
            GameObject.DestroyImmediate(root);
        }
        Assert.True(missing.Length == 0, "template fields left empty:\n" + missing);
    }

    [Fact]
    public void The_parts_the_main_scene_builds_itself_are_bound_too()
    {
        using var host = GameHost.Boot();
        // The UI roots are looked up only once the main scene is active, since that scene builds
        // them.
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main));
        var missing = new StringBuilder();
        // the battle HUD with its controls and race-buff columns, and the guide's overlay
        foreach (var name in new[] { "GameUIRoot", "GuideCanvas" })
            Empty(host.Find(name) ?? throw new InvalidOperationException(name + " is not in the main scene"), name, missing);
        Assert.True(missing.Length == 0, "scene fields left empty:\n" + missing);
    }

    static void Empty(GameObject root, string where, StringBuilder missing)
    {
        // Inactive children count too, as hidden panels also have wired fields. GetValue returns
        // object, so the null test is a plain reference comparison.
        foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
            foreach (var f in TemplateFields.Of(b.GetType()))
                if (!f.IsOptional && f.Info.GetValue(b) == null)
                    missing.AppendLine($"{where}: {b.GetType().Name}.{f.Info.Name} (under {b.Transform.Path})");
    }
}
