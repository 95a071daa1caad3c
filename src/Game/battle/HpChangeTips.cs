using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Battle;

/// <summary>A floating life change: "+" or "-" and the amount, rising a little, then back to its pool.</summary>
public class HpChangeTips : Behaviour
{
    public const float Rise = 60f;
    public const float LifeTime = 0.8f;

    public Text ShowText = null!;

    public void SetText(bool up, string text)
    {
        ShowText.Content = (up ? "+" : "-") + text;
        Tweens.Kill(Transform);
        var start = Transform.LocalPosition;
        Transform.LocalMoveYTo(start.Y + Rise, LifeTime).SetEase(Ease.OutCubic).SetTarget(Transform)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
