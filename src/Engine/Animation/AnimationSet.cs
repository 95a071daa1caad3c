using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// The bones of a rig by name and the clips (states) it plays, with the blend of each layer: what every model of
/// one kind shares. A state the set lacks falls back to <see cref="FallbackState"/>, said once per set and state.
/// </summary>
public sealed class AnimationSet
{
    readonly List<string> bones = new();
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    readonly List<LayerBlend> layers = new() { LayerBlend.Override };
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public AnimationSet(string name) => Name = name;

    public string Name { get; }
    public string FallbackState { get; set; } = "idle";
    public IReadOnlyList<string> Bones => bones;
    public int LayerCount => layers.Count;

    /// <summary>The index of a bone, added when new.</summary>
    public int Bone(string name)
    {
        int at = bones.IndexOf(name);
        if (at >= 0) return at;
        bones.Add(name);
        return bones.Count - 1;
    }

    /// <summary>The index of a known bone; -1 when the rig has none of that name.</summary>
    public int FindBone(string name) => bones.IndexOf(name);

    /// <summary>Adds a layer above the others; layer 0 is the base and overrides.</summary>
    public int AddLayer(LayerBlend blend)
    {
        layers.Add(blend);
        return layers.Count - 1;
    }

    public LayerBlend Blend(int layer) => layers[layer];

    public AnimationClip Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return clip;
    }

    public bool Has(string state) => clips.ContainsKey(state);

    public AnimationClip? Find(string state) => clips.TryGetValue(state, out var c) ? c : null;

    /// <summary>The clip of a state, or of the fallback state when the set lacks it (said once); null when neither.</summary>
    public AnimationClip? Resolve(string state)
    {
        if (clips.TryGetValue(state, out var clip)) return clip;
        if (reported.Add(state)) Logger.Warning($"{Name}: no animation state \"{state}\"; it plays \"{FallbackState}\"");
        return clips.TryGetValue(FallbackState, out clip) ? clip : null;
    }
}
