using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>Relays clip-end events of an animation to whatever a screen hooked on.</summary>
public sealed class AnimEvent : Behaviour
{
    public delegate void AnimEnd();

    public AnimEnd? EndCall;
    public AnimEnd? EndCallTwo;

    public void ClipEnd() => EndCall?.Invoke();
    public void ClipEndTwo() => EndCallTwo?.Invoke();
}
