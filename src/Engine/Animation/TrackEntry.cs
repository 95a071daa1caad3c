namespace Engine.Animation;

/// <summary>One clip playing on one track of a skeletal-style view.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, string animation, float length, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Length = length;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public string Animation { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Seconds played since the clip was set.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>A clip played once has reached its end and holds its last pose.</summary>
    public bool IsComplete { get; internal set; }
}
