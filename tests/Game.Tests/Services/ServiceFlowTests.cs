/*
 * Boots the whole game headless and checks how its services respond to starts, window changes,
 * video offers and the contact button. Boot passes the capture's Attach to the host builder, so
 * events sent during start-up are already recorded. Tests that need windows then call
 * ReachMainScene before opening anything. Most checks clear the capture just before the action, so
 * that what start-up sent does not count.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Content.Services;
using Game.Content.UI;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Services.Ads;
using Game.Services.Bridges;
using Game.Shell;
using Game.Tests.Host;

namespace Game.Tests.Services;

/// <summary>The services inside the running game: start-up and window events, the video offers, the contact button.</summary>
// one case sets an environment variable
[Collection(ProcessWideCollection.Name)]
public sealed class ServiceFlowTests : IDisposable
{
    /// <summary>
    /// Detached, because no game scope exists yet when the test object is built; the sender belongs
    /// to a scope, so each start has to attach it anew.
    /// </summary>
    readonly EventCapture capture = EventCapture.Detached();

    /// <summary>
    /// The variable belongs to the process and would outlive the test; setting it to null deletes
    /// it.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable("LEGIONS_CONTACTNUMBER", null);

    /// <summary>The game with the capture attached from its start, and again at each restart.</summary>
    GameHost Boot(bool pastTutorial = true) => GameHost.Boot(pastTutorial: pastTutorial, parts: new HostBuilder().BeforeStart(capture.Attach));

    /// <summary>
    /// Keeps just the two event kinds of interest, in sending order, and flattens each to its first
    /// field. A guidetype event whose first field is 1 becomes "step 1", while a userdatalog event
    /// gives the bare value, such as "opengame".
    /// </summary>
    List<string> Reported() => capture.Events
        .Where(e => e.Name is "guidetype" or "userdatalog")
        .Select(e => e.Name == "guidetype" ? "step " + e.Fields[0].Value : e.Fields[0].Value)
        .ToList();

    /// <summary>
    /// Steps frames until the main scene is active and registers the templates only then; a test
    /// that opens a service window calls this first.
    /// </summary>
    static void ReachMainScene(GameHost host)
    {
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main));
        ServiceTemplates.Register();
    }

    [Fact]
    public void A_fresh_save_reports_the_tutorial_opening_once_and_every_start_reports_the_opening_of_the_game()
    {
        var host = Boot(pastTutorial: false);
        // A try with finally replaces a using declaration because host is reassigned by the
        // restart, and the last host is the one to dispose.
        try
        {
            host.Step();
            Assert.Equal(["step 1", "opengame"], Reported());
            // Reporting step 1 does not advance the saved progress, which is still 0.
            Assert.Equal(0, UserData.Instance.GetCurGuideStep());

            capture.Events.Clear();
            host = host.Restart();
            host.Step();
            // The restart runs on the save left by the first start, so the tutorial opening is not
            // reported a second time.
            Assert.Equal(["opengame"], Reported());
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Leaving_and_returning_to_the_window_are_reported()
    {
        using var host = Boot();
        host.Step();
        // Drops the start-up events; each change below then gets a frame of its own, so that the
        // game can notice it before the next one.
        capture.Events.Clear();
        host.Platform.HasFocus = false;
        host.Step();
        host.Platform.HasFocus = true;
        host.Step();
        host.Platform.IsHidden = true;
        host.Step();
        host.Platform.IsHidden = false;
        host.Step();
        Assert.Equal(["leavegame", "entergame", "leavegame", "leavegame"], Reported());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_offer_shows_its_amount_and_credits_it_when_accepted(bool gold)
    {
        using var host = Boot();
        ReachMainScene(host);
        var user = UserData.Instance;
        // The expected amount and the balance are read before the offer opens, so the credit can
        // be checked as an exact difference: three times the fight gold, or 60 diamonds.
        double amount = gold ? user.GetFightGold() * 3 : 60;
        double before = gold ? user.GetGold() : user.GetDiamond();
        capture.Events.Clear();

        if (gold) GameEntry.Instance!.CreateAdRewardGold();
        else GameEntry.Instance!.CreatAdRewardDiamond();

        var window = Assert.IsType<AdRewardWindow>(UIManager.GetLastWindow(UIType.PopUp));
        Assert.Equal(gold ? NumberHelper.DoubleToStringScientific(amount) : "60", window.NumText.Content);
        Assert.Equal((gold, !gold), (window.GoldRoot.ActiveSelf, window.DiamondRoot.ActiveSelf));
        Assert.Equal(gold ? "观看视频\n免费获得金币" : "观看视频\n免费获得钻石", window.DescTest.Content);
        // Single also proves that opening the offer sent nothing besides the exposure event.
        var exposure = capture.Single();
        Assert.Equal(("adlog", "exposure", gold ? "coin2" : "gem2"), (exposure.Name, exposure.Fields[0].Value, exposure.Fields[2].Value));

        host.Click(window.Transform.Find("Bg/OkBtn")!.GameObject);
        Assert.True(host.StepUntil(() => !window.IsOpen, 60));
        Assert.Equal(before + amount, gold ? user.GetGold() : user.GetDiamond());
        Assert.Equal(1, user.GetAdShowTimes());
    }

    [Fact]
    public void An_offer_already_on_top_is_not_opened_again()
    {
        using var host = Boot();
        ReachMainScene(host);
        GameEntry.Instance!.CreatAdRewardDiamond();
        capture.Events.Clear();
        GameEntry.Instance.CreatAdRewardDiamond();
        // The refused second offer must not log another exposure either.
        Assert.Empty(capture.Events);
        Assert.Single(UIManager.GetWindows(UIType.PopUp), w => w is AdRewardWindow);
    }

    [Theory]
    [InlineData("1234567890", CopyQQ.CopiedTip)]
    [InlineData("", CopyQQ.NoContactTip)]
    public void The_contact_button_says_the_number_was_copied_only_when_it_was(string configured, string tip)
    {
        using var host = Boot();
        ReachMainScene(host);
        // Set before the button's component exists, so the value is in place whenever the
        // component reads it.
        Environment.SetEnvironmentVariable("LEGIONS_CONTACTNUMBER", configured);
        var button = UiKit.Button(UIManager.Root.Transform, "CopyQQ", "复制", new Vector2(200, 80), Vector2.Zero, UiKit.ButtonBlue);
        button.GameObject.AddComponent<CopyQQ>();
        host.Step();

        button.m_OnClick.Invoke();
        var toast = UIManager.GetWindows(UIType.PopUp).OfType<TotalTipsWindow>().Single();
        Assert.Equal(tip, toast.txt.Content);
        // With an empty number the clipboard must stay untouched, which reads as null.
        Assert.Equal(configured.Length > 0 ? configured : null, host.Platform.Clipboard.GetText());
    }
}
