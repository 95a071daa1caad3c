/*
 * Pages through story texts and tells the caller when they are done. ShowTextArray stores the
 * pages and callback and shows the first; Show fades a page in and unlocks clicking at the end;
 * OnContinueClick then turns the page or closes. CanClick is the gate between the fades and the
 * clicks.
 */
using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle.States;

namespace Game.Guide;

/// <summary>
/// The battle's story pages: each fades in (text 1 s, then the hint 1 s) before a click may turn it; the click
/// after the last page closes the window and runs the callback once.
/// </summary>
public sealed class FightGuideWindow : UIWindowBase, IFightGuideWindow
{
    public string[] TextArray = Array.Empty<string>();
    public Action? EndCall;
    public Text ShowText = null!;
    public Text ClickContinueText = null!;
    public int CurIndex;
    public bool CanClick;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    /// <summary>
    /// The callback is stored before the empty check because OnClickClose runs it, so a null or
    /// empty array still reports the end.
    /// </summary>
    public void ShowTextArray(string[] TextArray, Action? EndCall)
    {
        CurIndex = 0;
        this.TextArray = TextArray ?? Array.Empty<string>();
        this.EndCall = EndCall;
        // nothing to read: the story is over before it starts
        if (this.TextArray.Length == 0)
        {
            Logger.Warning("FightGuideWindow: no story pages");
            OnClickClose();
            return;
        }
        Show(this.TextArray[0]);
    }

    public void Show(string text)
    {
        CanClick = false;
        // Ends fades still running on both texts, so they do not work against the alphas reset
        // below.
        Tweens.Kill(ShowText);
        Tweens.Kill(ClickContinueText);
        ShowText.Color = ShowText.Color with { A = 0 };
        ClickContinueText.Color = ClickContinueText.Color with { A = 0 };
        ShowText.Content = text;
        ShowText.FadeTo(1f, 1f).OnComplete(() =>
            ClickContinueText.FadeTo(1f, 1f).OnComplete(() => CanClick = true));
    }

    public void OnContinueClick()
    {
        if (!CanClick) return;
        // With three pages, clicks at index 0 and 1 turn the page and the click at index 2 closes.
        if (CurIndex >= TextArray.Length - 1)
        {
            OnClickClose();
            return;
        }
        CurIndex++;
        Show(TextArray[CurIndex]);
    }

    /// <summary>
    /// EndCall is cleared before it is invoked, so a second close, even one made from inside the
    /// callback, cannot run it again. The callback runs before the base close.
    /// </summary>
    public override void OnClickClose()
    {
        var call = EndCall;
        EndCall = null;
        TextArray = Array.Empty<string>();
        CanClick = false;
        call?.Invoke();
        base.OnClickClose();
    }

    /// <summary>
    /// The base animation runs as its own routine, so whoever waits on this one goes on after a
    /// frame; animComplete is left to the base. The other two animations follow suit.
    /// </summary>
    public override IEnumerator EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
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
