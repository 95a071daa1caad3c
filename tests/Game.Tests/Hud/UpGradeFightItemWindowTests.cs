/*
 * Opens the upgrade window in a hub sandbox with one item, presses cancel or the high grade, and
 * checks which item reaches the callback and whether an ad was counted.
 */
using Engine.Framework;
using Game.Abilities.FightItems;
using Game.Config;
using Game.Screens.Hub.Rewards;
using Game.Tests.Hub;

namespace Game.Tests.Hud;

/// <summary>The item upgrade choice: cancel hands back the item given, the video the high grade of its type.</summary>
public sealed class UpGradeFightItemWindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_choice_hands_back_the_given_item_or_for_a_video_its_high_grade(bool upgrade)
    {
        using var s = new HubSandbox();
        var low = FightItemData.GetAll().Single(d => d.ItemType == FightItemType.KuangRe);
        var chosen = new List<FightItemData>();
        var w = (UpGradeFightItemWindow)UIManager.OpenUIWindow(nameof(UpGradeFightItemWindow))!;
        // Collecting the results in a list lets Assert.Single catch a callback that runs twice as
        // well as one that never runs.
        w.SetInfo(low, chosen.Add);
        Assert.Equal((low.Name, "高级狂热", low.UpDesc), (w.LowName.Content, w.HighName.Content, w.UpDesc.Content));
        int ads = s.User.GetAdShowTimes();
        if (upgrade) w.HighClick();
        else w.CancelClick();
        var item = Assert.Single(chosen);
        if (upgrade) Assert.Equal((FightItemType.KuangRe, 1, ads + 1), (item.ItemType, item.ItemLevel, s.User.GetAdShowTimes()));
        else Assert.Same(low, item);
        // The window is checked 30 frames after the click, so it need not vanish at once.
        s.Host.Step(30);
        Assert.False(w.GameObject.ActiveSelf);
    }
}
