/*
 * Shows a text with confirm, diamond and cancel choices, whose callbacks the opener passes to
 * Show; each click goes through Run, which calls its callback and closes the window.
 */
using Engine.Framework;
using Engine.UI;
using Game.Core.UI;
using Game.Data.Profile;

namespace Game.Screens.Hub.Rewards;

/// <summary>A confirm dialog with a pay-with-diamonds choice; what the choice costs is up to its callback.</summary>
public sealed class DiamonConfirmWindow : UIWindowBase
{
    const int LeastDiamonds = 10;

    public Text Tips = null!;
    public Action? ConfirmAction;
    public Action? DiamonAcion;
    public Action? CancelAction;
    public ButtonAnimation DiamonBtn = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void Show(string text, Action? confirm, Action? diamon, Action? cancel)
    {
        Tips.Content = text;
        ConfirmAction = confirm;
        DiamonAcion = diamon;
        CancelAction = cancel;
        // Checked once per Show: 9 diamonds disable the button, 10 leave it normal.
        DiamonBtn.ChangeStates(UserData.Instance.GetDiamond() < LeastDiamonds ? BtnState.Disabled : BtnState.Nomal);
    }

    public void ConfirmClick() => Run(ConfirmAction);

    public void DiamonClick() => Run(DiamonAcion);

    public void CancelClick() => Run(CancelAction);

    void Run(Action? action)
    {
        // The callback runs while the window is still open; a null one just closes it.
        action?.Invoke();
        UIManager.CloseUIWindow(this);
    }
}
