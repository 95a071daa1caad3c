using Engine.Runtime;
using Engine.UI;

namespace Game.Battle.Units;

/// <summary>Keeps a tip's shadow text equal to its number.</summary>
public sealed class TipShadow : Behaviour
{
    Text? label, shadow;

    public void Bind(Text label, Text shadow)
    {
        this.label = label;
        this.shadow = shadow;
    }

    protected override void LateUpdate()
    {
        if (label != null && shadow != null && !ReferenceEquals(shadow.Content, label.Content)) shadow.Content = label.Content;
    }
}
