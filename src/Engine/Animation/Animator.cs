using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// Animation states played by name, and bools by name that loop a clip while they are set. A clip that plays
/// to its end reports its name through <see cref="ClipEnded"/>, and the transform returns to its rest pose.
/// Playing a state restarts it; a bool loop yields to a played state until that ends.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> boolLoops = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    AnimatorClip? playing;
    float elapsed;
    bool looping;

    /// <summary>A state played each time the object is enabled; empty for none.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Speed factor on game time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the clip's name when a played (not looping) clip reaches its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>The state that plays now; empty at rest.</summary>
    public string CurrentState => playing?.Name ?? "";

    public Animator AddClip(string name, float length, Action<Transform, float> pose)
    {
        clips[name] = new AnimatorClip(name, length, pose);
        return this;
    }

    /// <summary>While the bool is set, <paramref name="clip"/> loops.</summary>
    public Animator AddBoolLoop(string parameter, string clip)
    {
        boolLoops[parameter] = clip;
        return this;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var on) && on;

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        if (!boolLoops.TryGetValue(name, out var clipName)) return;
        if (value && playing == null) Begin(clipName, loop: true);
        else if (!value && looping && playing?.Name == clipName) Rest();
    }

    /// <summary>Plays a state from its start; a state without a clip is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!clips.ContainsKey(state))
        {
            Logger.Warning($"{GameObject.Name}: no animation state {state}");
            return;
        }
        Begin(state, loop: false);
    }

    void Begin(string name, bool loop)
    {
        playing = clips[name];
        elapsed = 0f;
        looping = loop;
        playing.Pose(Transform, 0f);
    }

    void Rest()
    {
        playing?.Pose(Transform, 0f);
        playing = null;
        looping = false;
        foreach (var (parameter, clip) in boolLoops)
            if (GetBool(parameter)) { Begin(clip, loop: true); break; }
    }

    protected override void Update()
    {
        if (playing == null) return;
        elapsed += Time.DeltaTime * Speed;
        if (looping)
        {
            playing.Pose(Transform, elapsed % playing.Length / playing.Length);
            return;
        }
        if (elapsed < playing.Length)
        {
            playing.Pose(Transform, elapsed / playing.Length);
            return;
        }
        var ended = playing.Name;
        Rest();
        ClipEnded?.Invoke(ended);
    }

    protected override void OnEnable()
    {
        if (DefaultState.Length > 0 && clips.ContainsKey(DefaultState)) Begin(DefaultState, loop: false);
    }

    protected override void OnDisable()
    {
        if (playing != null && !looping) playing.Pose(Transform, 0f);
        if (!looping) playing = null;
    }
}
