using System.Collections;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Framework;

/// <summary>
/// The window manager. Windows open by class name from the template "UI/" + name + "/" + name under the window
/// root "UIManager" (found by name or made from the template "UI/UIManager", kept across scenes). Each layer
/// keeps a stack of open windows; a closed window is hidden and reused by the next opening of its name.
/// Opening a window that is already the last one of layer Normal, PopUp or TopBar answers null.
/// </summary>
public static class UIManager
{
    public const string RootName = "UIManager";
    public const string RootTemplate = "UI/UIManager";

    sealed class State
    {
        public readonly List<UIWindowBase>[] Stacks = { new(), new(), new(), new(), new() };
        public readonly Dictionary<string, List<UIWindowBase>> Hidden = new();
        public GameObject? Root;
        public IUILayerHost? Layers;
        public Func<GameObject?>? BackWithoutWindow;
    }

    static readonly Scoped<State> state = new(static () => new State());
    static readonly UIType[] topmostLayers = { UIType.Normal, UIType.PopUp, UIType.TopBar };
    // the layers from the one drawn on top down
    static readonly UIType[] layersFromTop = { UIType.PopUp, UIType.TopBar, UIType.Normal, UIType.Fixed, UIType.GameUI };

    /// <summary>The names a window's close or back button goes by, looked for in this order where the window names none.</summary>
    public static readonly string[] BackButtonNames = { "CloseBtn", "CancelBtn" };

    /// <summary>What the back key presses when no open window has a back button (a fight's pause button); null for nothing.</summary>
    public static Func<GameObject?>? BackWithoutWindow
    {
        get => state.Get().BackWithoutWindow;
        set => state.Get().BackWithoutWindow = value;
    }

    /// <summary>The window root, found or made on first need.</summary>
    public static GameObject Root => EnsureRoot(state.Get());

    /// <summary>Start-up: finds or makes the window root.</summary>
    public static void Init() => EnsureRoot(state.Get());

    public static T? OpenUIWindow<T>() where T : UIWindowBase => OpenUIWindow(typeof(T).Name) as T;

    /// <summary>Opens the window of that class name; null when it is already on top, or has no template.</summary>
    public static UIWindowBase? OpenUIWindow(string name)
    {
        var s = state.Get();
        EnsureRoot(s);
        foreach (var layer in topmostLayers)
            if (LastOf(s.Stacks[(int)layer]) is { } last && last.UIName == name) return null;
        var window = TakeHidden(s, name) ?? Create(s, name);
        if (window == null) return null;

        window.IsOpen = true;
        var stack = s.Stacks[(int)window.m_UIType];
        if (stack.Count > 0) Run(stack[^1], w => w.PauserAnim(PauseDone, null), PauseDone);
        stack.Add(window);
        Place(s, window);
        window.Guard(window.Show, "Show");
        try { window.OnOpen(); }
        catch (Exception e) { Logger.Error(name + " OnOpen Exception: " + e); }
        Run(window, w => w.EnterAnim(EnterDone, null), EnterDone);
        return window;
    }

    /// <summary>
    /// Closes an open window: with <paramref name="isPlayAnim"/> after its exit animation, otherwise at once.
    /// The window then hides and waits to be reused; <paramref name="callBack"/> runs last.
    /// </summary>
    public static void CloseUIWindow(UIWindowBase window, bool isPlayAnim = true, UICallBack? callBack = null, params object[] objs)
    {
        if (window == null || !window.IsOpen) return;
        window.IsOpen = false;
        var stack = state.Get().Stacks[(int)window.m_UIType];
        bool wasLast = stack.Count > 0 && stack[^1] == window;
        stack.Remove(window);
        if (wasLast && stack.Count > 0) stack[^1].Guard(stack[^1].OnRefresh, "OnRefresh");
        if (isPlayAnim) Run(window, w => w.ExitAnim(ExitDone, callBack, objs), (w, _, _) => ExitDone(w, callBack, objs));
        else Finish(window, callBack, objs);
    }

    /// <summary>
    /// The back key, as a phone's back button: the close or back button of the topmost open window that has one,
    /// else <see cref="BackWithoutWindow"/>'s, is tapped as a finger would tap it, so it sounds, animates and saves
    /// as the button does; nothing happens where a tap could not reach it (under the tutorial's mask, say).
    /// False when nothing was pressed.
    /// </summary>
    public static bool Back()
    {
        if (EventSystem.Current is not { } events) return false;
        var s = state.Get();
        foreach (var layer in layersFromTop)
        {
            var stack = s.Stacks[(int)layer];
            for (int i = stack.Count - 1; i >= 0; i--)
            {
                var w = stack[i];
                if (!w.IsAlive || !w.GameObject.ActiveInHierarchy) continue;
                if (BackButtonOf(w) is { } button) return events.Tap(button);
            }
        }
        return s.BackWithoutWindow?.Invoke() is { } fallback && events.Tap(fallback);
    }

    static GameObject? BackButtonOf(UIWindowBase w)
    {
        if (w.BackButton != null) return w.BackButton.ActiveInHierarchy ? w.BackButton : null;
        foreach (var name in BackButtonNames)
            if (SceneManager.FindActive(w.Transform, name) is { } found) return found;
        return null;
    }

    /// <summary>The last open window of the layer, or null.</summary>
    public static UIWindowBase? GetLastWindow(UIType type) => LastOf(state.Get().Stacks[(int)type]);

    static UIWindowBase? LastOf(List<UIWindowBase> stack) => stack.Count > 0 ? stack[^1] : null;

    /// <summary>The open windows of the layer, first opened first.</summary>
    public static IReadOnlyList<UIWindowBase> GetWindows(UIType type) => state.Get().Stacks[(int)type];

    /// <summary>Hidden windows of that name waiting to be reused.</summary>
    public static int GetHiddenCount(string name) => state.Get().Hidden.TryGetValue(name, out var list) ? list.Count : 0;

    internal static void Forget(UIWindowBase window)
    {
        var s = state.Get();
        foreach (var stack in s.Stacks) stack.Remove(window);
        if (s.Hidden.TryGetValue(window.UIName, out var list)) list.Remove(window);
    }

    static GameObject EnsureRoot(State s)
    {
        if (s.Root != null && s.Root.Exists) return s.Root;
        var root = GameObject.Find(RootName);
        if (root == null)
        {
            root = Resources.Instantiate(RootTemplate);
            if (root == null)
            {
                Logger.Warning($"UIManager: no template {RootTemplate}; windows go on a bare canvas");
                root = UiFactory.CreateCanvas(RootName).GameObject;
            }
            root.Name = RootName;
        }
        s.Root = root;
        GameObject.DontDestroyOnLoad(root);
        s.Layers = root.GetComponent<IUILayerHost>();
        if (root.GetComponent<BackKey>() == null) root.AddComponent<BackKey>();
        return root;
    }

    static UIWindowBase? TakeHidden(State s, string name)
    {
        if (!s.Hidden.TryGetValue(name, out var list)) return null;
        while (list.Count > 0)
        {
            var w = list[^1];
            list.RemoveAt(list.Count - 1);
            if (w.IsAlive) return w;
        }
        return null;
    }

    static UIWindowBase? Create(State s, string name)
    {
        var go = Resources.Instantiate("UI/" + name + "/" + name, s.Root!.Transform);
        if (go == null)
        {
            Logger.Error($"UIManager: window {name} has no template");
            return null;
        }
        var window = go.GetComponent<UIWindowBase>();
        if (window == null)
        {
            Logger.Error($"UIManager: the template of window {name} carries no window");
            EngineObject.Destroy(go);
            return null;
        }
        go.Name = name;
        window.InitWindow(name);
        Place(s, window);
        return window;
    }

    /// <summary>Under its layer's parent; without a layer host, stretched over the root.</summary>
    static void Place(State s, UIWindowBase window)
    {
        if (s.Layers is { } layers && layers is EngineObject { Exists: true })
        {
            try { layers.SetLayer(window, null); }
            catch (Exception e) { Logger.Error($"{window.UIName} SetLayer: {e.Message}"); }
            return;
        }
        window.Transform.SetParent(s.Root!.Transform, worldPositionStays: false);
        if (window.Transform is RectTransform rt) rt.Stretch();
        window.Transform.SetAsLastSibling();
    }

    /// <summary>Runs one of the window's animations; an inactive window cannot run routines and finishes at once.</summary>
    static void Run(UIWindowBase window, Func<UIWindowBase, IEnumerator> anim, UIAnimCallBack finishNow)
    {
        if (window.IsAlive && window.GameObject.ActiveInHierarchy)
        {
            IEnumerator routine;
            try { routine = anim(window); }
            catch (Exception e) { Logger.Error($"{window.UIName} animation Exception: {e}"); finishNow(window, null); return; }
            window.StartRoutine(routine);
        }
        else finishNow(window, null);
    }

    static void PauseDone(UIWindowBase w, UICallBack? callBack, params object[] objs)
    {
        w.Guard(w.OnCompletePauserAnim, "OnCompletePauserAnim");
        Call(w, callBack, objs);
    }

    static void EnterDone(UIWindowBase w, UICallBack? callBack, params object[] objs)
    {
        w.Guard(w.OnCompleteEnterAnim, "OnCompleteEnterAnim");
        Call(w, callBack, objs);
    }

    static void ExitDone(UIWindowBase w, UICallBack? callBack, params object[] objs)
    {
        w.Guard(w.OnCompleteExitAnim, "OnCompleteExitAnim");
        Finish(w, callBack, objs);
    }

    static void Finish(UIWindowBase w, UICallBack? callBack, object[] objs)
    {
        // reopened while its exit animation ran: it stays open
        if (w.IsOpen || !w.Exists) return;
        w.Guard(w.OnClose, "OnClose");
        w.Guard(w.Hide, "Hide");
        var hidden = state.Get().Hidden;
        if (!hidden.TryGetValue(w.UIName, out var list)) hidden[w.UIName] = list = new List<UIWindowBase>();
        if (!list.Contains(w)) list.Add(w);
        Call(w, callBack, objs);
    }

    static void Call(UIWindowBase w, UICallBack? callBack, object[] objs)
    {
        if (callBack == null) return;
        try { callBack(w, objs); }
        catch (Exception e) { Logger.Error($"{w.UIName} window callback Exception: {e}"); }
    }
}
