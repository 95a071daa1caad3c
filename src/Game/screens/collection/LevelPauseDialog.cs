using Engine.Framework;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Soldiers;
using Game.Services.Ads;
using Game.Shell;

namespace Game.Screens.Collection;

/// <summary>
/// The dialog of a level pause, for soldier and hero views alike: a video or the diamonds end the countdown and
/// run <c>skipped</c>; every answer then runs <c>release</c>, which lets the view's own countdown go on.
/// </summary>
public static class LevelPauseDialog
{
    /// <summary>A soldier card's pause, priced by its level.</summary>
    public static bool Soldier(int level, CountDown countDown, Action skipped, Action release) =>
        Open("Config493", "Config494", SoldierDataManager.Instance.GetAdLevelCostDiamond(level), countDown, skipped, release);

    /// <summary>False when the dialog could not open.</summary>
    public static bool Open(string textKey, string titleKey, int diamonds, CountDown countDown, Action skipped, Action? release)
    {
        var window = UIManager.OpenUIWindow<TipsConfirmWindow>();
        if (window == null) return false;
        var language = Language.Instance;
        void Skip()
        {
            countDown.PlayEnd();
            skipped();
            release?.Invoke();
        }
        window.Show(language.GetString(textKey).Replace("#", "\n"), language.GetString(titleKey),
            () => AdController.Instance?.ShowAd(Skip, AdLocaltionType.soldierlvup), Skip, release, diamonds);
        window.SetCountDown(countDown.Name);
        return true;
    }
}
