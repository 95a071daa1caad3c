/*
 * Boots the game on a real window platform and draws the reward windows one after another, saving
 * each as a picture. It drives the app itself instead of using RewardStage, with local helpers
 * that step frames, press the pointer and take a checked screenshot. A picture passes when it has
 * the window's size and enough variety not to be blank; how it looks is left to a person. The
 * player's state is set up before each window opens, and each window is closed before the next
 * subject.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Screens.Hub.Rewards;
using Game.Tests.Window;

namespace Game.Tests.Rewards;

/// <summary>The reward windows in a real window: the real buttons clicked, each state written out as a screenshot.</summary>
// draws in the one real window the process can open
[Collection(RealWindowCollection.Name)]
public sealed class RewardWindowShotTests
{
    /// <summary>
    /// A fixed folder under the temp path, which is left in place after the run so that the
    /// pictures can be looked at.
    /// </summary>
    static readonly string ShotDir = Path.Combine(Path.GetTempPath(), "legions-reward-shots");

    [WindowFact]
    public void The_reward_windows_draw_their_states_in_a_real_window()
    {
        Directory.CreateDirectory(ShotDir);
        var data = Directory.CreateTempSubdirectory("legions-shots").FullName;
        // the window is made in the scope its game then boots in, as the game's own start does
        using var scope = RuntimeScope.Begin();
        var platform = new DrivenWindowPlatform(540, 960);
        var clock = new ManualClock(RewardStage.Morning, RewardStage.Zone);
        // A data folder of its own keeps the run away from other saved games, and the fixed seed
        // makes random choices repeat.
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "5" });
        var app = GameApp.Boot(platform, options!, clock);
        // a player past the first-time tutorial, whose overlay would take the clicks
        Game.Data.Profile.UserData.Instance.SavePassGuide();
        Game.Data.Profile.UserData.Instance.SaveGuideStep((int)GuideSet.End);
        try
        {
            void Step(int n = 1) { for (int i = 0; i < n; i++) app.Step(1f / 60f); }
            // Presses for one frame at the centre of the drawn widget, then releases, so the click
            // goes through the same input path as a player's.
            void Click(UIWindowBase w, string path)
            {
                platform.Mouse = UiGeometry.ScreenCenter((RectTransform)w.Transform.Find(path)!);
                platform.Down = true;
                Step();
                platform.Down = false;
                // the click fires once the button has sprung back
                Step(15);
            }
            // Runs the settle frames first so that opening animations are over: 40 frames is two
            // thirds of a second. Text that fades sooner needs a smaller number.
            string Shot(string name, int settle = 40)
            {
                Step(settle);
                var file = Path.Combine(ShotDir, name + ".png");
                Assert.True(platform.SaveScreenshot(file), "no screenshot " + name);
                var (width, height, distinct) = PngProbe.Read(file);
                Assert.Equal((540, 960), (width, height));
                // A picture that failed to draw holds few distinct values, so more than 24 are
                // required.
                Assert.True(distinct > 24, $"{name} looks blank");
                return file;
            }
            void Close(UIWindowBase w) { UIManager.CloseUIWindow(w, false); Step(2); }

            // Steps until the main scene is active, for at most 120 frames; the windows below are
            // opened in it.
            for (int i = 0; i < 120 && SceneManager.ActiveScene.Name != GameScenes.Main; i++) Step();
            UIManager.Init();
            var user = Game.Data.Profile.UserData.Instance;
            user.SetGameLevel(60);

            var buff = UIManager.OpenUIWindow<FightBuffWindow>()!;
            Step();
            Click(buff, "Bg/GoldArea/GoldBtn");
            Click(buff, "Bg/GoldArea/GoldBtn");
            Click(buff, "Bg/SpeedArea/SpeedBtn");
            // Lets 2 min 5 s pass, so the picture shows countdowns that have run down from their
            // full time.
            clock.Advance(TimeSpan.FromSeconds(125));
            Shot("fight-buff");
            Close(buff);

            // 4000 s is 01:06:40, under the three-hour cap, so the window shows income still
            // growing.
            user.SaveOnlineTimes(CountDownTimerManager.Instance.GetTrueTimeStamp(true) - 4000);
            var online = UIManager.OpenUIWindow<OnLineRewardWindow>()!;
            Step();
            Click(online, "Bg/NextBtn");
            Shot("online-income");
            Close(online);

            var sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
            Step();
            Click(sign, "Bg/NormalBtn");
            // A day later the window is opened again to show the first day claimed and the second
            // one due.
            clock.Advance(TimeSpan.FromDays(1));
            sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
            Shot("sign-in-day-2");
            Close(sign);

            // With 11 claimed and 25 watched, number 11 is due and number 12 is reached as well,
            // so the picture holds claimed, open and locked milestones.
            user.SetAdShowTimes(25);
            user.SetRepayIndex(11);
            Game.Screens.Hub.MainSceneUI.Instance!.ShowRepayWindow();
            // 45 frames let the road scroll to its place; the pointer position below is read from
            // where the item is drawn.
            Step(45);
            var panel = Game.Screens.Hub.MainSceneUI.Instance.RepayWindow.GetComponent<NewRepayWindow>()!;
            var first = panel._ItemLists[11].RewardRoot;
            // The item comes from the panel's list and not from a path under a window, so the
            // pointer is driven by hand in the same way as in Click.
            platform.Mouse = UiGeometry.ScreenCenter((RectTransform)first);
            platform.Down = true;
            Step();
            platform.Down = false;
            Step(15);
            Assert.Equal(12, user.CurRepayIndex());
            // the diamonds have flown in by the time of the shot
            Shot("rebate-panel", 90);
            panel.Close();
            Step(2);

            var settings = UIManager.OpenUIWindow<SettingWindow>()!;
            Step();
            Click(settings, "Bg/MusicBtn");
            Click(settings, "Bg/QualityBtn");
            Shot("settings");
            Close(settings);

            var name = UIManager.OpenUIWindow<SetNameWindow>()!;
            Step();
            // Contains a banned word, so the picture shows the refusal tip with the window still
            // open.
            name.NameText.Content = "官方小助手";
            Click(name, "Bg/OkBtn");
            // the tip is up for under a second
            Shot("name-refused", 4);
            Close(name);

            // These are drawn as they open. Only the offline window needs data first: 3725 s is 1
            // h 2 min 5 s, and 1234 gold shows as 1.23K.
            foreach (var window in new[] { nameof(RepayWindow), nameof(DuiHuangMaWindow), nameof(QuestionnaireWindow), nameof(LeaveRewardWindow) })
            {
                var w = UIManager.OpenUIWindow(window)!;
                if (w is LeaveRewardWindow leave) leave.SetInfo(3725, 1234);
                Shot(window);
                Close(w);
            }
        }
        finally
        {
            // The app shuts down before its data folder is deleted, since it works on files in
            // there while it runs.
            app.Shutdown();
            Directory.Delete(data, true);
        }
    }
}
