using System.Numerics;
using Engine.Runtime;
using Game.Core.Pools;

namespace Game.Screens.Hub.Arena;

/// <summary>
/// The arena's projectile. Every frame its move restarts toward the target with a time 1.2 times shorter, so it
/// lands in the first frame that lasts longer than the time left (about 23 frames at 60 frames per second).
/// </summary>
public sealed class ArenaZiDan : Behaviour
{
    public const float StartTime = 1f;
    public const float Shrink = 1.2f;

    public float DoubelTime;
    public Vector3 MoveTarget;
    public bool move;
    public Action? MoveEnd;

    public void SetMove(Transform target, Action MoveEnd)
    {
        this.MoveEnd = MoveEnd;
        DoubelTime = StartTime;
        MoveTarget = target.LocalPosition;
        move = true;
    }

    protected override void Update()
    {
        if (!move) return;
        float dt = Time.DeltaTime;
        if (dt >= DoubelTime)
        {
            Transform.LocalPosition = MoveTarget;
            move = false;
            var end = MoveEnd;
            MoveEnd = null;
            if (GameObjectPool.Instance != null) GameObjectPool.Instance.CollectObject(GameObject);
            else GameObject.SetActive(false);
            end?.Invoke();
            return;
        }
        // one frame of a linear move that would take DoubelTime from here
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, MoveTarget, dt / DoubelTime);
        DoubelTime /= Shrink;
    }

    protected override void OnDisable() => move = false;
}
