using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Screens.Hub;

/// <summary>The floating "+N" of a reward: it rises 50 while it fades in and out, then goes back to the pool.</summary>
public class GetCoinText : Behaviour
{
    public Text text = null!;

    protected override void Awake() => text = GetComponent<Text>()!;

    public void SetGold(bool gold, string showtext)
    {
        text.Content = showtext;
        Tweens.Kill(Transform);
        Tweens.Kill(text);
        Transform.LocalMoveYTo(Transform.LocalPosition.Y + 50, 0.8f);
        text.Color = text.Color with { A = 0 };
        Tweens.Sequence()
            .Append(text.FadeTo(1, 0.4f))
            .Append(text.FadeTo(0, 0.4f))
            .AppendCallback(() =>
            {
                Tweens.Kill(Transform);
                Tweens.Kill(text);
                GameObject.SetActive(false);
            })
            .SetTarget(text);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(text);
    }
}
