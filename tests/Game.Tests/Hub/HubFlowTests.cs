/*
 * Drives the whole hub through clicks, state notifications, clock changes and restarts, and reads
 * the results from the profile, the saved records and the widgets. The tests step the host by hand
 * between an action and its check, since slides, camera moves and flying coins need frames to
 * finish. A restart brings the hub up again on the same saved data, which is how the tests tell a
 * one-time grant or report from one that repeats.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Data.Profile;
using Game.Screens.Hub;

namespace Game.Tests.Hub;

/// <summary>The hub end to end through the game host, from an empty data folder.</summary>
public sealed class HubFlowTests
{
    /// <summary>
    /// Inactive coins are not counted, so the number falls back to zero once the flight is over.
    /// </summary>
    static int ActiveCoins() =>
        SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<CoinCollection>()).Count();

    [Fact]
    public void A_first_start_grants_once_and_the_tabs_video_and_ready_mode_work()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        Assert.Equal(1000, hub.User.GetGold());
        Assert.Equal(150, hub.User.GetDiamond());
        var profile = HubSandbox.RecordText(UserData.RecordName);
        Assert.Contains("InitGame", profile);
        // Kept for the end of the test, where an unchanged stamp shows that the restart did not
        // run the first-start setup again.
        long stamp = hub.User.GetOnlineTimes();
        Assert.NotEqual(-1, stamp);
        Assert.Contains("SecondLogin2", HubSandbox.RecordText("CountDownTimer"));
        Assert.Equal("1.00K", hub.TopBar.GoldText.Content);
        Assert.Equal("150", hub.TopBar.DiamondText.Content);

        var pages = new List<PageEnum>();
        hub.Bar.ClickPage += (p, _) => pages.Add(p);
        var groups = hub.Find(HubSandbox.Canvas + "/Pages").GetComponent<PageContent>()!.Groups;
        var map = SceneController.Instance!.GameObject;
        // The map shows behind tabs 2 and 3 only. The order goes from hidden to shown and ends on
        // tab 2, so both directions of the switch are tried.
        foreach (var (tab, mapShown) in new[] { (1, true), (0, false), (4, false), (3, true), (2, true) })
        {
            hub.Click(HubSandbox.Canvas + "/PageBar/Tabs/" + tab);
            Assert.Equal(tab, hub.Bar.CurIndex);
            Assert.Equal((PageEnum)tab, pages[^1]);
            for (int i = 0; i < groups.Length; i++) Assert.Equal(i == tab ? 1f : 0f, groups[i].Alpha);
            Assert.Equal(mapShown, map.ActiveSelf);
        }

        // Read before the click, because the reward is three times this amount and is checked
        // against the balance from before it.
        double fightGold = hub.User.GetFightGold();
        double before = hub.User.GetGold();
        hub.Click(HubSandbox.Canvas + "/TopBar/AddGoldBtn");
        hub.Click("UIManager/UICamera/PopUp/AdRewardWindow/Bg/OkBtn");
        Assert.Equal(before + fightGold * 3, hub.User.GetGold(), 6);
        int peak = 0;
        // Coins appear over several frames, so the highest count is kept. It is capped at ten: a
        // reward of 6 would fly 6 coins, a reward of 24 would fly 10.
        for (int i = 0; i < 40; i++, hub.Host.Step()) peak = Math.Max(peak, ActiveCoins());
        Assert.Equal(Math.Min(10, (int)(fightGold * 3)), peak);
        Assert.True(hub.Host.StepUntil(() => ActiveCoins() == 0, 300));

        hub.Scene.EnterReadyMode(true);
        var camera = CameraController.Instance!;
        // 70 steps let the camera reach its main pose before the distance is measured.
        hub.Host.Step(70);
        Assert.False(hub.Find(HubSandbox.Canvas + "/PageBar").ActiveSelf);
        Assert.True(hub.Page.InReady && TeamInput.Instance!.InReady);
        Assert.True(Vector3.Distance(camera.OpCamera.Transform.Position, camera.MainUp.Transform.Position) < 0.01f);
        hub.Scene.EnterReadyMode(false);
        hub.Host.Step(70);
        Assert.True(hub.Find(HubSandbox.Canvas + "/PageBar").ActiveSelf);
        Assert.False(hub.Page.InReady || TeamInput.Instance!.InReady);

        double gold = hub.User.GetGold();
        hub.Restart();
        Assert.Equal(gold, hub.User.GetGold());
        Assert.Equal(150, hub.User.GetDiamond());
        Assert.Equal(stamp, hub.User.GetOnlineTimes());
    }

    [Fact]
    public void The_first_login_day_is_reported_once_after_midnight()
    {
        // Starting at 20:00 UTC, five hours more lead to 01:00 on the next day, one midnight after
        // the first start.
        using var hub = new HubSandbox(new DateTime(2026, 3, 1, 20, 0, 0, DateTimeKind.Utc));
        hub.Host.AdvanceClock(TimeSpan.FromHours(5));
        hub.Restart();
        // The second restart falls on the same day and must add no further report; Assert.Single
        // below fails if it does.
        hub.Restart();
        Assert.Single(hub.Log, l => l.StartsWith("install tracking event event_6"));
        Assert.DoesNotContain(hub.Log, l => l.StartsWith("install tracking event event_7"));
        Assert.True(hub.User.GetReyunLoginLog(1));
        Assert.Contains("LogIn1", HubSandbox.RecordText(UserData.RecordName));
    }

    [Fact]
    public void After_a_fight_the_hub_slides_back_shows_the_asked_page_the_new_map_and_the_sign_in_unlock()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(20);
        var center = GameNotifyCenter.Instance;
        var bar = (RectTransform)hub.Bar.Transform;
        var ui = MainSceneUI.Instance!;

        center.PostGameStateNotification(GameStateNotifyType.StartFight);
        // The slides need time: after 50 steps each group must stand at its full offset from the
        // default position the widgets remember.
        hub.Host.Step(50);
        Assert.All(ui.Groups, g => Assert.Equal(0f, g.Alpha));
        Assert.Equal(hub.Bar.BtnRootDefault.Y - 170, bar.LocalPosition.Y, 1);
        Assert.False(hub.Page.TopRoot.GameObject.ActiveSelf);
        Assert.Equal(hub.TopBar.TopRootDefault.Y + 200, hub.TopBar.TopRoot.LocalPosition.Y, 1);
        Assert.Equal(hub.Page.BottomRootDefault.Y - 620, hub.Page.BottomRoot.LocalPosition.Y, 1);
        Assert.Equal(hub.Page.LeftRootDefault.X - 200, hub.Page.LeftRoot.LocalPosition.X, 1);
        Assert.Equal(hub.Page.RightRootDefault.X + 200, hub.Page.RightRoot.LocalPosition.X, 1);

        center.PostGameStateNotification(GameStateNotifyType.EndFight);
        // No step is run after the notification, so the groups must be back in place at once
        // rather than by a slide.
        Assert.Equal(hub.TopBar.TopRootDefault, hub.TopBar.TopRoot.LocalPosition);
        Assert.Equal(hub.Page.BottomRootDefault, hub.Page.BottomRoot.LocalPosition);
        Assert.Equal(Vector2.Zero, hub.Page.LeftRoot.AnchoredPosition);
        Assert.Equal(Vector2.Zero, hub.Page.RightRoot.AnchoredPosition);
        Assert.All(ui.Groups, g => Assert.Equal(1f, g.Alpha));
        Assert.Equal(Vector2.Zero, bar.AnchoredPosition);
        Assert.True(hub.Page.TopRoot.GameObject.ActiveSelf);

        // Both wishes are set before the notification, because its handling reads them to choose
        // the page and the new map to announce.
        hub.User.TargetPage = PageEnum.Card;
        hub.User.NewUnlockScene = SceneType.LvYeXianZong;
        center.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
        Assert.Equal(1, hub.Bar.CurIndex);
        var window = hub.Find("UIManager/UICamera/PopUp/NewMapWindow").GetComponent<NewMapWindow>()!;
        Assert.True(window.IsOpen);
        Assert.Equal(SceneController.GetMapName(SceneType.LvYeXianZong), window.MapName.Content);
        // The unlocked map is used up once announced, while the target page keeps its value.
        Assert.Equal(SceneType.None, hub.User.NewUnlockScene);
        Assert.Equal(PageEnum.Card, hub.User.TargetPage);

        // While the unlock animation runs the bar is banned, so the request for page 3 is ignored
        // and page 1 stays selected.
        Assert.True(hub.Bar.Ban);
        Assert.True(hub.Page.SignOnPageBtn.GameObject.ActiveSelf);
        hub.Bar.SelectPage(3, false, null);
        Assert.Equal(1, hub.Bar.CurIndex);
        Assert.True(hub.Host.StepUntil(() => !hub.Bar.Ban, 120));
        Assert.False(hub.Page.ClickMask.ActiveSelf);
        // Level 20 is the one that unlocks the sign-in, and its guide counts as passed once the
        // animation has ended.
        Assert.True(hub.User.PassSignOnGuide());
    }
}
