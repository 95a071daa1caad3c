using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// Plays named clips on numbered tracks, looping or once, and raises <see cref="Complete"/> each time a clip
/// reaches the end of its length (every loop for a looping clip, once otherwise). Clips and their lengths are
/// data given by the view's template.
/// </summary>
public sealed class SkeletonAnimationState
{
    readonly Dictionary<string, float> clips = new();
    readonly List<TrackEntry?> tracks = new();

    /// <summary>Raised with the entry whose clip came to the end of its length.</summary>
    public event Action<TrackEntry>? Complete;

    public IReadOnlyDictionary<string, float> Clips => clips;

    public void AddClip(string name, float length) => clips[name] = Math.Max(0f, length);

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Replaces what the track plays by the named clip from its start; null (logged) for an unknown clip.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        if (trackIndex < 0 || !clips.TryGetValue(name, out var length))
        {
            Logger.Warning($"no skeletal clip \"{name}\" (track {trackIndex})");
            return null;
        }
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var entry = new TrackEntry(trackIndex, name, length, loop);
        tracks[trackIndex] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < tracks.Count) tracks[trackIndex] = null;
    }

    public void ClearTracks() => tracks.Clear();

    /// <summary>Moves every track on by <paramref name="delta"/> seconds.</summary>
    public void Update(float delta)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            var e = tracks[i];
            if (e == null || e.IsComplete) continue;
            float before = e.TrackTime;
            e.TrackTime += delta;
            if (!e.Loop)
            {
                if (e.TrackTime < e.Length) continue;
                e.IsComplete = true;
                Raise(e);
            }
            else if (e.Length <= 0f) Raise(e);
            else
            {
                // a long step may pass several loop ends: each one is an end
                int ends = (int)(e.TrackTime / e.Length) - (int)(before / e.Length);
                for (int k = 0; k < ends && tracks[i] == e; k++) Raise(e);
            }
        }
    }

    void Raise(TrackEntry e)
    {
        if (Complete == null) return;
        foreach (var handler in Complete.GetInvocationList())
        {
            try { ((Action<TrackEntry>)handler)(e); }
            catch (Exception ex) { Logger.Error($"skeletal clip \"{e.Animation}\" completion listener failed: {ex}"); }
        }
    }
}
