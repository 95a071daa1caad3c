using System.Numerics;
using System.Text;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Guide;

namespace Playthrough;

/// <summary>What the player sees of the live UI tree: which controls are shown, where, and whether a tap there reaches them.</summary>
public static class Ui
{
    public static Transform? Find(string path) => GuideTargets.Find(path);

    /// <summary>Whether a component takes clicks now: a selectable that is interactable, a game button that is not disabled.</summary>
    static bool Live(Component c) => c switch
    {
        Selectable s => s.IsInteractable(),
        Game.Core.UI.ButtonAnimation b => b.IsActiveAndEnabled && b.btnstate != Game.Core.UI.BtnState.Disabled,
        Behaviour b => b.IsActiveAndEnabled,
        _ => true,
    };

    /// <summary>The nearest object at or above <paramref name="t"/> with a live click or press handler: what a tap there reaches.</summary>
    public static Transform? Handler(Transform? t)
    {
        for (; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerClickHandler or IPointerDownHandler && c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled)) return t;
        return null;
    }

    /// <summary>The screen point of a shown, live control a tap would reach (the topmost hit under its centre is handled by it).</summary>
    public static bool Tappable(Transform? t, out Vector2 at)
    {
        at = default;
        if (t == null || !t.GameObject.Exists || !t.GameObject.ActiveInHierarchy || t is not RectTransform rt) return false;
        foreach (var c in t.GameObject.Components)
            if (c is IPointerClickHandler && !Live(c)) return false;
        at = UiGeometry.ScreenCenter(rt);
        if (at.X < 0 || at.Y < 0 || at.X >= UiScreen.Width || at.Y >= UiScreen.Height) return false;
        var hit = EventSystem.Current?.RaycastAt(at);
        return hit != null && Handler(hit.Transform) == t;
    }

    public static bool Within(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }

    public static bool Tappable(string path, out Vector2 at) => Tappable(Find(path), out at);

    /// <summary>The shown, reachable controls that take clicks under a root, in tree order.</summary>
    public static List<(Transform Control, Vector2 At)> Buttons(Transform root)
    {
        var list = new List<(Transform, Vector2)>();
        var seen = new HashSet<Transform>();
        foreach (var c in root.GameObject.GetComponentsInChildren<IPointerClickHandler>())
            if (c is Component comp && seen.Add(comp.Transform) && Tappable(comp.Transform, out var at)) list.Add((comp.Transform, at));
        return list;
    }

    /// <summary>The first reachable control under a root whose name is one of <paramref name="names"/>, tried in that order.</summary>
    public static bool FindButton(Transform root, out Vector2 at, params string[] names)
    {
        var buttons = Buttons(root);
        foreach (var name in names)
            foreach (var (b, p) in buttons)
                if (b.GameObject.Name == name) { at = p; return true; }
        at = default;
        return false;
    }

    public static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>Windows open on each layer, the guide's state and every reachable button: what the player is looking at.</summary>
    public static string Describe()
    {
        var sb = new StringBuilder();
        foreach (var t in Enum.GetValues<UIType>())
            foreach (var w in UIManager.GetWindows(t)) sb.AppendLine($"  window {t}: {w.UIName}");
        var g = GameGuide.Instance;
        if (g != null && g.GameObject.ActiveInHierarchy)
            sb.AppendLine($"  guide step {g.ShownStep} (stored {Game.Data.Profile.UserData.Instance.GetCurGuideStep()}), whole screen {g.EndBtn?.ActiveInHierarchy}, hole {g._OutMask?.HasHole} bg {g._OutMask?.ShowBg}");
        if (Game.Battle.GameScene.Instance is { } scene)
            sb.AppendLine($"  battle: state {Game.Battle.States.SceneStateController.Instance?._CurSceneSate?.SceneSate}, game {scene.gameState}, end {scene.gameEnd}, units {scene.soldierObjs1.Count} against {scene.soldierObjs2.Count}, result {(scene.Root != null && scene.Root.ChildCount > 0)}");
        if (Environment.GetEnvironmentVariable("PLAYTHROUGH_DEBUG") != null && Game.Screens.Collection.Soldiers.CardsPageController.Instance is { } page)
            foreach (var c in page.AllCardsList.Take(6))
                sb.AppendLine($"  card {c.GameObject.Name} {c.CardData?.ID} unlocked {c.CardData?.IsUnLock} shown {c.GameObject.ActiveInHierarchy}");
        foreach (var root in SceneManager.AllRoots())
            foreach (var (b, at) in Buttons(root.Transform))
                sb.AppendLine($"  button {PathOf(b)} at {at.X:F0},{at.Y:F0}");
        return sb.ToString();
    }
}
