namespace Engine.Animation;

/// <summary>How a layer's pose meets the layers below it.</summary>
public enum LayerBlend
{
    /// <summary>The bones the layer's clip moves take its pose, by the layer's weight.</summary>
    Override,
    /// <summary>The layer's offsets are added on top, by the layer's weight (a flinch over a run).</summary>
    Additive,
}
