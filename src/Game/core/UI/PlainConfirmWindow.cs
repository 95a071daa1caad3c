using Engine.Framework;
using Text = Engine.UI.Text;

namespace Game.Core.UI;

/// <summary>A plain confirm dialog: a text, confirm and cancel. The two named copies share it.</summary>
public abstract class PlainConfirmWindow : UIWindowBase
{
    public Text Tips = null!;
    public Action? ConfirmAction;
    public Action? CancelAction;

    public void Show(string text, Action? confirm, Action? cancel)
    {
        Tips.Content = text;
        ConfirmAction = confirm;
        CancelAction = cancel;
    }

    public void ConfirmClick()
    {
        DialogActions.Run(ConfirmAction, GetType().Name);
        OnClickClose();
    }

    public void CancelClick()
    {
        DialogActions.Run(CancelAction, GetType().Name);
        OnClickClose();
    }
}
