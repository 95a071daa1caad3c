namespace Engine.Audio;

/// <summary>
/// A sound effect: its layers mixed into <see cref="Length"/> seconds. <see cref="Like"/> names the smaller sound it
/// outdoes (a hero's attack and the soldier sound of its kind).
/// </summary>
public sealed record SoundRecipe(string Name, double Length, SoundAim Aim, string? Like, IReadOnlyList<LayerRecipe> Layers);
