using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Pools;

namespace Game.Screens.Hub;

/// <summary>A floating image on pooled effects: it rises and fades over 1.5 s, then returns itself to the pool.</summary>
public class CollectSelf : Behaviour
{
    public Image ShowRoot = null!;

    protected override void OnEnable()
    {
        ShowRoot.Color = ShowRoot.Color with { A = 1 };
        ShowRoot.Transform.LocalPosition = Vector3.Zero;
        ShowRoot.FadeTo(0, 1.5f);
        ShowRoot.Transform.LocalMoveYTo(50, 1.5f).OnComplete(() => GameObjectPool.Instance?.CollectObject(GameObject));
    }

    protected override void OnDisable()
    {
        Tweens.Kill(ShowRoot);
        Tweens.Kill(ShowRoot.Transform);
        GameObjectPool.Instance?.CollectObject(GameObject);
    }
}
