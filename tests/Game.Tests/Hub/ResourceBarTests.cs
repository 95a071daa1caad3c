/*
 * Checks the top bar's texts and the flying icons that accompany a gain, then the sectioned
 * progress bar on its own. Hub tests act through ResourceUIManager or the profile, step 42 frames
 * so that the icons have spawned but not yet landed, and count them with Live. The BarDefine tests
 * need no hub: they start the bare engine, add the component to a new object and call Initializer
 * before Refresh, except where the missing call is the point.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Core.Pools;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Screens.Hub;
using Game.Tests.Host;

namespace Game.Tests.Hub;

/// <summary>The top bar's numbers and its fly-in: icon counts, the "+N" text, disabling mid-effect, pooling.</summary>
public sealed class ResourceBarTests
{
    /// <summary>
    /// Inactive objects are left out, so icons that have gone back to the pool do not count as
    /// live.
    /// </summary>
    static List<T> Live<T>() where T : class => SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<T>()).ToList();

    /// <summary>
    /// The icon count is the amount capped at ten, while the text keeps the full amount: 250 gives
    /// ten icons and "+250". Zero or less shows neither.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "+3")]
    [InlineData(250, 10, "+250")]
    [InlineData(0, 0, null)]
    [InlineData(-5, 0, null)]
    public void A_gold_fly_in_spawns_up_to_ten_icons_and_a_plus_text(int amount, int icons, string? text)
    {
        using var hub = new HubSandbox();
        hub.TopBar.GetPublicGold(amount);
        hub.Host.Step(42);
        Assert.Equal(icons, Live<CoinCollection>().Count);
        var texts = Live<GetCoinText>();
        if (text == null) Assert.Empty(texts);
        else Assert.Equal(text, Assert.Single(texts).text.Content);
    }

    [Fact]
    public void A_zero_amount_effect_still_flies_its_icons_without_a_text()
    {
        using var hub = new HubSandbox();
        // The icon count is passed separately from the amount here, so four icons fly although the
        // amount is 0 and there is no number to show.
        hub.TopBar.ShowGetResouceEffect(false, hub.TopBar._FightDiamonTrans, 0, 4);
        hub.Host.Step(42);
        Assert.Equal(4, Live<CoinCollection>().Count);
        Assert.Empty(Live<GetCoinText>());
    }

    [Fact]
    public void Disabling_the_bar_mid_effect_returns_every_icon_and_text_and_a_second_effect_reuses_them()
    {
        using var hub = new HubSandbox();
        hub.TopBar.GetPublicGold(250);
        hub.Host.Step(42);
        hub.TopBar.GameObject.SetActive(false);
        Assert.Empty(Live<CoinCollection>());
        Assert.Empty(Live<GetCoinText>());
        // While the bar is disabled, a gain must not start icons that nothing would bring back.
        hub.TopBar.GetPublicGold(250);
        hub.Host.Step(42);
        Assert.Empty(Live<CoinCollection>());

        hub.TopBar.GameObject.SetActive(true);
        // Inactive icons are counted here too. The same total after the next effect proves that
        // its ten icons came from the pool and none were created.
        var pooled = SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<CoinCollection>(true)).Count();
        hub.TopBar.GetPublicGold(250);
        hub.Host.Step(42);
        Assert.Equal(10, Live<CoinCollection>().Count);
        Assert.Equal(pooled, SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<CoinCollection>(true)).Count());
        Assert.True(hub.Host.StepUntil(() => Live<CoinCollection>().Count == 0 && Live<GetCoinText>().Count == 0, 300));
    }

    [Fact]
    public void Credits_with_show_redraw_the_bar_and_the_experience_bar_reads_full_at_the_top_level()
    {
        using var hub = new HubSandbox();
        hub.User.AddGold(23456, true);
        Assert.Equal("24.45K", hub.TopBar.GoldText.Content);
        hub.User.AddDiamond(50, true);
        // 50 more makes 200, so a new profile starts with 150 diamonds; spending 75 redraws the
        // text without a show argument.
        Assert.Equal("200", hub.TopBar.DiamondText.Content);
        hub.User.DelDiamond(75);
        Assert.Equal("125", hub.TopBar.DiamondText.Content);
        // The false argument stores the gold without redrawing, so the old text stays.
        hub.User.SetGold(7, false);
        Assert.Equal("24.45K", hub.TopBar.GoldText.Content);

        hub.TopBar.ReflashPower();
        Assert.Equal("1", hub.TopBar.LevelText.Content);
        Assert.Equal("0/" + hub.User.GetUserMaxExp(), hub.TopBar.PowerText.Content);
        Assert.Equal(0, hub.TopBar.ExpLoad.FillAmount);
        // Writes the level straight into the record. At level 100 the experience needed is 0, and
        // the bar must read full rather than divide by it.
        RecordManager.SaveRecord(UserData.RecordName, "UserLevel", 100);
        hub.TopBar.ReflashPower();
        Assert.Equal("0/0", hub.TopBar.PowerText.Content);
        Assert.Equal(1, hub.TopBar.ExpLoad.FillAmount);
    }

    [Fact]
    public void After_a_fight_the_bar_redraws_the_level_and_spends_the_fight_s_hand_over()
    {
        using var hub = new HubSandbox();
        hub.User.FightRewardGold = 500;
        hub.User.FightRewardDiamond = 3;
        hub.User.AddUserExp(9);
        // The notification makes the bar redraw and reset both fight rewards to 0, so they are not
        // shown a second time.
        Game.Core.Events.GameNotifyCenter.Instance.PostGameStateNotification(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        Assert.Equal("9/" + hub.User.GetUserMaxExp(), hub.TopBar.PowerText.Content);
        Assert.Equal(0, hub.User.FightRewardGold);
        Assert.Equal(0, hub.User.FightRewardDiamond);
    }

    /// <summary>
    /// The values are section lengths as shares of max, not end points: 0.1, 0.3 and 0.6 of 100 end
    /// at 10, 40 and 100, and each section fills a third of the bar. A count of 25 is 15 of 30 into
    /// the second section, so 1/3 + 0.5/3 = 0.5. A section of length 0 counts as passed, which puts
    /// 0 at 1/3; no sections or a max of 0 reads 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 3, 100, 0, 0f)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 3, 100, 10, 1f / 3)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 3, 100, 25, 0.5f)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 3, 100, 100, 1f)]
    [InlineData(new[] { 0.1f, 0.3f, 0.6f }, 3, 100, 70, 2f / 3 + 30f / 60 / 3)]
    [InlineData(new[] { 0.1f, 0.3f }, 3, 100, 20, 1f / 3 + 10f / 30 / 3)]
    [InlineData(new[] { 0f, 1f }, 2, 100, 0, 1f / 3)]
    [InlineData(new[] { 0.5f }, 0, 100, 40, 0f)]
    [InlineData(new[] { 0.5f }, 1, 0, 40, 0f)]
    public void A_sectioned_bar_places_a_count_by_its_section_and_never_faults(float[] values, int sections, int max, int value, float bar)
    {
        using var engine = new HostBuilder().StartEngine();
        var go = new GameObject("Bar");
        var b = go.AddComponent<BarDefine>();
        b.values = values;
        b.splits = new[] { 1f / 3, 1f / 3, 1f / 3 };
        b.m_sections = sections;
        b.Initializer(max);
        Assert.Equal(bar, b.Refresh(value), 4);
    }

    [Fact]
    public void A_bar_never_initialised_reads_empty()
    {
        using var engine = new HostBuilder().StartEngine();
        var b = new GameObject("Bar").AddComponent<BarDefine>();
        // Refresh without a prior Initializer must return 0 instead of failing on unset section
        // data.
        Assert.Equal(0, b.Refresh(5));
    }
}
