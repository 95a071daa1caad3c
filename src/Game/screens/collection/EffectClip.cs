using System.Numerics;
using Engine.Runtime;
using Game.Core.UI;

namespace Game.Screens.Collection;

/// <summary>
/// A generated effect timeline: from each enable it pulses its object and raises the clip events of the
/// <see cref="AnimEvent"/> beside it at fixed moments (a negative moment raises nothing). Hiding and showing restarts it.
/// </summary>
public sealed class EffectClip : Behaviour
{
    public float ClipEndAt = -1f;
    public float ClipEndTwoAt = -1f;
    /// <summary>A one-shot flash hides itself this long after it was shown; negative keeps it.</summary>
    public float HideAfter = -1f;
    [OptionalChild("the clip's own AnimEvent when none is named")]
    public AnimEvent? Events;

    float time;
    bool endDone, endTwoDone;

    /// <summary>Plays an effect from its start: hidden, then shown again.</summary>
    public static void Restart(GameObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    protected override void OnEnable()
    {
        time = 0f;
        endDone = ClipEndAt < 0f;
        endTwoDone = ClipEndTwoAt < 0f;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (HideAfter >= 0f && time >= HideAfter)
        {
            GameObject.SetActive(false);
            return;
        }
        float pulse = 1f + 0.06f * MathF.Sin(time * 12f);
        Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        var events = Events ?? GetComponent<AnimEvent>();
        if (!endTwoDone && time >= ClipEndTwoAt)
        {
            endTwoDone = true;
            events?.ClipEndTwo();
        }
        if (!endDone && time >= ClipEndAt)
        {
            endDone = true;
            events?.ClipEnd();
        }
    }
}
