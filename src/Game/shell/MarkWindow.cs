using Engine.Framework;
using Game.Data.Profile;
using Game.Services.Bridges;

namespace Game.Shell;

/// <summary>The rating prompt.</summary>
public sealed class MarkWindow : UIWindowBase
{
    /// <summary>
    /// Notes in the profile that the player rated, asks the platform for the store's rating prompt (the platform
    /// bridge is not wired yet), then closes.
    /// </summary>
    public void OnClickMark()
    {
        UserData.Instance.SetMark();
        IosBridge.Instance?.ShowMark();
        OnClickClose();
    }
}
