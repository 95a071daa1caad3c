/*
 * Show stores the text and two callbacks; each click method runs its own callback through
 * DialogActions, then closes the window.
 */
using Engine.Framework;
using Text = Engine.UI.Text;

namespace Game.Core.UI;

/// <summary>A plain confirm dialog: a text, confirm and cancel.</summary>
public sealed class TipsConfirmExternWindow : UIWindowBase
{
    public Text Tips = null!;
    public Action? ConfirmAction;
    public Action? CancelAction;

    /// <summary>
    /// Overwrites both callbacks, null included, so none from an earlier call remains.
    /// </summary>
    public void Show(string text, Action? confirm, Action? cancel)
    {
        Tips.Content = text;
        ConfirmAction = confirm;
        CancelAction = cancel;
    }

    public void ConfirmClick()
    {
        // Runs before OnClickClose, so the action executes ahead of the closing.
        DialogActions.Run(ConfirmAction, nameof(TipsConfirmExternWindow));
        OnClickClose();
    }

    public void CancelClick()
    {
        DialogActions.Run(CancelAction, nameof(TipsConfirmExternWindow));
        OnClickClose();
    }
}
