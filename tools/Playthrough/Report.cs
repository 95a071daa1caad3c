/*
 * Prints a block of progress to the console when called and tells which hub features are open and
 * met. The won and lost fields hold the totals at the previous block, so each block can show what
 * was added since. The list of single fights belongs to Fights, but Block empties it after
 * printing. Features reads the profile at the moment of the call and serves both Block and the
 * check at the end of the run.
 */
using System.Globalization;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;

namespace Playthrough;

/// <summary>The table printed every ten levels: progress, money, the line-up's card levels and each fight's times.</summary>
public sealed class Report
{
    int won, lost;

    /// <summary>
    /// Set by the caller once play ends; Block does not touch it, so it stays 0 until then.
    /// </summary>
    public int LastLevel { get; set; }

    /// <summary>The hub's features with the level they open at, and whether the player has met each (its introduction is done).</summary>
    public static List<(string Name, int Level, bool Met)> Features()
    {
        var u = UserData.Instance;
        return new()
        {
            ("tasks", UserData.UnLockMission, u.PassMissionGuide()),
            ("heroes", UserData.UnLockHero, u.PassHeroGuide()),
            ("fight items", UserData.UnLockFightItem, u.PassFightItemGuide()),
            ("sign-in", UserData.UnLockSignOn, u.PassSignOnGuide()),
            ("shop", UserData.ShopUnLockLevel, u.PassShopGuide()),
            ("online income", UserData.UnLockOnlineReward, u.PassOnlineRewardGuide()),
            ("lottery pool", UserData.UnLockLotteryPool, u.PassLotteryPoolGuide()),
            ("fight buffs", UserData.UnLockFightBuff, u.PassFightBuffGuide()),
            ("arena", UserData.UnLockArena, u.PassArenaGuide()),
            ("furnace", UserData.UnLockRongLu, u.PassRongLuGuide()),
            ("rebate", UserData.UnLockRepay, u.PassRepayGuide()),
        };
    }

    public void Block(int level, Fights fights)
    {
        var user = UserData.Instance;
        // Each card prints as id:level, such as 7:12, with the level blank when the lookup gives
        // null.
        var cards = string.Join(" ", SoldierDataManager.Instance.GetAllSelectedDatas()
            .Select(c => $"{c.ID}:{SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)c.ID)?.Level}"));
        var inv = CultureInfo.InvariantCulture;
        // With 12 wins at the last block and 25 now, this prints 13 won and 25 in all.
        Console.WriteLine(string.Create(inv, $"level {level}: {fights.Won - won} won, {fights.Lost - lost} lost ({fights.Won} won, {fights.Lost} lost in all); " +
                                             $"gold {user.GetGold():F0}, diamonds {user.GetDiamond():F0}; cards {cards}"));
        foreach (var f in fights.Block)
            Console.WriteLine(string.Create(inv, $"  fight at level {f.Level,3}: {(f.Won ? "won " : "lost")} in {f.Seconds,6:F2} s wall, frame mean {f.MeanMs:F3} ms, slowest {f.SlowestMs:F2} ms"));
        // Cleared only after the loop above, or the next block would list these fights again.
        fights.Block.Clear();
        var open = Features().Where(f => f.Level <= level).ToList();
        if (open.Count > 0)
            Console.WriteLine("  features: " + string.Join(", ", open.Select(f => f.Name + (f.Met ? "" : " (not met)"))));
        won = fights.Won;
        lost = fights.Lost;
    }
}
