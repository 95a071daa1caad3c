using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>Runs a dialog's stored action; a failing one is logged so the dialog still closes.</summary>
internal static class DialogActions
{
    public static void Run(Action? action, string dialog)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Logger.Error($"{dialog} action failed: {e}"); }
    }
}
