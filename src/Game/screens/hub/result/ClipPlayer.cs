using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;

namespace Game.Screens.Hub.Result;

/// <summary>Plays a drawn clip by name on its object; "ToBigToSmall" swells it to 1.2 and back over 0.6 s.</summary>
public sealed class ClipPlayer : Behaviour
{
    public void Play(string clip)
    {
        Tweens.Kill(Transform);
        if (clip != "ToBigToSmall")
        {
            Logger.Warning($"ClipPlayer on {GameObject.Name}: no clip \"{clip}\"");
            return;
        }
        Transform.LocalScale = Vector3.One;
        var seq = Tweens.Sequence().SetTarget(Transform);
        seq.Append(Transform.ScaleTo(1.2f, 0.3f));
        seq.Append(Transform.ScaleTo(1f, 0.3f));
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
