using Engine.Framework;
using Engine.Runtime;
using Game.Data.Profile;

namespace Game.Battle;

/// <summary>The pause window of a fight: time and sound stand still until continue, or the fight is left.</summary>
public class GameControllerWindow : UIWindowBase
{
    public override void OnOpen()
    {
        Time.TimeScale = 0f;
        AudioPlayManager.SetZeroVolume();
    }

    public void ContinueClick()
    {
        AudioPlayManager.ResetVolume();
        Time.TimeScale = UserData.Instance.IsInFightSpeed() ? 2f : 1f;
        OnClickClose();
    }

    public void OnReturnClick()
    {
        AudioPlayManager.ResetVolume();
        ContinueClick();
        GameController.Instance?.ExitGameFight(false);
        Time.TimeScale = 1f;
    }
}
