using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>
/// A drawn clip of fixed length standing in for an artist's animation: it starts over whenever its object is
/// switched on, draws each frame from its progress, and raises the clip-end event of <see cref="Event"/> once
/// <see cref="Length"/> has passed.
/// </summary>
public abstract class DrawnClip : Behaviour
{
    public float Length;
    public AnimEvent? Event;

    float time;
    bool ended;

    protected DrawnClip(float length) => Length = length;

    /// <summary>Draws the clip at progress <paramref name="k"/>, from 0 to 1.</summary>
    protected abstract void Apply(float k);

    protected override void OnEnable()
    {
        time = 0f;
        ended = false;
        Draw();
    }

    protected override void Update()
    {
        if (ended) return;
        time += Time.DeltaTime;
        Draw();
        if (time < Length) return;
        ended = true;
        Event?.ClipEnd();
    }

    void Draw() => Apply(Length > 0f ? Math.Clamp(time / Length, 0f, 1f) : 1f);
}
