using Game.Config;

namespace Game.Abilities;

/// <summary>What the battle HUD hands the fight-buff window, opened by class name, and how it closes it.</summary>
public interface IFightBuffWindow
{
    /// <summary>Handed to the ad gate as the begin callback of a buff's video.</summary>
    Action<FightBuffType>? BeginVideo { get; set; }

    /// <summary>Run after a granted video has lengthened the buff.</summary>
    Action<FightBuffType>? EndVideo { get; set; }

    /// <summary>Run when the window closes.</summary>
    Action? CloseAction { get; set; }

    void OnClickClose();
}
