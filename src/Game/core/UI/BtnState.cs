/*
 * ButtonAnimation refuses presses while Disabled and shows DisabledTip if set.
 */
namespace Game.Core.UI;

public enum BtnState
{
    Nomal = 0,
    Disabled = 1,
}
