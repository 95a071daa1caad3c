using Engine.Runtime;

namespace Engine.UI.Layout;

/// <summary>Overrides how a layout group sizes this object, or keeps the group from placing it at all.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Width the group gives this object when it sizes children; negative means not set.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Height the group gives this object when it sizes children; negative means not set.</summary>
    public float PreferredHeight { get; set; } = -1;
}
