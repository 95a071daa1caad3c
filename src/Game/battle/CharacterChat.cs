using Engine.Runtime;

namespace Game.Battle;

/// <summary>A speech bubble; when its animation ends it runs its end callback, or goes back to its pool without one.</summary>
public class CharacterChat : Behaviour
{
    public Action? EndCall;

    /// <summary>The bubble's animation has ended.</summary>
    public void AnimEnd()
    {
        if (EndCall != null) EndCall();
        else GameObject.SetActive(false);
    }
}
