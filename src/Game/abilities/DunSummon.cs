using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Data.Stats;

namespace Game.Abilities;

/// <summary>
/// A shield dome over a group of units: it follows and encloses the living ones and takes their hits until its
/// hit points are spent, then hides. Further carriers refill it by a shrinking share.
/// </summary>
public class DunSummon : BaseSummon
{
    const float ScaleTime = 0.1f;

    public List<SoldierObj> FollowObjs = new();
    public double Hp = 100;
    public int OverNum;
    public double BaseHp = 100;
    public bool Death;
    public Transform? DunObj;

    // the 0.1 s scale ease toward the group's radius, restarted in place each time the radius is asked for
    Vector3 scaleFrom, scaleTo;
    float scaleTime = ScaleTime;

    public bool IsDeath => Death;

    /// <summary>Half the owner's table life at its level and advancement, over the given group.</summary>
    public void Init(SoldierObj SummonOwner, List<SoldierObj> followObjs)
    {
        OverNum = 0;
        Hp = BaseHp = 0.5 * SoldierProManager.Instance.GetLife(SummonOwner.soldierType, SummonOwner.Level, 0, SummonOwner.AdvancedLevel);
        FollowObjs = followObjs;
        Transform.Position = GetFollowCenter();
        Death = false;
    }

    public override void OverSummon()
    {
        OverNum++;
        Hp += BaseHp * Math.Pow(0.8, OverNum);
        Transform.Position = GetFollowCenter();
    }

    /// <summary>The whole hit is taken, even past what is left.</summary>
    public void GetHit(double damage)
    {
        Hp -= damage;
        if (Hp > 0) return;
        Death = true;
        GameObject.SetActive(false);
    }

    /// <summary>The living followers' centre, and the dome eased to enclose them; with none alive, where it stands.</summary>
    public Vector3 GetFollowCenter()
    {
        var sum = Vector3.Zero;
        int living = 0;
        for (int i = 0; i < FollowObjs.Count; i++)
        {
            var u = FollowObjs[i];
            if (!EngineObject.IsValid(u) || u.isDeath) continue;
            sum += u.Transform.Position;
            living++;
        }
        if (living == 0) return Transform.Position;
        var center = sum / living;
        float radius = 0f;
        for (int i = 0; i < FollowObjs.Count; i++)
        {
            var u = FollowObjs[i];
            if (!EngineObject.IsValid(u) || u.isDeath) continue;
            radius = MathF.Max(radius, Vector3.Distance(center, u.Transform.Position) + 1f);
        }
        if (DunObj != null)
        {
            scaleFrom = DunObj.LocalScale;
            scaleTo = new Vector3(radius, radius, radius);
            scaleTime = 0f;
        }
        return center;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (FollowObjs.Count > 0)
            Transform.Position = Vector3.Lerp(Transform.Position, GetFollowCenter(), MathF.Min(1f, dt * 10f));
        if (DunObj == null || scaleTime >= ScaleTime) return;
        scaleTime = MathF.Min(ScaleTime, scaleTime + dt);
        DunObj.LocalScale = Vector3.Lerp(scaleFrom, scaleTo, scaleTime / ScaleTime);
    }
}
