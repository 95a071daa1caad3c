using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>Stretches a beam-shaped swing effect to its target.</summary>
public sealed class ShootController : Behaviour
{
    public Transform? DanDao;

    public void SetDanDaoDistance(float distance)
    {
        if (DanDao == null) return;
        var s = DanDao.LocalScale;
        DanDao.LocalScale = new Vector3(s.X, s.Y, distance);
    }
}
