using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>Something a <see cref="BattleTimers"/> entry calls back when its time is up.</summary>
public interface ITimedAction
{
    void OnTimer(int code, SoldierObj? unit, GameObject? obj);
}
