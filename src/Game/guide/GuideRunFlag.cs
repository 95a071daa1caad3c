namespace Game.Guide;

/// <summary>The guide's run-time flags that screens and rows set and clear.</summary>
public enum GuideRunFlag
{
    InShangZhen,
    InNewAdvancedGuide,
    InUnLockShop,
    InUnLockMission,
    InSignOn,
    InUnLockRongLu,
    InArenaGuide,
    InFightBuff,
    InLotteryPool,
    InFightItemGuide,
}
