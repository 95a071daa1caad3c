using Engine.Runtime;
using Game.Tests.Window;

namespace Game.Tests.Missions;

[Collection("Engine")]
public sealed class MissionScreensWindowTests
{
    [WindowFact]
    public void Probe()
    {
        using var run = new ScreenRun();
        var canvas = run.Find("MainCanvas")!;
        var page = Resources.Instantiate("Hub/TaskPage", canvas.Transform)!;
        run.Step(30);
        run.Shot("mission_day");
        page.SetActive(false);
        var road = Resources.Instantiate("Hub/ZhangJiePage", canvas.Transform)!;
        run.Step(70);
        run.Shot("road");
        road.SetActive(false);
        var arena = Resources.Instantiate("Hub/ArenaPage", canvas.Transform)!;
        run.Step(30);
        run.Shot("arena");
    }
}
