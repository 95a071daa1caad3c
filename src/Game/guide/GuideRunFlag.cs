namespace Game.Guide;

/// <summary>The guide's run-time flags that reports and rows set and clear; the guide holds them as one set.</summary>
[Flags]
public enum GuideRunFlag
{
    None = 0,
    InShangZhen = 1 << 0,
    InNewAdvancedGuide = 1 << 1,
    InUnLockShop = 1 << 2,
    InUnLockMission = 1 << 3,
    InSignOn = 1 << 4,
    InUnLockRongLu = 1 << 5,
    InArenaGuide = 1 << 6,
    InFightBuff = 1 << 7,
    InLotteryPool = 1 << 8,
    InFightItemGuide = 1 << 9,
}
