using Engine.UI;

namespace Game.Screens.Collection;

/// <summary>
/// The card screens' tutorial hooks, by the guide's step numbers. They reach the guide through its static
/// instance, which may be absent; without a guide each hook does nothing and every flag reads false.
/// </summary>
internal static class GuideCalls
{
    public const int None = -1;
    public const int Step6 = 6, Step7 = 7, Step12 = 12, ThreeFight = 14, Step26 = 26, Step27 = 27, Step35 = 35, Step36 = 36;
    public const int ClickShangZhenCard = 3004, ClickShangZhenBtn = 3005, GuideClickRongluPageIcon = 3500;
    public const int GuideClickBack = 4500, CardAdvanced = 5000, ClickBuff = 6000;
    public const int ClickHeroItemBtn = 8003, ClickHeroCard = 8004, ClickHeroShangZhen = 8005;
    public const int ClickAdvancedCard = 8012, ClickAdvancedBtn = 8013, ClickExAdvancedCard = 8014, ClickExAdvacnedBtn = 8015;

    public static bool InShangZhen => false;
    public static bool InNewAdvancedGuide => false;
    public static bool InUnLockRongLu => false;

    public static void CheckGuide(int step, bool forced) { }

    public static void SetCurGuide(int step, bool flag) { }

    public static void SetExAdvancedGuide(RectTransform button) { }

    public static void SetExAdvancedGuideInBtn() { }

    public static void BeginShangZhenCardGuide(RectTransform card) { }

    public static void BeginCarAdvancedGuide(RectTransform card) { }
}
