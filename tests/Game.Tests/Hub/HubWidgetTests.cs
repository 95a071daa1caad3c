/*
 * Checks three hub widgets against the live game by calling their methods and reading back text,
 * colour and active state. A HubSandbox per test supplies the booted main scene, and frames are
 * stepped where a fade or a closing window needs time. Expected map names come from
 * SceneController and the level text from the language table, so a change of wording there does
 * not break these tests.
 */
using Engine.Framework;
using Game.Battle;
using Game.Config;
using Game.Screens.Hub;

namespace Game.Tests.Hub;

/// <summary>The hub's tip line, the level and map labels and the new-map window.</summary>
public sealed class HubWidgetTests
{
    [Fact]
    public void A_second_tip_while_one_shows_is_dropped_and_the_tip_hides_after_its_fade()
    {
        using var hub = new HubSandbox();
        var tips = ShowTips.Instance!;
        Assert.False(tips.GameObject.ActiveSelf);
        tips.Show("钻石不足");
        tips.Show("金币不足");
        Assert.Equal("钻石不足", tips.txt.Content);
        Assert.Equal(1f, tips.txt.Color.A);
        Assert.Equal(0.75f, tips.img.Color.A, 3);
        // The tip must outlast 40 frames and be gone within 40 more; once hidden, it accepts a new
        // text again.
        hub.Host.Step(40);
        Assert.True(tips.GameObject.ActiveSelf);
        Assert.True(hub.Host.StepUntil(() => !tips.GameObject.ActiveSelf, 40));
        tips.Show("金币不足");
        Assert.Equal("金币不足", tips.txt.Content);
    }

    /// <summary>
    /// Level 0 hides its number, while -4 shows it yet still falls to the first map; 181 is the
    /// first level of its map.
    /// </summary>
    [Theory]
    [InlineData(0, false, SceneType.HuangJiaBieYuan)]
    [InlineData(7, true, SceneType.HuangJiaBieYuan)]
    [InlineData(181, true, SceneType.RongYanShanDong)]
    [InlineData(-4, true, SceneType.HuangJiaBieYuan)]
    public void The_level_labels_name_the_level_s_map_and_hide_the_level_in_the_tutorial_fight(int level, bool levelShown, SceneType map)
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(level);
        var labels = hub.Page.LevelRoot.GetComponent<SetSceneNameController>()!;
        // Switching the object off and on makes the labels redraw, since the level was changed
        // after they were first enabled.
        labels.GameObject.SetActive(false);
        labels.GameObject.SetActive(true);
        Assert.Equal(SceneController.GetMapName(map), labels.SceneNameText.Content);
        Assert.Equal(Language.Instance.GetString("gamelevelnum").Replace("{0}", level.ToString()), labels.LevelText.Content);
        Assert.Equal(levelShown, labels.LevelText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_new_map_window_shows_the_map_it_is_given_not_the_level_s()
    {
        using var hub = new HubSandbox();
        var window = UIManager.OpenUIWindow<NewMapWindow>()!;
        window.SetInfo(SceneType.MaiGuShenYuan);
        Assert.Equal(SceneController.GetMapName(SceneType.MaiGuShenYuan), window.MapName.Content);
        Assert.Equal("Art/MapIcons/3", window.MapIcon.Sprite!.Path);
        window.OnClickClose();
        hub.Host.Step(5);
        Assert.False(window.IsOpen);
    }
}
