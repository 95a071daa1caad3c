using Engine.UI;
using Game.Guide;

namespace Game.Screens.Collection;

/// <summary>
/// The card screens' tutorial hooks, by the guide's step numbers. They reach the guide through its static
/// instance, which may be absent; without a guide each hook does nothing and every flag reads false.
/// </summary>
internal static class GuideCalls
{
    public const int None = (int)GuideSet.None;
    public const int Step6 = 6, Step7 = 7, Step12 = 12, ThreeFight = 14, Step26 = 26, Step27 = 27, Step35 = 35, Step36 = 36;
    public const int ClickShangZhenCard = 3004, ClickShangZhenBtn = 3005, GuideClickRongluPageIcon = (int)GuideSet.GuideClickRongluPageIcon;
    public const int GuideClickBack = 4500, CardAdvanced = (int)GuideSet.CardAdvanced, ClickBuff = (int)GuideSet.ClickBuff;
    public const int ClickHeroItemBtn = 8003, ClickHeroCard = 8004, ClickHeroShangZhen = 8005;
    public const int ClickAdvancedCard = 8012, ClickAdvancedBtn = 8013, ClickExAdvancedCard = (int)GuideSet.ClickExAdvancedCard, ClickExAdvacnedBtn = 8015;

    public static bool InShangZhen => GameGuide.Instance?.InShangZhen ?? false;
    public static bool InNewAdvancedGuide => GameGuide.Instance?.InNewAdvancedGuide ?? false;
    public static bool InUnLockRongLu => GameGuide.Instance?.InUnLockRongLu ?? false;

    public static void CheckGuide(int step, bool forced) => GameGuide.Instance?.CheckGuide((GuideSet)step, forced);

    public static void SetCurGuide(int step, bool flag) => GameGuide.Instance?.SetCurGuide((GuideSet)step, flag);

    public static void SetExAdvancedGuide(RectTransform button) => GameGuide.Instance?.SetExAdvancedGuide(button);

    public static void SetExAdvancedGuideInBtn() => GameGuide.Instance?.SetExAdvancedGuideInBtn();

    public static void BeginShangZhenCardGuide(RectTransform card) => GameGuide.Instance?.BeginShangZhenCardGuide(card);

    public static void BeginCarAdvancedGuide(RectTransform card) => GameGuide.Instance?.BeginCarAdvancedGuide(card);
}
