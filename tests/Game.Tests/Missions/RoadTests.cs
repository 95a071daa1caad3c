/*
 * Tests the road of level rewards in the hub. Most tests boot a `MissionSandbox` at a chosen game
 * level, open the road and then call its controller directly, reading the result from the saved
 * profile, the toast, the recorded windows and the node widgets. The slider arithmetic is tested
 * on plain arrays without a game.
 */
using Game.Config;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Screens.Hub.Tasks;

namespace Game.Tests.Missions;

/// <summary>The chapter reward road: ordered claims, their tips and payouts, the slider shares and the jump.</summary>
public sealed class RoadTests
{
    const int Normal = 10000;
    const int HeroRoadStep = ZhangJiePageController.GuideHeroStepRoad;

    /// <summary>
    /// With nothing claimed at level 60, node 1 is refused because node 0 comes first; with one
    /// claimed it pays a box, and asking for node 0 again gives the tip Config487. At level 5 node
    /// 1 is refused for its level. In the hero guide step node 2 pays although neither node before
    /// it was claimed.
    /// </summary>
    [Theory]
    [InlineData(5, 0, Normal, 1, "Config200", "")]
    [InlineData(60, 0, Normal, 1, "Config201", "")]
    [InlineData(60, 1, Normal, 1, "", "box Soldier")]
    [InlineData(60, 1, Normal, 0, "Config487", "")]
    [InlineData(60, 0, HeroRoadStep, 2, "", "card 7 hero=True x1")]
    [InlineData(60, 0, Normal, 2, "Config201", "")]
    public void Nodes_are_claimed_in_order_once_their_level_is_reached(int level, int claimed, int step, int node, string tip, string shown)
    {
        using var s = new MissionSandbox(level);
        if (step != Normal)
        {
            RecordManager.SaveRecord(UserData.GuideRecordName, "PassHeroGuide", false);
            s.User.SaveGuideStep(step);
        }
        // `UnLockNew` rows are left out so that the first `claimed` entries are claimable nodes.
        // The claims are saved before the road opens.
        var nodes = GameLevelRewardData.GetAllDatas().Where(r => r.ItemType != LevelItemType.UnLockNew).ToList();
        for (int i = 0; i < claimed; i++) s.User.SaveSectionIsDone(nodes[i].SignReward, true);
        s.OpenRoad();
        var road = s.Road;
        var item = road._SmallLists[node];
        var row = item._Data!;
        s.ClearTip();
        s.Shown.Clear();
        bool claimedBefore = s.User.GetSectionIsDone(row.SignReward);

        road.RewardCall(row, item);
        s.Step();

        // Config200 has the node's required level formatted into it; the other tips are compared
        // as plain language strings.
        string expected = tip switch
        {
            "" => "",
            "Config200" => ZhangJiePageController.Format(tip, row.GameLevel),
            _ => Language.Instance.GetString(tip),
        };
        Assert.Equal(expected, s.Tip);
        // A refused claim must leave the saved state as it was, so a node claimed beforehand still
        // counts as claimed though nothing is paid now.
        bool paid = shown != "";
        Assert.Equal(paid || claimedBefore, s.User.GetSectionIsDone(row.SignReward));
        Assert.Equal(paid || claimedBefore, item.GetRewardBg.ActiveSelf);
        if (paid)
        {
            Assert.Contains(shown, s.Shown);
            Assert.False(item._douAnim.GetBool("doudong"));
        }
        else Assert.DoesNotContain(s.Shown, x => x.StartsWith("card") || x.StartsWith("box"));
        if (step == HeroRoadStep) Assert.Equal(ZhangJiePageController.GuideHeroStepRoadClaimed, s.User.GetCurGuideStep());
    }

    [Fact]
    public void Reached_unclaimed_nodes_shake_and_the_road_jumps_to_the_first_of_them()
    {
        using var s = new MissionSandbox(10);
        s.OpenRoad();
        var road = s.Road;
        var shaking = road._SmallLists.Where(n => n._douAnim.GetBool("doudong")).Select(n => n._Data!.GameLevel).ToList();
        // The shaking nodes must be exactly those with a level of 10 or less, in road order.
        Assert.Equal(road._SmallLists.Select(n => n._Data!.GameLevel).Where(l => l <= 10), shaking);
        Assert.Equal(road._SmallLists[0]._Data!.SignReward, road.GetJumpSign());

        foreach (var node in road._SmallLists) s.User.SaveSectionIsDone(node._Data!.SignReward, true);
        // With every node claimed there is none left to jump to, and the road falls back to its
        // last data row.
        Assert.Equal(road._DataLists[^1].SignReward, road.GetJumpSign());
        road.CheckDoudong();
        Assert.DoesNotContain(road._SmallLists, n => n._douAnim.GetBool("doudong"));
    }

    [Fact]
    public void The_slider_shares_run_between_row_middles_and_a_road_without_range_stays_empty()
    {
        // Row middles lie at 165, 330 + 105 = 435 and 540 + 105 = 645, so the gaps are 270 and 210
        // and the length is 480. Levels 1, 5, 10 span 9, of which the gaps take 4 and 5.
        var (splits, values, length) = ZhangJiePageController.SliderArrays(new float[] { 330, 210, 210 }, new[] { 1, 5, 10 });
        Assert.Equal(165 + 210 + 105, length);
        Assert.Equal(new[] { 270f / 480f, 210f / 480f }, splits);
        Assert.Equal(new[] { 4f / 9f, 5f / 9f }, values);

        // Equal levels give a span of zero; the shares must then be 0 and not the NaN of 0 / 0. A
        // single row has no gap, hence no splits.
        var (_, flat, _) = ZhangJiePageController.SliderArrays(new float[] { 330, 210, 210 }, new[] { 1, 1, 1 });
        Assert.Equal(new[] { 0f, 0f }, flat);
        Assert.Empty(ZhangJiePageController.SliderArrays(new float[] { 210 }, new[] { 1 }).Splits);
    }

    [Fact]
    public void The_slider_follows_the_game_level_after_a_fight()
    {
        using var s = new MissionSandbox(1);
        s.OpenRoad();
        float start = s.Road.ProSlider.Value;
        s.User.SetGameLevel(40);
        s.Road.Refresh(Game.Core.Events.GameStateNotifyType.EndFight);
        Assert.True(s.Road.ProSlider.Value > start);
        Assert.True(s.Road.ProSlider.Value < 1f);
    }
}
