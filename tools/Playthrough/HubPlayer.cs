using Game.Screens.Hub;
using TeamBench;

namespace Playthrough;

/// <summary>The player in the hub: chores first (cards, boxes, rewards), then the fight.</summary>
public sealed class HubPlayer(Pointer hand, ScriptedMouse mouse)
{
    const string Main = "MainCanvas/MainUIRoot/Pages/Page2/Root/";
    const string Bar = "MainCanvas/MainUIRoot/PageBar/Tabs/";

    /// <summary>Chores done so far: a chore is progress, like a fight.</summary>
    public int Chores { get; private set; }

    public static string PageName() => (PageController.Instance?.CurIndex ?? -1) switch
    {
        0 => "Shop", 1 => "Soldiers", 2 => "Main", 3 => "Heroes", 4 => "Furnace", _ => "None",
    };

    public string Act(Fights fights)
    {
        _ = mouse;
        _ = fights;
        if (PageController.Instance?.CurIndex != 2)
        {
            if (Ui.Tappable(Bar + "2", out var tab)) { hand.Tap(tab); return "to the main page"; }
            return "";
        }
        if (Ui.Tappable(Main + "ReadyRoot/AttackFight", out var attack)) { hand.Tap(attack); return "attack"; }
        if (Ui.Tappable(Main + "BottomRoot/FightBtn", out var fight)) { hand.Tap(fight); return "fight"; }
        return "";
    }
}
