using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>Fixes the drawing order of its object's canvas when it starts.</summary>
public sealed class LayerSort : Behaviour
{
    public int order;

    protected override void Start()
    {
        // 3D renderers of this engine draw by depth and carry no sorting order, so only a canvas can be sorted
        if (GetComponent<Canvas>() is not { } canvas) return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }
}
