using Engine.Runtime;
using Engine.UI;

namespace Game.Battle.Units;

/// <summary>Keeps the copies that outline a tip's number equal to the number.</summary>
public sealed class TipShadow : Behaviour
{
    Text? label;
    Text[] shadows = Array.Empty<Text>();

    public void Bind(Text label, params Text[] copies)
    {
        this.label = label;
        shadows = copies;
    }

    protected override void LateUpdate()
    {
        if (label == null) return;
        for (int i = 0; i < shadows.Length; i++)
            if (!ReferenceEquals(shadows[i].Content, label.Content)) shadows[i].Content = label.Content;
    }
}
