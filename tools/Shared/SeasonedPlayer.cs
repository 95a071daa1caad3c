using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Guide;

namespace Legions.Tools;

/// <summary>A player who has played on: past the tutorial at a level, with the two-cards-a-job line-up, the first hero, gold and diamonds.</summary>
internal static class SeasonedPlayer
{
    public static void Make(int level, int copies, int cardLevel, int heroLevel, double gold, double diamonds)
    {
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SaveGuideStep((int)GuideSet.End);
        user.SetGameLevel(level);
        TwoPerJobLineUp.Build(copies, cardLevel, heroLevel);
        user.SetGold(gold, true);
        user.SetDiamond(diamonds);
    }
}
