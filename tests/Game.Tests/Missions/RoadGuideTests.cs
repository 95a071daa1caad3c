/*
 * Walks the road's part of the main tutorial at game level 5, from opening the road through
 * claiming the first node to closing it, with a `RecordingGuide` noting which hint is shown after
 * each act.
 */
using Engine.Runtime;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Screens.Hub.Tasks;
using Game.Tests.Hub;

namespace Game.Tests.Missions;

/// <summary>The road in the main tutorial: it takes over the scroll, points at the first node and leads on.</summary>
public sealed class RoadGuideTests
{
    [Fact]
    public void At_step_two_the_road_points_at_its_first_node_and_its_claim_and_close_lead_on()
    {
        using var s = new MissionSandbox(5);
        // The sandbox has marked the tutorial as passed, so that flag is taken back and the step
        // set before the guide object and the road exist.
        RecordManager.SaveRecord(UserData.GuideRecordName, "PassGuide", false);
        s.User.SaveGuideStep(ZhangJiePageController.GuideStepRoad);
        var guide = new GameObject("GameGuide").AddComponent<RecordingGuide>();
        s.Step();

        s.OpenRoad();
        var road = s.Road;
        Assert.Equal("show ClickZhengTuReward", guide.Calls[^1]);
        var first = road._SmallLists[0];
        road.RewardCall(first._Data!, first);
        Assert.Equal(ZhangJiePageController.GuideStepRoadClaimed, s.User.GetCurGuideStep());
        Assert.Equal("show ClickZhengTuExit", guide.Calls[^1]);
        road.OnCloseClick();
        Assert.False(road.GameObject.ActiveSelf);
        Assert.Equal("show GuideClickSoldierIcon", guide.Calls[^1]);
    }
}
