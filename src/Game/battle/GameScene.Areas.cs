using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

/// <summary>The area helpers skills and items use: the rectangle in front of an attacker and who stands in it.</summary>
public partial class GameScene
{
    public const string CureFxPath = "FX/Attack/zhiliao";

    /// <summary>Right-near, left-near, left-far, right-far corners of a rectangle ahead of the attacker.</summary>
    public Vector3[] RectPointsInTrans(float width, float far, Transform attacker)
    {
        var p = attacker.Position;
        var r = attacker.Right;
        var f = attacker.Forward;
        float h = width * 0.5f;
        return new[] { p + r * h, p - r * h, p - r * h + f * far, p + r * h + f * far };
    }

    public List<SoldierObj> GetSoldierInRects(Vector3[] corners, List<SoldierObj>? targets)
    {
        var found = new List<SoldierObj>();
        if (targets == null) return found;
        var a = Ground(corners[0]);
        var b = Ground(corners[1]);
        var c = Ground(corners[2]);
        var d = Ground(corners[3]);
        foreach (var unit in targets)
        {
            if (!EngineObject.IsValid(unit) || unit.isDeath) continue;
            if (PolygonUtility.IsPointInRectangle(Ground(unit.Transform.Position), a, b, c, d)) found.Add(unit);
        }
        return found;
    }

    public List<SoldierObj> GetSoldierInRects(float width, float far, Transform attacker, List<SoldierObj>? targets) =>
        GetSoldierInRects(RectPointsInTrans(width, far, attacker), targets);

    static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>The healing burst at a point, from the fight pool, collected after a second.</summary>
    public void ShowCureFx(Vector3 position)
    {
        if (FightGameObjectPool.Instance?.CreateObject(CureFxPath, null) is not { } fx) return;
        fx.Transform.Position = position;
        BattleTimers.CollectLater(fx, 1f);
    }

    /// <summary>The developer fight window.</summary>
    public void ShowGM()
    {
        if (UIManager.OpenUIWindow("FightGmWindow") == null) Logger.Info("GameScene: no developer fight window");
    }
}
