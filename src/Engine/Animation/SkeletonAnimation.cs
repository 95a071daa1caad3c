using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// A skeletal-style view: its template gives the clips with their lengths and, optionally, a clip to start with;
/// the state plays them on game time scaled by <see cref="TimeScale"/>.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public SkeletonAnimationState AnimationState { get; } = new();

    /// <summary>Clip set on track 0 when the view starts; empty for none.</summary>
    public string StartingAnimation { get; set; } = "";
    public bool StartingLoop { get; set; } = true;
    public float TimeScale { get; set; } = 1f;

    public SkeletonAnimation AddClip(string name, float length)
    {
        AnimationState.AddClip(name, length);
        return this;
    }

    protected override void Start()
    {
        if (StartingAnimation.Length > 0 && AnimationState.GetCurrent(0) == null)
            AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    protected override void Update() => AnimationState.Update(Time.DeltaTime * TimeScale);
}
