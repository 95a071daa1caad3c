using System.Text;
using Engine.Runtime;
using Game.Tests.Host;

namespace Game.Tests.Content;

public sealed class TemplateCompletenessTests
{
    // not sorted yet: each becomes a bound child or an optional field with its reason
    static readonly HashSet<string> unsorted = new()
    {
        "ArenaFightCard.AttackObj",
        "ArenaFightWindow.EffectObj",
        "BoolAnimator.Glow",
        "NewRepayItem.TargetAnim",
        "OpenBoxWindow.CurBox",
    };

    [Fact]
    public void Every_registered_template_fills_every_field_it_wires()
    {
        using var host = GameHost.Boot();
        var missing = new StringBuilder();
        foreach (var path in Resources.TemplatePaths.Order(StringComparer.Ordinal).ToList())
        {
            var root = Resources.Instantiate(path)!;
            foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                foreach (var f in TemplateFields.Of(b.GetType()))
                    if (!f.IsOptional && f.Info.GetValue(b) == null && !unsorted.Contains($"{b.GetType().Name}.{f.Info.Name}"))
                        missing.AppendLine($"{path}: {b.GetType().Name}.{f.Info.Name} (under {b.Transform.Path})");
            GameObject.DestroyImmediate(root);
        }
        Assert.True(missing.Length == 0, "template fields left empty:\n" + missing);
    }
}
