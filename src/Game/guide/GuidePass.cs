namespace Game.Guide;

/// <summary>The stored pass flags of the guide record.</summary>
public enum GuidePass
{
    PassGuide,
    PassNewAdvanced,
    PassExAdvanced,
    PassFirstShangZhen,
    PassHeroGuide,
    PassAdvanced,
    PassBuff,
    FightItemGuide,
}
