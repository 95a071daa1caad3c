using System.Globalization;
using Engine.Framework;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Text = Engine.UI.Text;

namespace Game.Shell;

/// <summary>The confirm dialog of the level-up offers: confirm, cancel, or pay a diamond price; with an optional countdown.</summary>
public sealed class TipsConfirmWindow : UIWindowBase
{
    public Text Tips = null!;
    public Text Title = null!;
    public Action? ConfirmAction;
    public Action? CancelAction;
    public Action? DiamondAction;
    public Text CostText = null!;
    public int _Cost;
    public Text CountDownText = null!;
    public string CountDownName = "";

    /// <summary>Fills the dialog; hides the countdown, so <see cref="SetCountDown"/> comes after it.</summary>
    public void Show(string text, string Title, Action? confirm, Action? DiamondClick, Action? cancel, int CostDiamond)
    {
        Tips.Content = text;
        this.Title.Content = Title;
        ConfirmAction = confirm;
        DiamondAction = DiamondClick;
        CancelAction = cancel;
        CostText.Content = CostDiamond.ToString(CultureInfo.InvariantCulture);
        _Cost = CostDiamond;
        CountDownText.GameObject.SetActive(false);
    }

    public void SetCountDown(string countDownName)
    {
        CountDownText.GameObject.SetActive(true);
        CountDownName = countDownName;
    }

    public void ConfirmClick()
    {
        DialogActions.Run(ConfirmAction, nameof(TipsConfirmWindow));
        OnClickClose();
    }

    public void CancelClick()
    {
        DialogActions.Run(CancelAction, nameof(TipsConfirmWindow));
        OnClickClose();
    }

    /// <summary>
    /// With at least <see cref="_Cost"/> diamonds: pays them, runs the diamond action and closes. Otherwise nothing
    /// is taken and the dialog stays; the diamond offer that opens then is not wired yet.
    /// </summary>
    public void CostClick()
    {
        var profile = UserData.Instance;
        if (profile.GetDiamond() < _Cost)
        {
            // short of diamonds: offer them for a video, and the dialog stays open
            GameEntry.Instance?.CreatAdRewardDiamond();
            return;
        }
        using (profile.HoldPayment())
        {
            profile.DelDiamond(_Cost);
            DialogActions.Run(DiamondAction, nameof(TipsConfirmWindow));
        }
        OnClickClose();
    }

    protected override void Update()
    {
        if (!CountDownText.GameObject.ActiveSelf) return;
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDownName);
        if (countDown == null) return;
        if (countDown.IsTimeUp()) CountDownText.GameObject.SetActive(false);
        CountDownText.Content = countDown.GetCurrentTimeHMS();
    }
}
