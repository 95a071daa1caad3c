using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A timed clip of a rig: tracks per bone and channel, the events it raises, looping or once. Clips are data,
/// shared by every model of a kind; the animator that plays one keeps its own time.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>The event a clip played once raises when it reaches its end.</summary>
    public const string EndEvent = "end";

    readonly List<BoneTrack> tracks = new(8);
    readonly List<ClipEvent> events = new(2);

    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = Math.Max(length, 0.0001f);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>A key of a bone's channel at a time (seconds, clamped into the clip).</summary>
    public AnimationClip Key(int bone, BoneChannel channel, float time, Vector3 value)
    {
        if (bone < 0) return this;
        Track(bone, channel).Add(Math.Clamp(time, 0f, Length), value);
        return this;
    }

    public AnimationClip Turn(int bone, float time, Vector3 degrees) => Key(bone, BoneChannel.Rotation, time, degrees);
    public AnimationClip Move(int bone, float time, Vector3 offset) => Key(bone, BoneChannel.Position, time, offset);
    public AnimationClip Size(int bone, float time, Vector3 factor) => Key(bone, BoneChannel.Scale, time, factor);

    public AnimationClip Event(float time, string name)
    {
        var e = new ClipEvent(Math.Clamp(time, 0f, Length), name);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    BoneTrack Track(int bone, BoneChannel channel)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i].Bone == bone && tracks[i].Channel == channel) return tracks[i];
        var track = new BoneTrack(bone, channel);
        tracks.Add(track);
        return track;
    }
}
