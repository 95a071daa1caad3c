using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Tutorial;
using Game.Data.Heroes;
using Game.Guide;
using Game.Screens.Hub;
using TeamBench;

namespace Playthrough;

/// <summary>Follows the tutorial's overlay: taps where its hole is, anywhere on a whole-screen step, and drags where a drag step shows.</summary>
public static class GuideFollower
{
    /// <summary>The squads a drag step asks to move, by step: from which slot to which.</summary>
    static int? DragFrom(GuideSet step) => (int)step switch
    {
        21 or 24 or 28 => 2,
        8007 => HeroDataManager.Instance.GetCurTeamDataIndex(),
        _ => null,
    };

    static int DragTo(GuideSet step) => (int)step switch { 21 => 5, 24 => 6, 28 => 10, _ => 15 };

    /// <summary>A point of the screen where a tap reaches the whole-screen button (the tip box may sit over the middle).</summary>
    static Vector2? Anywhere(Engine.Runtime.Transform end)
    {
        foreach (float y in new[] { 0.5f, 0.2f, 0.8f })
        {
            var at = new Vector2(UiScreen.Width * 0.5f, UiScreen.Height * y);
            if (Engine.UI.EventSystem.Current?.RaycastAt(at) is { } hit && hit.Transform == end) return at;
        }
        return null;
    }

    /// <summary>Queues what the overlay asks for; false when it asks for nothing now.</summary>
    public static bool Act(Pointer hand, ScriptedMouse mouse, out string what)
    {
        what = "";
        var g = GameGuide.Instance;
        if (g == null || !g.GameObject.Exists || !g.GameObject.ActiveInHierarchy || g._OutMask is not { } mask) return false;
        if (g.EndBtn is { ActiveInHierarchy: true } end && Anywhere(end.Transform) is { } anywhere)
        {
            what = $"guide {(int)g.ShownStep}: tap anywhere";
            hand.Tap(anywhere);
            return true;
        }
        // a tip being typed is read before anything else is done
        if (g.TipsText is { } tip && tip.GameObject.ActiveInHierarchy && Engine.Tweening.Tweens.IsTweening(tip))
        {
            what = $"guide {(int)g.ShownStep}: reading";
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_DEBUG") != null) Console.WriteLine($"  tip '{tip.Content}' of '{g.CurTargeText}'");
            return true;
        }
        if (!mask.ShowBg || !mask.HasHole) return false;
        if (DragFrom(g.ShownStep) is { } from && MainScene.Instance is { } hub && hub.GetBottom(from) is { } a && hub.GetBottom(DragTo(g.ShownStep)) is { } b)
        {
            what = $"guide {(int)g.ShownStep}: drag slot {from} to {DragTo(g.ShownStep)}";
            hand.Drag(mouse.ScreenPoint(a.Transform.Position), mouse.ScreenPoint(b.Transform.Position));
            return true;
        }
        // the finger points at the hole's middle; when something lies over the middle, the part of the hole that shows
        var hole = mask.CurBounds;
        Vector2 at = default;
        GameObject? hit = null;
        foreach (var (fx, fy) in new[] { (0f, 0f), (0f, -0.35f), (0f, 0.35f), (-0.35f, 0f), (0.35f, 0f) })
        {
            at = UiGeometry.LocalPointToScreen(mask.Transform, new Vector2(hole.Center.X + fx * hole.Size.X, hole.Center.Y + fy * hole.Size.Y));
            hit = Engine.UI.EventSystem.Current?.RaycastAt(at);
            if (hit != null && hit != mask.GameObject && Ui.Handler(hit.Transform) != null && (mask.Target == null || Ui.Within(hit.Transform, mask.Target))) break;
        }
        if (hit == null || hit == mask.GameObject || Ui.Handler(hit.Transform) == null)
        {
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_DEBUG") != null) Console.WriteLine($"  the hole at {at} of {mask.Target?.GameObject.Name} reaches {hit?.Name}");
            return false;
        }
        what = $"guide {(int)g.ShownStep}: tap the hole at {at.X:F0},{at.Y:F0} ({hit.Name})";
        hand.Tap(at);
        return true;
    }
}
