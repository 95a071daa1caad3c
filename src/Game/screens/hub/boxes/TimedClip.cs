using System.Numerics;
using Engine.Runtime;
using Game.Core.UI;

namespace Game.Screens.Hub.Boxes;

/// <summary>
/// A drawn clip of fixed length standing in for an artist's animation: each time its object is switched on it
/// grows its object from <see cref="FromScale"/> to full size, and when <see cref="Length"/> has passed it raises
/// the clip-end event of <see cref="Event"/>.
/// </summary>
public sealed class TimedClip : Behaviour
{
    public float Length = 0.6f;
    public float FromScale = 1f;
    public AnimEvent? Event;

    float time;
    bool ended;

    protected override void OnEnable()
    {
        time = 0f;
        ended = false;
        Apply();
    }

    protected override void Update()
    {
        if (ended) return;
        time += Time.DeltaTime;
        Apply();
        if (time < Length) return;
        ended = true;
        Event?.ClipEnd();
    }

    void Apply()
    {
        if (FromScale == 1f) return;
        float k = Length > 0f ? Math.Clamp(time / Length, 0f, 1f) : 1f;
        float s = FromScale + (1f - FromScale) * (1f - (1f - k) * (1f - k));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
