using Engine.Framework;
using Engine.Runtime;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.Soldiers;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The soldier first won in a fight, announced once the fight is over; closing the announcement points the tutorial
/// at it on the card page. It lives with the hub whether or not the card page has been built.
/// </summary>
public sealed class NewCardNotice : Behaviour
{
    public int NewCardID = -1;

    protected override void Start()
    {
        var center = GameNotifyCenter.Instance;
        center.GameStateNotification += Refresh;
        center.SoldierNotification += SoldierChanged;
    }

    protected override void OnDestroy()
    {
        if (!GameNotifyCenter.HasInstance) return;
        GameNotifyCenter.Instance.GameStateNotification -= Refresh;
        GameNotifyCenter.Instance.SoldierNotification -= SoldierChanged;
    }

    public void CheckGetNewCard(int ChID)
    {
        if (ChID == -1) return;
        var window = UIManager.OpenUIWindow("NewUnLockWindow") as INewUnLockWindow;
        window?.SetInfo(new List<SoldierData> { new(ChID) }, false, () => CardsPageController.Instance?.CheckShangZhenGuide(ChID));
    }

    void SoldierChanged(GameSoldierNotifyType notify, int id)
    {
        if (notify == GameSoldierNotifyType.GetNewSoldier) NewCardID = id;
    }

    void Refresh(GameStateNotifyType notify)
    {
        if (notify is GameStateNotifyType.StartFight or GameStateNotifyType.FastStartFight) NewCardID = -1;
        else if (notify == GameStateNotifyType.LaterEndFight) CheckGetNewCard(NewCardID);
    }
}
