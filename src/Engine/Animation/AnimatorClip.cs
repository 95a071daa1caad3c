using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// One clip of an <see cref="Animator"/>: a length and a pose function given the animated transform and the
/// clip's progress from 0 to 1. The pose at progress 0 is the rest pose.
/// </summary>
public sealed class AnimatorClip
{
    public AnimatorClip(string name, float length, Action<Transform, float> pose)
    {
        Name = name;
        Length = Math.Max(length, 0.0001f);
        Pose = pose;
    }

    public string Name { get; }
    public float Length { get; }
    public Action<Transform, float> Pose { get; }
}
