/*
 * Boots the whole game in a real window, brings one screen after another into a telling state and
 * saves a picture of each. State is set directly through the user data, the countdowns and the
 * window methods, then Step lets the screen settle or an animation reach the wanted moment before
 * Shot saves it. A picture is only checked for not being blank; how it looks is left to a person.
 * The order matters, since all screens share one game and one player, and windows are closed
 * before the next screen.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;
using Game.Screens.Hub.Shop;
using Game.Tests.Window;

namespace Game.Tests.Shop;

/// <summary>
/// The shop, the lotteries, the wheel, a box and the win screen drawn in a real 540 x 960 window. The pictures
/// go to $LEGIONS_SHOTS when set (to be looked at), else to a folder removed afterwards.
/// </summary>
// draws in the one real window the process can open
[Collection(RealWindowCollection.Name)]
public sealed class ScreensWindowTests
{
    /// <summary>
    /// Inactive objects are included. The list is complete before it is returned, so callers may
    /// close windows while looping over it.
    /// </summary>
    static IEnumerable<T> AllOf<T>() where T : class =>
        SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<T>(true)).ToList();

    [WindowFact]
    public void The_hub_feature_screens_draw_in_a_window()
    {
        var keep = Environment.GetEnvironmentVariable("LEGIONS_SHOTS");
        var dir = keep ?? Directory.CreateTempSubdirectory("legions-shots").FullName;
        Directory.CreateDirectory(dir);
        // Holds the game's saved data and is removed at the end even when the pictures are kept.
        var data = Directory.CreateTempSubdirectory("legions-shots-data").FullName;
        // the window is made in the scope its game then boots in, as the game's own start does
        using var scope = RuntimeScope.Begin();
        var platform = TestWindow.Open(540, 960);
        // A set start time, UTC and the seed below keep the machine's own clock and time zone out
        // of the pictures.
        var clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "5" });
        var app = GameApp.Boot(platform, options!, clock);
        // Each frame is 1/60 s of game time, so Step(60) plays one second.
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++) app.Step(1f / 60f);
        }
        void Shot(string name)
        {
            var file = Path.Combine(dir, name + ".png");
            Assert.True(platform.SaveScreenshot(file), name);
            // Reads the picture back from disk. A screen that drew nothing has hardly any distinct
            // values, so more than 24 is taken as a sign of content.
            var (w, h, distinct) = PngProbe.Read(file);
            Assert.True(w > 0 && h > 0 && distinct > 24, $"{name} looks blank");
        }
        try
        {
            // Waits for the main scene with page 2 current, for at most 600 frames or 10 seconds.
            for (int i = 0; i < 600 && !(SceneManager.ActiveScene.Name == GameScenes.Main && PageController.Instance?.CurIndex == 2); i++) Step(1);
            var user = UserData.Instance;
            var timers = CountDownTimerManager.Instance;
            user.SetGameLevel(25);
            user.SetDiamond(480);
            // A stock of 0 is paired with a running countdown, so the shop has a remaining time to
            // show for the sold-out item.
            user.SetShopBoxTimes(BoxShopType.Normal, 0);
            timers.AddCountDownTimer("NormalBox", timers.GetSecondToDayMidNight(1));
            user.SetShopBoxTimes(BoxShopType.Epic, 0);
            timers.AddCountDownTimer("EpicBox", 21600);
            user.SetShopDayTimes(DayShopType.Free, 0);
            timers.AddCountDownTimer("Free", 7200);
            user.SetShopDayTimes(DayShopType.Gold, 3);
            var shop = ShopUIManager.Instance!;
            // The stock was changed in the user data, not through the shop, so its texts are
            // redrawn by hand before the picture.
            foreach (var type in new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero }) shop.ReflashBoxShopText(type);
            shop.ReflashDayShopText(DayShopType.Gold);
            shop.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
            PageController.Instance!.SelectPage(0, false, null);
            Step(40);
            Shot("shop");
            // Scrolls the shop's content for a second picture of the same page.
            shop.SetContentY(780);
            Step(10);
            Shot("shop_boxes");

            PageController.Instance!.SelectPage(2, false, null);
            var draw = (LotteryDrawWindow)UIManager.OpenUIWindow(nameof(LotteryDrawWindow))!;
            Step(40);
            Shot("lottery_draw");
            draw.OnClickClose();

            var pool = (LotteryPoolWindow)UIManager.OpenUIWindow(nameof(LotteryPoolWindow))!;
            pool.OnChouKaClick();
            // Half a second in, the highlight is still running: even the shortest run over six
            // slots takes 1.35 s.
            Step(30);
            Shot("lottery_pool");
            // With these two seconds the run is over, the longest taking 1.5 s, so the card window
            // is open too and is closed with the rest.
            Step(120);
            // Closing a window changes what UIManager lists, so the loop goes over a copy.
            foreach (var w in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(w, false);

            user.SetGameLevel(60);
            var wheel = (ZhuanPanWindow)UIManager.OpenUIWindow(nameof(ZhuanPanWindow))!;
            wheel.OnRewardClick();
            Step(200);
            Shot("wheel_landed");
            // The picture before this is taken 200 frames after the click, this one 330 frames
            // after it, or 5.5 seconds.
            Step(130);
            Shot("wheel_prize");
            foreach (var w in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(w, false);

            user.SetGameLevel(25);
            BoxManager.Instance.OpenBox(BoxShopType.Soldier, false, false);
            var box = (OpenBoxWindow)UIManager.GetLastWindow(UIType.PopUp)!;
            Step(110);
            box.OnClickOpenBox();
            Step(32);
            Shot("box_reveal");
            // The number of clicks depends on the box's contents, so it clicks until the OK button
            // shows, at most 20 times, with 40 frames for each reveal.
            for (int i = 0; i < 20 && box.OkBtn != null && !box.OkBtn.ActiveSelf; i++)
            {
                box.OnClickOpenBox();
                Step(40);
            }
            Step(120);
            Shot("box_summary");
            box.OnClickClose();
            Step(5);

            user.SetGameLevel(9);
            var win = GameResultWindow.Show(true, 1234, null)!;
            Step(60);
            Shot("result_win");
            win.NextButtonClick();
            Step(30);
            Shot("result_passed");
            // The win screen is closed before the losing one is shown, so the two do not overlap
            // in the next picture.
            win.CloseWindow();
            Step(2);
            GameResultWindow.Show(false, 321, null);
            Step(80);
            Shot("result_lose");
            // The losing window's reference was not kept, so any result window still present is
            // found by search.
            foreach (var r in AllOf<GameResultWindow>()) r.CloseWindow();
            BoxManager.Instance.AddBox(BoxShopType.Soldier);
            BoxManager.Instance.AddBox(BoxShopType.Hero);
            // Ends this countdown at once instead of waiting for it. It comes between the second
            // and third box, so the row is drawn with one countdown already ended.
            CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_3")!.PlayEnd();
            BoxManager.Instance.AddBox(BoxShopType.Soldier);
            MainPageController.Instance!.ReflashFitghtBoxs();
            Step(20);
            Shot("fight_boxes");
        }
        finally
        {
            // The game shuts down before its data folder is deleted, so it no longer uses files
            // there. The picture folder goes only if it was a temporary one.
            app.Shutdown();
            Directory.Delete(data, true);
            if (keep == null) Directory.Delete(dir, true);
        }
    }
}
