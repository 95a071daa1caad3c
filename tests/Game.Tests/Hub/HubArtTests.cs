/*
 * Runs the hub in a sandbox and inspects the sprites on its images, along with the visibility of
 * the task widget. The first test records the sprites that the bare fall-back factory makes and
 * then looks for them on the built pages. The second compares sprite paths, emblem files and
 * labels with a table, and the third hands a task to the task manager and checks the widget before
 * and after.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Content.Hub;
using Game.Data.Tasks;
using Game.Screens.Hub.Tasks;
using Game.Tests.Host;

namespace Game.Tests.Hub;

/// <summary>What the hub draws: its images from the art rules, its tabs and buttons by emblem, the task widget only with a task.</summary>
public sealed class HubArtTests
{
    [Fact]
    public void No_image_of_the_hub_its_pages_or_their_lists_is_the_bare_labelled_fall_back()
    {
        // Compared by reference, so an image counts as fallen back only if it holds an instance
        // this factory made, not merely one with the same path.
        var bare = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        // as in a fresh process, at each start: only the bare fall-back until the boot puts the art rules in front
        var counted = new HostBuilder().BeforeStart(() => Resources.PlaceholderFactory = path =>
        {
            var sprite = PlaceholderArt.Make(path);
            bare.Add(sprite);
            return sprite;
        });
        using var hub = new HubSandbox(parts: counted);
        hub.User.SetGameLevel(60);
        hub.PassGuide();
        hub.Restart();
        // Each page is selected and stepped before the images are gathered, so that what is built
        // on opening is there to be checked.
        for (int page = 0; page < 5; page++)
        {
            hub.Bar.SelectPage(page, false, null);
            hub.Host.Step(20);
        }
        hub.Bar.SelectPage(2, false, null);
        hub.Page.MissionOnClick();
        hub.Page.SectionClick();
        hub.Host.Step(30);

        var images = SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).ToList();
        // Guards against an empty pass: with few or no images the search below would find nothing
        // wrong.
        Assert.True(images.Count > 300, $"only {images.Count} images: the pages were not built");
        var fallen = images.Where(i => i.Sprite != null && bare.Contains(i.Sprite)).Select(i => $"{i.GameObject.Name}: {i.Sprite!.Path}").Distinct();
        Assert.Empty(fallen);
    }

    [Fact]
    public void The_page_tabs_the_feature_buttons_and_the_settings_button_show_emblems_and_the_tabs_keep_their_labels()
    {
        using var hub = new HubSandbox();
        var page = hub.Page;
        var expected = new List<(Image Image, string Path)>();
        for (int i = 0; i < 5; i++) expected.Add((hub.Bar.Icons[i].GameObject.GetComponent<Image>()!, "Art/PageIcons/" + i));
        foreach (var (button, key) in new[]
        {
            (page.SignOnPageBtn, "SignIn"), (page.OnlineRewardBtn, "IdleIncome"), (page.RepayBtn, "Rebate"), (page.ZuanShuBtn, "GiftCode"),
            (page.ZhengTuBtn, "ChapterRoad"), (page.TaskBtn, "Mission"), (page.FightBuffBtn, "FightBuff"), (page.LotteryPoolBtn, "LotteryPool"),
        })
            expected.Add((button.Find("Icon")!.GameObject.GetComponent<Image>()!, "Art/HubIcons/" + key));
        expected.Add((hub.Find(HubSandbox.Canvas + "/TopBar/SettingBtn/Face").GetComponent<Image>()!, "Art/HubIcons/Settings"));

        foreach (var (image, path) in expected)
        {
            var sprite = image.Sprite!;
            Assert.Equal(path, sprite.Path);
            // The path alone proves little, so the emblem file must also exist on disk, and the
            // empty label below shows that no text stands in for the picture.
            Assert.True(sprite.EmblemFile != null && File.Exists(sprite.EmblemFile), path + " has no emblem");
            Assert.Equal("", sprite.PlaceholderLabel);
        }
        Assert.Equal(PageBarTemplate.Labels, hub.Bar.Texts.Select(t => t.Content));
    }

    [Fact]
    public void The_task_widget_stays_hidden_until_it_has_a_task_and_then_slides_in_with_it()
    {
        using var hub = new HubSandbox();
        var manager = InnerTaskManager.Instance!;
        var item = manager._TaskItem;
        hub.Host.Step(20);
        // Checked after 20 steps without a task, so the widget is hidden at rest and not just on
        // its first frame.
        Assert.False(item.InfoRoot.GameObject.ActiveInHierarchy);

        manager.ShowTaskItem(false);
        manager.RefreshInnerTask(new TaskContent { Num = 1, MyTaskModel = new TaskModel { TaskNum = 4, RewardCoin = 50, TaskDesc = "击败敌人" } });
        hub.Host.Step(20);
        Assert.True(item.InfoRoot.GameObject.ActiveInHierarchy);
        // A local X of zero, to three decimals, is the end of the slide.
        Assert.Equal(0f, item.InfoRoot.LocalPosition.X, 3);
        Assert.Equal("击败敌人", item.TaskDecsText.Content);
        // The gold part shows because the task carries a coin reward of 50.
        Assert.True(item.GoldRoot.ActiveSelf);
    }
}
