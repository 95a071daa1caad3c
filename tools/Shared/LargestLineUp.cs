using Game.Config;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Legions.Tools;

/// <summary>The field's largest line-up: every soldier card owned, two cards per job with the most units at <see cref="Level"/>, and a hero.</summary>
internal static class LargestLineUp
{
    public const int Level = 200;

    public static void Build()
    {
        var soldiers = SoldierDataManager.Instance;
        var pro = SoldierProManager.Instance;
        for (int t = 1; t <= soldiers.MaxSolider; t++) soldiers.AddNum((SoldierType)t, 1);
        for (int job = 0; job < 5; job++)
        {
            var best = Enumerable.Range(1, soldiers.MaxSolider).Select(t => (SoldierType)t)
                .Where(t => (int)pro.GetJob(t) == job)
                .OrderByDescending(t => pro.GetSoldierNum(t, Level)).Take(2);
            foreach (var t in best)
            {
                // a full job list takes the new card in place of its first entry
                if (!soldiers.CheckIsSelected(t)) soldiers.AddSelected(t, 0);
                var card = soldiers.GetSoldierDataInId(t);
                card.Level = Level;
                soldiers.ReflashConfigsInSoldierDatas(card);
            }
        }
        HeroDataManager.Instance.AddNum(HeroType.JiangZiYa, 1);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.JiangZiYa);
    }
}
