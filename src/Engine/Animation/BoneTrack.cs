using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// The keys of one channel of one bone, in time order. Between keys the value eases in and out, so key poses
/// read as held and the motion between them as quick.
/// </summary>
public sealed class BoneTrack
{
    readonly List<(float Time, Vector3 Value)> keys = new(4);

    internal BoneTrack(int bone, BoneChannel channel)
    {
        Bone = bone;
        Channel = channel;
    }

    public int Bone { get; }
    public BoneChannel Channel { get; }
    public int KeyCount => keys.Count;

    internal void Add(float time, Vector3 value)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time) at--;
        if (at > 0 && keys[at - 1].Time == time) keys[at - 1] = (time, value);
        else keys.Insert(at, (time, value));
    }

    public Vector3 Sample(float time)
    {
        if (keys.Count == 0) return Neutral(Channel);
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            float k = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
            k = k * k * (3f - 2f * k);
            return Vector3.Lerp(v0, v1, k);
        }
        return keys[^1].Value;
    }

    /// <summary>The value that leaves the rest pose as it is.</summary>
    public static Vector3 Neutral(BoneChannel channel) => channel == BoneChannel.Scale ? Vector3.One : Vector3.Zero;
}
