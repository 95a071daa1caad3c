using Engine.Framework;
using Game.Config;
using Game.Core.CountDowns;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Services.Ads;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// The soldier level pause's dialog, the same from a deck card and from the detail: a video or the diamonds end
/// the countdown and run <c>skipped</c>; every answer then runs <c>release</c>, which lets the view's own countdown go on.
/// </summary>
public static class SoldierPauseDialog
{
    /// <summary>False when the dialog could not open.</summary>
    public static bool Open(int level, CountDown countDown, Action skipped, Action release)
    {
        var window = UIManager.OpenUIWindow<TipsConfirmWindow>();
        if (window == null) return false;
        var language = Language.Instance;
        void Skip()
        {
            countDown.PlayEnd();
            skipped();
            release();
        }
        window.Show(language.GetString("Config493").Replace("#", "\n"), language.GetString("Config494"),
            () => AdController.Instance?.ShowAd(Skip, AdLocaltionType.soldierlvup), Skip, release,
            SoldierDataManager.Instance.GetAdLevelCostDiamond(level));
        window.SetCountDown(countDown.Name);
        return true;
    }
}
