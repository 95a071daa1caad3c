using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Data.Profile;

namespace Game.Screens.Collection.Compose;

/// <summary>The lock cover of the furnace and arena page, re-tested after every fight.</summary>
public sealed class RongLuPageController : Behaviour
{
    public GameObject RongLuLockRoot = null!;
    public Text UnLockTips = null!;

    protected override void Start()
    {
        // the cover and the open furnace lie over the whole page, the arena entry beside the furnace included
        Transform.Parent?.SetAsLastSibling();
        // a roll the game stopped on is credited before anything shows it
        ComposePending.CreditPending();
        CheckLock();
        GameNotifyCenter.Instance.GameStateNotification += Refresh;
        UnLockTips.Content = Language.Instance.GetString("unlocklevel")
            .Replace("{0}", UserData.UnLockArena.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", "\n");
    }

    protected override void OnDestroy() => GameNotifyCenter.Instance.GameStateNotification -= Refresh;

    public void CheckLock() => RongLuLockRoot.SetActive(UserData.Instance.GetGameLevel() < UserData.UnLockArena);

    public void Refresh(GameStateNotifyType notify)
    {
        if (notify == GameStateNotifyType.EndFight) CheckLock();
    }

    public void HeroNotification(int notify, int id) { }
}
