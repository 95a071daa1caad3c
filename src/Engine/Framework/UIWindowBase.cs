using System.Collections;
using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// Base of every window the window manager opens by class name. The template sets the layer
/// (<see cref="m_UIType"/>) and, optionally, the camera key. The animations are routines that the manager runs
/// on the window; the base ones finish at once.
/// </summary>
public abstract class UIWindowBase : Behaviour
{
    public UIType m_UIType = UIType.Normal;

    /// <summary>Which UI camera's layers the window goes under; empty for the first.</summary>
    public string cameraKey = "";

    /// <summary>What the back key presses in this window when its close or back button has another name (see <see cref="UIManager.Back"/>).</summary>
    public GameObject? BackButton { get; set; }

    /// <summary>The class name the window was opened by.</summary>
    public string UIName { get; private set; } = "";

    /// <summary>Between its opening and the start of its close.</summary>
    public bool IsOpen { get; internal set; }

    internal void InitWindow(string name)
    {
        UIName = name;
        Guard(OnInit, "OnInit");
    }

    // The overridable steps of a window, in the order the framework declares them.

    /// <summary>Once, when the window is built from its template.</summary>
    public virtual void OnInit() { }

    /// <summary>When the window's object is destroyed.</summary>
    public virtual void OnUIDestroy() { }

    /// <summary>When the window's object is destroyed, before <see cref="OnUIDestroy"/>.</summary>
    public virtual void RemoveAllListener() { }

    /// <summary>Each time the window opens, after it has been placed on its layer.</summary>
    public virtual void OnOpen() { }

    /// <summary>Opening with an argument; the base ignores it and opens as usual.</summary>
    public virtual void OnOpen(object? arg) => OnOpen();

    /// <summary>When the close has finished (after the exit animation), before the window is hidden.</summary>
    public virtual void OnClose() { }

    public virtual void OnHide() { }

    public virtual void OnShow() { }

    /// <summary>When the window is the last of its layer again because the one above it closed.</summary>
    public virtual void OnRefresh() { }

    public virtual IEnumerator EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        animComplete(this, callBack, objs);
        yield break;
    }

    /// <summary>The close button: close with the exit animation.</summary>
    public virtual void OnClickClose() => UIManager.CloseUIWindow(this, true, null);

    /// <summary>A click on the window's empty background.</summary>
    public virtual void OnClickNull() { }

    public virtual void OnCompleteEnterAnim() { }

    /// <summary>Played when another window of the same layer opens over this one.</summary>
    public virtual IEnumerator PauserAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        animComplete(this, callBack, objs);
        yield break;
    }

    public virtual void OnCompletePauserAnim() { }

    public virtual IEnumerator ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
    {
        animComplete(this, callBack, objs);
        yield break;
    }

    public virtual void OnCompleteExitAnim() { }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        OnShow();
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        OnHide();
    }

    protected override void OnDestroy()
    {
        UIManager.Forget(this);
        Guard(RemoveAllListener, "RemoveAllListener");
        Guard(OnUIDestroy, "OnUIDestroy");
    }

    internal void Guard(Action step, string what)
    {
        try { step(); }
        catch (Exception e) { Logger.Error($"{UIName} {what} Exception: {e}"); }
    }
}
