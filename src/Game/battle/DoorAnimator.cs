using Engine.Runtime;
using Engine.Tweening;
using Game.Core.UI;

namespace Game.Battle;

/// <summary>
/// A map gate's animator: the bool "Open" swings both leaves open over the opening clip in game time and raises
/// the clip end on the gate's event relay; clearing it shuts them at once.
/// </summary>
public class DoorAnimator : Behaviour
{
    public const string OpenParameter = "Open";
    public const float OpenSeconds = 1.5f;

    public Transform? LeftLeaf;
    public Transform? RightLeaf;
    public AnimEvent? Events;
    public float OpenAngle = 100f;

    bool open;

    public bool GetBool(string name) => name == OpenParameter && open;

    public void SetBool(string name, bool value)
    {
        if (name != OpenParameter || value == open) return;
        open = value;
        Kill();
        if (!value)
        {
            Swing(0f, 0f);
            return;
        }
        if (LeftLeaf == null || RightLeaf == null)
        {
            Tweens.Value(0f, 1f, OpenSeconds, _ => { }).SetTarget(this).OnComplete(ClipEnd);
            return;
        }
        LeftLeaf.LocalRotateTo(new System.Numerics.Vector3(0, -OpenAngle, 0), OpenSeconds).SetTarget(LeftLeaf);
        RightLeaf.LocalRotateTo(new System.Numerics.Vector3(0, OpenAngle, 0), OpenSeconds).SetTarget(RightLeaf).OnComplete(ClipEnd);
    }

    void ClipEnd() => Events?.ClipEnd();

    void Swing(float left, float right)
    {
        if (LeftLeaf != null) LeftLeaf.LocalEulerAngles = new System.Numerics.Vector3(0, left, 0);
        if (RightLeaf != null) RightLeaf.LocalEulerAngles = new System.Numerics.Vector3(0, right, 0);
    }

    void Kill()
    {
        Tweens.Kill(this);
        if (LeftLeaf != null) Tweens.Kill(LeftLeaf);
        if (RightLeaf != null) Tweens.Kill(RightLeaf);
    }

    protected override void OnDestroy() => Kill();
}
