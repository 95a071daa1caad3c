/*
 * Shows a line of text over a world point and projects that point onto the canvas again in every
 * LateUpdate. SetInfo chooses between a live target and a fixed spot, and End clears both and
 * gives the bubble back. With an AnimEvent, its EndCall leads to End.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Pools;
using Game.Core.UI;

namespace Game.Battle.Units;

/// <summary>A speech bubble over a unit, following it or staying over the spot where it spoke.</summary>
public sealed class CharacterChat : Behaviour
{
    public Text? ChatText;
    [OptionalChild("a bubble that is not pooled (the task page's) has no clip end to return on")]
    public AnimEvent? AnimEvent;
    public Vector3 FTargetPos;
    [OptionalChild("the unit the bubble follows while it shows")]
    public Transform? FollowTarget;
    [OptionalChild("its own rectangle when none is named")]
    public RectTransform? rectTransform;
    public Action? EndCall;
    public bool FollowPos;

    protected override void Awake()
    {
        if (AnimEvent != null) AnimEvent.EndCall = End;
    }

    public void SetInfo(string Text, Transform Target, bool isFollow)
    {
        // Both modes are reset first, since a target left from an earlier use would win over a
        // fixed spot in LateUpdate.
        FollowTarget = null;
        FollowPos = false;
        if (ChatText != null) ChatText.Content = Text;
        var at = Target.Position;
        SetFollowPosition(at);
        if (isFollow) FollowTarget = Target;
        else
        {
            FollowPos = true;
            FTargetPos = at;
        }
    }

    /// <summary>Places the bubble over a world point, 60 canvas units above its screen point.</summary>
    public void SetFollowPosition(Vector3 TargetPos)
    {
        var ui = GameSceneUI.Instance;
        var rt = rectTransform ?? Transform as RectTransform;
        if (rt == null) return;
        var screen = ScreenProjection.WorldToScreenPoint(GameScene.Instance?.MainCamera, TargetPos);
        // Without a HUD the scale is 1. A screen point (400, 300) with both scales 0.5 lands at
        // (200, 210).
        float xs = ui?.XScale ?? 1f, ys = ui?.YScale ?? 1f;
        rt.AnchoredPosition = new Vector2(screen.X * xs, screen.Y * ys + 60f);
    }

    protected override void LateUpdate()
    {
        // If the target is gone while following, FollowPos is false, so the bubble stays where it
        // was last placed.
        if (FollowTarget != null && FollowTarget.Exists) SetFollowPosition(FollowTarget.Position);
        else if (FollowPos) SetFollowPosition(FTargetPos);
    }

    public void End()
    {
        FollowTarget = null;
        FollowPos = false;
        // A set EndCall replaces the pool return, so its owner must put the bubble away.
        if (EndCall != null) EndCall();
        else if (FightGameObjectPool.Instance is { } pool) pool.CollectObject(GameObject);
        else GameObject.SetActive(false);
    }
}
