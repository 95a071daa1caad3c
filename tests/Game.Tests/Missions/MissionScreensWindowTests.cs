using Engine.Framework;
using Engine.Runtime;
using Game.Data.Profile;
using Game.Screens.Hub.Arena;
using Game.Tests.Window;

namespace Game.Tests.Missions;

/// <summary>
/// The mission, road and arena screens in the real window, reached through the hub's own buttons, with a
/// screenshot of each (SCREENSHOT_DIR keeps them).
/// </summary>
// draws in the one real window the process can open
[Collection(RealWindowCollection.Name)]
public sealed class MissionScreensWindowTests
{
    [WindowFact]
    public void The_mission_road_and_arena_screens_draw_in_the_window()
    {
        using var run = new ScreenRun();
        run.Click(run.Find("TaskBtn")!);
        run.Step(30);
        Drawn(run.Shot("mission_page"));

        run.Click(run.Find("TanSuoTaskBtn")!);
        run.Click(run.Find("SectionBtn1")!);
        run.Step(10);
        Assert.True(run.Find("DisableTips") != null, "a closed section shows its notice");
        Drawn(run.Shot("exploration_closed"));
        run.Click(run.Find("TaskPage")!.Transform.Find("Root/CloseBtn")!.GameObject);

        run.Click(run.Find("ZhengTuBtn")!);
        run.Step(70);
        Drawn(run.Shot("road"));
        run.Click(run.Find("ZhangJiePage")!.Transform.Find("TopBar/CloseBtn")!.GameObject);

        run.Click(run.Find("Tabs")!.Transform.Find("4")!.GameObject);
        run.Step(30);
        Drawn(run.Shot("arena_page"));

        // the player's side cannot lose and every hit kills, so the duel ends in a win soon
        UserData.Instance.Wudi = true;
        UserData.Instance.YiJiBiSha = true;
        run.Click(run.Find("ArenaFightBtn")!);
        Assert.True(run.StepUntil(() => run.Find("ArenHpTips") != null, 600), "a damage number shows");
        // the next attacker on its way
        run.Step(8);
        Drawn(run.Shot("arena_fight"));

        Assert.True(run.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ArenaResultWindow, 3000), "the result opens");
        run.Step(40);
        Assert.True(run.Find("WinRoot") != null, "a win");
        Drawn(run.Shot("arena_result_win"));
    }

    static void Drawn(string file)
    {
        var (width, height, distinct) = PngProbe.Read(file);
        Assert.Equal(540, width);
        Assert.Equal(960, height);
        Assert.True(distinct > 24, $"{file} looks blank");
    }
}
