using Engine.Runtime;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Hub.Result;

/// <summary>
/// One coming level reward of the result window's strip. The list holds one entry per soldier type, at the level
/// before the one that unlocks it, in level order; it is built on first use in each runtime scope.
/// </summary>
public class LevelRewardModel : IComparable<LevelRewardModel>
{
    static readonly Scoped<List<LevelRewardModel>> datas = new(Build);

    public int Level;
    public LevelRewardType RewardType;
    public int RewardNum;
    public SoldierType soldierType;
    public HeroType heroType;
    public SceneType sceneType = SceneType.None;
    public LevelRewardPath PathType;

    public static IReadOnlyList<LevelRewardModel> Datas => datas.Get();

    static List<LevelRewardModel> Build()
    {
        var list = new List<LevelRewardModel>();
        var pro = SoldierProManager.Instance;
        int count = SoldierDataManager.Instance.MaxSolider;
        for (int t = 1; t <= count; t++)
        {
            list.Add(new LevelRewardModel
            {
                soldierType = (SoldierType)t,
                Level = pro.GetUnLockLevel((SoldierType)t) - 1,
                RewardType = LevelRewardType.Soldier,
                PathType = LevelRewardPath.Fight,
            });
        }
        // stable, so entries of one level keep their type order
        return list.OrderBy(m => m.Level).ToList();
    }

    public int CompareTo(LevelRewardModel? other) => other == null ? 1 : Level - other.Level;
}
