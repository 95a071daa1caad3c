using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Pools;

namespace Game.Screens.Hub;

/// <summary>
/// One flying gold or diamond icon: it bursts out of the reward's place, jumps away from the counter, then chases
/// the counter with a move restarted every frame at a shrinking duration until one step lands within a frame.
/// </summary>
public class CoinCollection : Behaviour
{
    const float StartChase = 3f;
    const float ChaseSpeedUp = 1.2f;
    const float BurstSeconds = 0.5f;
    const float JumpAway = 50f;

    public float DoubelTime;
    public Vector3 MoveTarget;
    public bool move;

    Action? collect;
    Action? startChase;

    public void SetMove(RectBounds center, RectBounds Targetbounds, Transform target)
    {
        collect ??= () => GameObjectPool.Instance?.CollectObject(GameObject);
        DoubelTime = StartChase;
        move = false;
        Transform.LocalScale = Vector3.Zero;
        var at = center.Center + new Vector3(GameRandom.Range(-100, 100), GameRandom.Range(-80, 80), 0);
        at.Z = 0;
        Transform.LocalPosition = at;
        var away = at - Targetbounds.Center;
        away.Z = 0;
        MoveTarget = away.LengthSquared() > 1e-6f ? at + Vector3.Normalize(away) * JumpAway : at;
        var chaseTo = Targetbounds.Center with { Z = 0 };
        startChase = () =>
        {
            Transform.LocalScale = Vector3.One;
            MoveTarget = chaseTo;
            move = true;
        };
        Tweens.Kill(Transform);
        Transform.LocalMoveTo(MoveTarget, BurstSeconds).OnComplete(startChase);
        Transform.ScaleTo(Vector3.One, BurstSeconds);
    }

    protected override void Update()
    {
        if (!move) return;
        Tweens.Kill(Transform);
        Transform.LocalMoveTo(MoveTarget, DoubelTime).OnComplete(collect);
        DoubelTime /= ChaseSpeedUp;
    }

    protected override void OnDisable()
    {
        move = false;
        Tweens.Kill(Transform);
    }
}
