using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Core.Tutorial;
using Game.Data.Heroes;

namespace Game.Guide;

/// <summary>Finger and tip box beside the hole, the endless slides and the drag demonstrations with ghost units.</summary>
public partial class GameGuide
{
    /// <summary>Ghost units of the drag demonstrations, by name, under a parent whose local space is the world.</summary>
    public readonly Dictionary<string, Transform> Shadows = new();

    Transform? Shadow(string name) => Shadows.TryGetValue(name, out var t) ? t : null;

    static readonly IReadOnlyDictionary<int, (string Shadow, int End)> drags = new Dictionary<int, (string Shadow, int End)>
    {
        [21] = ("GongJianShadow", 5),
        [24] = ("ZhaDanShadow", 6),
        [28] = ("GuangMingShadow", 10),
        [8007] = ("HeroShadow", 15),
    };

    /// <summary>Places finger and tip box for a step from the hole's centre; sp is the quick first call of a drag step.</summary>
    public void SetTipsPos(GuideSet set, bool sp)
    {
        if (Finger == null || TipsBg == null) return;
        int step = (int)set;
        var c = Center();
        Finger.LocalPosition = c;
        TipsBg.LocalPosition = c;
        Finger.GameObject.SetActive(true);
        Finger.LocalScale = Vector3.One;
        Tweens.Kill(Finger);
        var (offset, mirrored) = GuidePlacement.Finger(step, CardsPounds.Center.X);
        if (mirrored) Finger.LocalScale = new Vector3(-1, 1, 1);
        if (step == 3002)
        {
            if (!sp) MoveObjToEndUI(Finger, new Vector3(c.X + 100, c.Y, c.Z), new Vector3(100, 300, 0));
        }
        else if (drags.TryGetValue(step, out var drag))
        {
            Finger.LocalPosition = c;
            if (!sp) DragDemo(step, drag.Shadow, drag.End);
        }
        else
        {
            var at = c + new Vector3(offset, 0);
            // beside the overlay's edge the finger would stand off the screen: it turns to the hole's other side
            if (OffOverlay(at.X))
            {
                at.X = c.X - offset.X;
                Finger.LocalScale = new Vector3(mirrored ? 1 : -1, 1, 1);
            }
            Finger.LocalPosition = at;
        }

        var (y, hideFinger, showBox) = GuidePlacement.TipBox(step, Saved, Center().Y);
        // the rules suit a smaller box: ours never covers the control it points at
        if (_OutMask is { HasHole: true } mask)
            y = GuidePlacement.AwayFromHole(y, TipsBg.Rect.Height, mask.CurBounds.Min.Y, mask.CurBounds.Max.Y, OverlayHalf().Y);
        TipsBg.LocalPosition = new Vector3(0, y, 0);
        if (hideFinger) Finger.GameObject.SetActive(false);
        TipsBg.GameObject.SetActive(showBox);
    }

    Vector2 OverlayHalf() => (UseCanvas ?? _OutMask?.RectTransform)?.Rect.Size / 2 ?? new Vector2(float.MaxValue);

    bool OffOverlay(float x) => MathF.Abs(x) + Finger!.Rect.Width / 2 > OverlayHalf().X;

    Vector3 Center() => _OutMask == null ? Vector3.Zero : _OutMask.CurBounds.Center;

    void DragDemo(int step, string shadowName, int endSlot)
    {
        int startSlot = step == 8007 ? HeroDataManager.Instance.GetCurTeamDataIndex() : 2;
        var hub = IHubView.Port.View;
        var start = hub?.GetBottom(startSlot);
        var end = hub?.GetBottom(endSlot);
        if (start == null || end == null)
        {
            Logger.Warning($"GameGuide: step {step} misses slot {(start == null ? startSlot : endSlot)}; the finger stays on the hole");
            Finger!.LocalPosition = Center();
            return;
        }
        var a = GetLocalPostionWithWordObject(start.Transform);
        var b = GetLocalPostionWithWordObject(end.Transform);
        Finger!.GameObject.SetActive(false);
        if (Shadow(shadowName) is { } shadow) MoveObjToEnd(shadow, start.Transform.Position, end.Transform.Position);
        _OutMask?.SetCustomMask((a + b) / 2, Vector3.Distance(a, b) + 250);
    }

    /// <summary>Hides the finger at once and places at the end of this frame.</summary>
    public void DelaySetTipsPos(GuideSet set)
    {
        Finger?.GameObject.SetActive(false);
        StartRoutine(Delayed(set, null));
    }

    /// <summary>Hides the finger at once and places after <paramref name="time"/> seconds of game time.</summary>
    public void DelaySetTipsPos(GuideSet set, float time)
    {
        Finger?.GameObject.SetActive(false);
        StartRoutine(Delayed(set, time));
    }

    IEnumerator Delayed(GuideSet set, float? time)
    {
        if (time is { } seconds) yield return new WaitForSeconds(seconds);
        else yield return new WaitForEndOfFrame();
        SetTipsPos(set, false);
    }

    /// <summary>A world object's position in overlay units: through the main camera to the screen, then into the overlay canvas.</summary>
    public Vector3 GetLocalPostionWithWordObject(Transform worldObj)
    {
        var camera = Camera.Main;
        var canvas = UseCanvas ?? _OutMask?.RectTransform;
        if (camera == null || canvas == null) return Vector3.Zero;
        // screen pixels are top-left; the canvas mapping flips into its y-up local space, letterbox included
        var screen = camera.WorldToScreenPoint(worldObj.Position, UiScreen.Width, UiScreen.Height);
        return UiGeometry.ScreenPointToLocalPoint(canvas, screen, out var local) ? new Vector3(local, 0) : Vector3.Zero;
    }

    public void MoveObjToEndUI(Transform Target, Vector3 begin, Vector3 end)
    {
        Target.LocalPosition = begin;
        Target.GameObject.SetActive(true);
        ObjMoveToEndUI(Target, begin, end);
    }

    public void ObjMoveToEndUI(Transform Target, Vector3 begin, Vector3 end)
    {
        Target.LocalPosition = begin;
        Slide(Target, begin, end);
    }

    public void MoveObjToEnd(Transform shadow, Vector3 begin, Vector3 end)
    {
        shadow.Position = begin;
        shadow.GameObject.SetActive(true);
        ObjMoveToEnd(shadow, begin, end);
    }

    public void ObjMoveToEnd(Transform shadow, Vector3 begin, Vector3 end)
    {
        shadow.Position = begin;
        Slide(shadow, begin, end);
    }

    /// <summary>Rest 0.5 s, move 1 s, rest 0.5 s, in game time, then again from the start, without end; one sequence for all rounds.</summary>
    static void Slide(Transform t, Vector3 begin, Vector3 end) =>
        Tweens.Sequence()
            .Append(t.LocalMoveTo(begin, 0.5f))
            .Append(t.LocalMoveTo(end, 1f))
            .Append(t.LocalMoveTo(end, 0.5f))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);

    public void StopMove(Transform shadow)
    {
        Tweens.Kill(shadow);
        shadow.GameObject.SetActive(false);
    }
}
