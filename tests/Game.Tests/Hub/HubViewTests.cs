/*
 * Boots the full hub and checks two views that follow its state: the squads' job markers follow
 * ready mode, and the map object follows the page selected on the bar. Each test owns one
 * HubSandbox and drives the live singletons through it.
 */
using Game.Battle;
using Game.Config;

namespace Game.Tests.Hub;

/// <summary>What the field's squads and map ask of the live hub: its ready mode and the page on its bar.</summary>
public sealed class HubViewTests
{
    [Fact]
    public void Ready_mode_shows_the_soldier_squads_job_markers_and_leaving_it_hides_them()
    {
        using var hub = new HubSandbox();
        var squads = hub.Scene.Contents;
        // Without a soldier squad the check below would expect hidden markers in both modes and
        // prove nothing.
        Assert.Contains(squads, c => c.ContentType != SoldierType.None);
        foreach (bool ready in new[] { true, false })
        {
            hub.Scene.EnterReadyMode(ready);
            Assert.All(squads, c => Assert.Equal(ready && c.ContentType != SoldierType.None, c.JobObj!.GameObject.ActiveSelf));
        }
    }

    [Fact]
    public void A_page_selected_on_the_bar_hides_or_shows_the_map()
    {
        using var hub = new HubSandbox();
        hub.PassGuide();
        var map = SceneController.Instance!.GameObject;
        hub.Bar.SelectPage((int)PageEnum.Shop, false, null);
        Assert.False(map.ActiveSelf);
        hub.Bar.SelectPage((int)PageEnum.Hero, false, null);
        Assert.True(map.ActiveSelf);
    }
}
