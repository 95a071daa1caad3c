using Game.Data.Soldiers;

namespace Game.Data.Boxes;

/// <summary>The window that presents newly unlocked cards one model at a time, opened by class name.</summary>
public interface INewUnLockWindow
{
    void SetInfo(List<SoldierData> ListDatas, bool isHero, Action? CloseAction);
}
