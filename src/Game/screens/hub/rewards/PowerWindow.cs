/*
 * Hands each of the three window animations to the base class as a separately started routine,
 * while the override itself yields just once, until the end of the frame. A caller that waits on
 * the returned enumerator therefore waits for that one yield, not for the animation.
 */
using System.Collections;
using Engine.Framework;
using Engine.Runtime;

namespace Game.Screens.Hub.Rewards;

/// <summary>A window of no content of its own: it runs the standard window animations as routines of its own.</summary>
public sealed class PowerWindow : UIWindowBase
{
    public override void OnOpen() { }

    public override void OnRefresh() { }

    public override IEnumerator EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        // Being an iterator body, this starts the base animation only once the caller advances the
        // returned enumerator.
        StartRoutine(base.EnterAnim(animComplete, callBack, objs));
        yield return new WaitForEndOfFrame();
    }

    public override IEnumerator PauserAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        StartRoutine(base.PauserAnim(animComplete, callBack, objs));
        yield return new WaitForEndOfFrame();
    }

    public override IEnumerator ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        StartRoutine(base.ExitAnim(animComplete, callBack, objs));
        yield return new WaitForEndOfFrame();
    }
}
