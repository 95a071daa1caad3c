/*
 * Scans card ids upward from 1 for each of five jobs and sets up the first two that match, then
 * adds, levels and selects hero 1.
 */
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Legions.Tools;

/// <summary>A seasoned player's line-up: the first two cards of every job on, at one level, and the first hero.</summary>
internal static class TwoPerJobLineUp
{
    public static void Build(int copies, int cardLevel, int heroLevel)
    {
        var cards = SoldierDataManager.Instance;
        foreach (var job in new[] { SoldierJobType.TanKe, SoldierJobType.ZhanShi, SoldierJobType.SheShou, SoldierJobType.FaShi, SoldierJobType.FuZhu })
        {
            int picked = 0;
            // Ids may run out first, leaving a job with fewer than two cards.
            for (int t = 1; t <= cards.MaxSolider && picked < 2; t++)
            {
                var type = (SoldierType)t;
                if (SoldierProManager.Instance.GetJob(type) != job) continue;
                cards.AddNum(type, copies);
                cards.UpdateLevel(type, cardLevel);
                // Passes 0 for the job's first card and 1 for its second, even when the first was
                // already selected.
                if (!cards.CheckIsSelected(type)) cards.AddSelected(type, picked);
                picked++;
            }
        }
        HeroDataManager.Instance.AddNum((HeroType)1, 1);
        HeroDataManager.Instance.UpdateLevel((HeroType)1, heroLevel);
        HeroDataManager.Instance.SetCurSelectHero((HeroType)1);
    }
}
