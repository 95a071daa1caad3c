using System.Numerics;
using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on a rig's bones, by name, at a speed on game time. A state
/// change may cross-fade from the pose that was playing; layers above the base play their own states over it
/// (overriding or adding) with a weight that fades in and out, and never change the base layer's state. Events
/// of the clip a layer plays are raised as their moments pass, a clip played once raises
/// <see cref="AnimationClip.EndEvent"/> at its end and then holds its last pose; on an upper layer the end also
/// fades the layer out. The clip being faded out raises nothing more.
/// </summary>
public sealed class RigAnimator : Behaviour
{
    sealed class LayerState
    {
        public AnimationClip? Clip, Previous;
        public float Time, PreviousTime, Fade, FadeElapsed;
        public float Weight, TargetWeight, WeightFade;
        public bool Fresh;
        public int Generation;
    }

    AnimationSet? set;
    Transform[] bones = Array.Empty<Transform>();
    Vector3[] restPosition = Array.Empty<Vector3>(), restScale = Array.Empty<Vector3>();
    Quaternion[] restRotation = Array.Empty<Quaternion>();
    // the pose being built (offsets, Euler turns, scale factors) and the outgoing clip's, while a fade runs
    Vector3[] position = Array.Empty<Vector3>(), turn = Array.Empty<Vector3>(), scale = Array.Empty<Vector3>();
    Vector3[] fadePosition = Array.Empty<Vector3>(), fadeTurn = Array.Empty<Vector3>(), fadeScale = Array.Empty<Vector3>();
    LayerState[] layers = Array.Empty<LayerState>();

    /// <summary>Speed factor on game time for every layer.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationSet? Set => set;

    /// <summary>Raised with the state's name and the event's name as a clip event's moment passes.</summary>
    public event Action<string, string>? ClipEvent;

    /// <summary>Takes the rig: its bones in the set's order, their rest poses as they stand now, and the fallback state.</summary>
    public void Bind(AnimationSet animations, Transform[] rig)
    {
        set = animations;
        bones = rig;
        int n = rig.Length;
        restPosition = new Vector3[n];
        restRotation = new Quaternion[n];
        restScale = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            restPosition[i] = rig[i].LocalPosition;
            restRotation[i] = rig[i].LocalRotation;
            restScale[i] = rig[i].LocalScale;
        }
        position = new Vector3[n];
        turn = new Vector3[n];
        scale = new Vector3[n];
        fadePosition = new Vector3[n];
        fadeTurn = new Vector3[n];
        fadeScale = new Vector3[n];
        layers = new LayerState[animations.LayerCount];
        for (int i = 0; i < layers.Length; i++) layers[i] = new LayerState();
        Play(animations.FallbackState);
    }

    public void Play(string state, int layer = 0) => CrossFade(state, 0f, layer);

    /// <summary>
    /// Starts a state from its beginning, blending from what the layer showed over <paramref name="fade"/> seconds
    /// (an upper layer fades its weight in over that time). A state the set lacks plays the fallback state.
    /// </summary>
    public void CrossFade(string state, float fade, int layer = 0)
    {
        if (set == null || (uint)layer >= (uint)layers.Length) return;
        var clip = set.Resolve(state);
        if (clip == null) return;
        var st = layers[layer];
        fade = Math.Max(0f, fade);
        if (layer == 0 && fade > 0f && st.Clip != null)
        {
            st.Previous = st.Clip;
            st.PreviousTime = st.Time;
            st.Fade = fade;
            st.FadeElapsed = 0f;
        }
        else st.Previous = null;
        st.Clip = clip;
        st.Time = 0f;
        st.Fresh = true;
        st.Generation++;
        if (layer > 0)
        {
            st.TargetWeight = 1f;
            st.WeightFade = fade;
            if (fade <= 0f) st.Weight = 1f;
        }
        else st.Weight = 1f;
    }

    /// <summary>Fades an upper layer out over <paramref name="fade"/> seconds; the base layer always plays.</summary>
    public void Stop(int layer, float fade)
    {
        if (layer <= 0 || layer >= layers.Length) return;
        var st = layers[layer];
        st.TargetWeight = 0f;
        st.WeightFade = fade;
        if (fade <= 0f) Clear(st);
    }

    public string CurrentState(int layer = 0) => (uint)layer < (uint)layers.Length ? layers[layer].Clip?.Name ?? "" : "";

    /// <summary>Seconds the layer's state has played, on the animator's speed.</summary>
    public float StateTime(int layer = 0) => (uint)layer < (uint)layers.Length ? layers[layer].Time : 0f;

    public float LayerWeight(int layer) => (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;

    /// <summary>The share of the incoming state in the base layer's pose: 1 once a cross-fade is over.</summary>
    public float FadeWeight => layers.Length == 0 || layers[0].Previous == null ? 1f : MathUtil.Clamp01(layers[0].FadeElapsed / layers[0].Fade);

    protected override void LateUpdate() => Advance(Time.DeltaTime * Speed);

    /// <summary>Moves every layer on by <paramref name="delta"/> seconds of clip time, raises what passed, poses the rig.</summary>
    public void Advance(float delta)
    {
        if (set == null) return;
        for (int i = 0; i < layers.Length; i++) Step(i, delta);
        Pose();
    }

    void Step(int index, float delta)
    {
        var st = layers[index];
        if (st.Previous != null)
        {
            st.PreviousTime += delta;
            st.FadeElapsed += delta;
            if (st.FadeElapsed >= st.Fade) st.Previous = null;
        }
        if (index > 0) StepWeight(st, delta);
        var clip = st.Clip;
        if (clip == null) return;
        float from = st.Fresh ? -1f : st.Time;
        st.Fresh = false;
        st.Time += delta;
        Raise(st, clip, from, st.Time);
        if (index > 0 && st.Clip == clip && !clip.Loop && st.Time >= clip.Length && st.TargetWeight > 0f)
        {
            st.TargetWeight = 0f;
            if (st.WeightFade <= 0f) Clear(st);
        }
    }

    static void StepWeight(LayerState st, float delta)
    {
        if (st.Weight == st.TargetWeight) return;
        float step = st.WeightFade > 0f ? delta / st.WeightFade : 1f;
        st.Weight = st.TargetWeight > st.Weight ? MathF.Min(st.TargetWeight, st.Weight + step) : MathF.Max(st.TargetWeight, st.Weight - step);
        if (st.Weight <= 0f && st.TargetWeight <= 0f) Clear(st);
    }

    static void Clear(LayerState st)
    {
        st.Clip = null;
        st.Weight = 0f;
        st.TargetWeight = 0f;
    }

    /// <summary>Raises the clip's events in (from, to] of its own time, round every loop it passed.</summary>
    void Raise(LayerState st, AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (ClipEvent == null || (events.Count == 0 && clip.Loop)) return;
        int generation = st.Generation;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if (t > from && t <= to && !Fire(st, generation, clip.Name, events[i].Name)) return;
            }
            if (from < clip.Length && to >= clip.Length) Fire(st, generation, clip.Name, AnimationClip.EndEvent);
            return;
        }
        float length = clip.Length;
        // a loop's start counts as its moment 0 for every round after the first
        float lapStart = from < 0f ? 0f : MathF.Floor(from / length) * length;
        for (; lapStart <= to; lapStart += length)
            for (int i = 0; i < events.Count; i++)
            {
                float t = lapStart + events[i].Time;
                if (t > to) break;
                if (t > from && !Fire(st, generation, clip.Name, events[i].Name)) return;
            }
    }

    /// <summary>Raises one event; false once a listener has changed the layer's state, which ends the old clip's events.</summary>
    bool Fire(LayerState st, int generation, string state, string name)
    {
        ClipEvent?.Invoke(state, name);
        return st.Generation == generation;
    }

    void Pose()
    {
        int n = bones.Length;
        Neutral(position, turn, scale);
        var baseLayer = layers[0];
        if (baseLayer.Clip != null)
        {
            Sample(baseLayer.Clip, baseLayer.Time, position, turn, scale);
            if (baseLayer.Previous != null)
            {
                Neutral(fadePosition, fadeTurn, fadeScale);
                Sample(baseLayer.Previous, baseLayer.PreviousTime, fadePosition, fadeTurn, fadeScale);
                float w = FadeWeight;
                for (int i = 0; i < n; i++)
                {
                    position[i] = Vector3.Lerp(fadePosition[i], position[i], w);
                    turn[i] = Vector3.Lerp(fadeTurn[i], turn[i], w);
                    scale[i] = Vector3.Lerp(fadeScale[i], scale[i], w);
                }
            }
        }
        for (int l = 1; l < layers.Length; l++)
        {
            var st = layers[l];
            if (st.Clip == null || st.Weight <= 0f) continue;
            Layer(st.Clip, st.Time, st.Weight, set!.Blend(l));
        }
        // a bone is written only where it moved: each write touches every transform below it
        for (int i = 0; i < n; i++)
        {
            var bone = bones[i];
            var p = restPosition[i] + position[i];
            if (bone.LocalPosition != p) bone.LocalPosition = p;
            var t = turn[i];
            var r = t == Vector3.Zero ? restRotation[i] : restRotation[i] * MathUtil.FromEuler(t);
            if (bone.LocalRotation != r) bone.LocalRotation = r;
            var s = restScale[i] * scale[i];
            if (bone.LocalScale != s) bone.LocalScale = s;
        }
    }

    static void Neutral(Vector3[] p, Vector3[] r, Vector3[] s)
    {
        Array.Clear(p);
        Array.Clear(r);
        Array.Fill(s, Vector3.One);
    }

    static float ClipTime(AnimationClip clip, float time) =>
        clip.Loop ? time % clip.Length : MathF.Min(time, clip.Length);

    void Sample(AnimationClip clip, float time, Vector3[] p, Vector3[] r, Vector3[] s)
    {
        float t = ClipTime(clip, time);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if ((uint)track.Bone >= (uint)p.Length) continue;
            var v = track.Sample(t);
            switch (track.Channel)
            {
                case BoneChannel.Position: p[track.Bone] = v; break;
                case BoneChannel.Rotation: r[track.Bone] = v; break;
                default: s[track.Bone] = v; break;
            }
        }
    }

    void Layer(AnimationClip clip, float time, float weight, LayerBlend blend)
    {
        float t = ClipTime(clip, time);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            int b = track.Bone;
            if ((uint)b >= (uint)position.Length) continue;
            var v = track.Sample(t);
            var target = track.Channel switch { BoneChannel.Position => position, BoneChannel.Rotation => turn, _ => scale };
            if (blend == LayerBlend.Override) target[b] = Vector3.Lerp(target[b], v, weight);
            else if (track.Channel == BoneChannel.Scale) target[b] *= Vector3.Lerp(Vector3.One, v, weight);
            else target[b] += v * weight;
        }
    }
}
