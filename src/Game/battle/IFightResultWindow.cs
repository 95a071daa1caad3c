using Engine.Runtime;

namespace Game.Battle;

/// <summary>The result window as the fight sees it: made from its template at the fight's end and filled once.</summary>
public interface IFightResultWindow
{
    /// <summary>
    /// How the window leaves the fight (true: straight into the next one). The fight's controller sets it while it
    /// lives; without one the window tells the hub the fight has ended, as leaving the fight would.
    /// </summary>
    static Action<bool>? ExitGameFight { get => exitGameFight.Value; set => exitGameFight.Value = value; }

    private static readonly Scoped<Action<bool>> exitGameFight = new();

    void SetInfos(bool win, double coin);
}
