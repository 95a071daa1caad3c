// The shield comes with the skills; the summon hosts need its hit points and refills, so a part of it lives here and
// keeps its own namespace.
using Engine.Runtime;
using Game.Battle;
using Game.Data.Stats;

namespace Game.Abilities;

/// <summary>A shield over a group of units: it takes their hits until its hit points are spent, then hides.</summary>
public partial class DunSummon : Behaviour
{
    public List<SoldierObj> FollowObjs = new();
    public double Hp = 100;
    public int OverNum;
    public double BaseHp = 100;
    public bool Death;

    public bool IsDeath => Death;

    /// <summary>Half the owner's table life at its level and advancement, over the given group.</summary>
    public void Init(SoldierObj SummonOwner, List<SoldierObj> followObjs)
    {
        OverNum = 0;
        Hp = BaseHp = 0.5 * SoldierProManager.Instance.GetLife(SummonOwner.soldierType, SummonOwner.Level, 0, SummonOwner.AdvancedLevel);
        FollowObjs = followObjs;
        Death = false;
    }

    /// <summary>A further carrier refills by a shrinking share of the first shield; a spent shield stays spent.</summary>
    public void OverSummon()
    {
        OverNum++;
        Hp += BaseHp * Math.Pow(0.8, OverNum);
    }

    /// <summary>The whole hit is taken, even past what is left.</summary>
    public void GetHit(double damage)
    {
        Hp -= damage;
        if (Hp > 0) return;
        Death = true;
        GameObject.SetActive(false);
    }
}
