using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Events;
using Game.Core.UI;

namespace Game.Screens.Hub;

/// <summary>
/// One page's root inside a page container: it slides in from below when shown with animation. A page may be built
/// on first need (shown, or its controller or a path into it reached); until then it keeps its tab's red point
/// itself, from the same state the page would read.
/// </summary>
public class PageItem : Behaviour
{
    public Transform Root = null!;
    public bool EnableAnim = true;
    public RectTransform[] ResetTransRoot = Array.Empty<RectTransform>();

    Action<Transform>? build;
    Func<bool>? badge;
    int tab;
    string path = "";
    bool listening;

    /// <summary>Whether the page's content exists.</summary>
    public bool Built => build == null;

    /// <summary>
    /// Leaves the page's content to <paramref name="content"/>, run under <see cref="Root"/> on first need.
    /// <paramref name="redPoint"/> is the tab's red point meanwhile; <paramref name="faces"/> are the controllers
    /// whose instance, reached before the page is, builds it.
    /// </summary>
    public void BuildOnNeed(string pagePath, int tabIndex, Action<Transform> content, Func<bool> redPoint, params Type[] faces)
    {
        build = content;
        badge = redPoint;
        tab = tabIndex;
        path = pagePath;
        BuiltOnNeed.Add(path, EnsureBuilt, faces);
    }

    /// <summary>Builds the content now, unless it is built, and starts it before anyone uses it.</summary>
    public void EnsureBuilt()
    {
        if (build is not { } content || !IsAlive) return;
        build = null;
        BuiltOnNeed.Forget(path);
        StopListening();
        content(Root);
        EngineRuntime.Current?.StartNow(Root.GameObject);
    }

    protected override void Start()
    {
        if (Built) return;
        var hub = GameNotifyCenter.Instance;
        hub.SoldierNotification += SoldierChanged;
        hub.GameStateNotification += StateChanged;
        listening = true;
        ShowBadge();
    }

    protected override void OnDestroy()
    {
        if (!Built) BuiltOnNeed.Forget(path);
        StopListening();
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        if (!GameNotifyCenter.HasInstance) return;
        GameNotifyCenter.Instance.SoldierNotification -= SoldierChanged;
        GameNotifyCenter.Instance.GameStateNotification -= StateChanged;
    }

    void SoldierChanged(GameSoldierNotifyType notify, int id) => ShowBadge();

    void StateChanged(GameStateNotifyType notify) => ShowBadge();

    void ShowBadge()
    {
        if (badge != null) PageController.Instance?.ShowRedPoint(tab, badge(), 0);
    }

    public void ShowAnim(bool Anim)
    {
        Tweens.Kill(Root);
        if (Anim && EnableAnim)
        {
            Root.LocalPosition = new Vector3(0, -300, 0);
            Root.LocalMoveTo(Vector3.Zero, 0.2f);
        }
        else Root.LocalPosition = Vector3.Zero;
        foreach (var rt in ResetTransRoot) rt.AnchoredPosition = Vector2.Zero;
    }
}
