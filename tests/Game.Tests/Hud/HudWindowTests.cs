/*
 * Boots the whole game in a real window with a manual clock and a fixed seed, then plays it from
 * the hub through the fight-item choice into the first wave and on to the item upgrade window,
 * saving a picture at three points. Frames advance through the local helpers: Step runs a fixed
 * number, StepUntil waits for a state within a frame budget, and Shot saves a picture and checks
 * that it is not blank. Each stage builds on the state left by the one before, so their order
 * matters. Cleanup runs in a finally block, on failure too.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.States;
using Game.Battle.Units;
using Game.Content.Scenes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Tests.Host;
using Game.Tests.Window;

namespace Game.Tests.Hud;

/// <summary>
/// The battle HUD in a real 540 x 960 window: the fight-item choice, then wave one with an item's marker on the
/// field. The pictures go to $LEGIONS_SHOTS when set (to be looked at), else to a folder removed afterwards.
/// </summary>
// it opens the one real window
[Collection(RealWindowCollection.Name)]
public sealed class HudWindowTests
{
    [WindowFact]
    public void The_choice_and_a_wave_with_a_marker_draw_in_a_window()
    {
        var keep = Environment.GetEnvironmentVariable("LEGIONS_SHOTS");
        // A null keep picks a temporary folder here and makes the finally block delete it again; a
        // folder named by the variable is left in place.
        var dir = keep ?? Directory.CreateTempSubdirectory("legions-shots").FullName;
        Directory.CreateDirectory(dir);
        var data = Directory.CreateTempSubdirectory("legions-shots-data").FullName;
        // the window's platform tells the scope's application how to open links, so the scope comes first
        using var scope = new HostBuilder().BeginScope();
        var platform = TestWindow.Open(540, 960);
        var clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "5" });
        var app = GameApp.Boot(platform, options!, clock);
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++) app.Step(1f / 60f);
        }
        bool StepUntil(Func<bool> done, int frames)
        {
            // The condition is tested before each frame, so a state already reached costs none,
            // and once more after the loop, so one reached on the last frame still counts.
            for (int i = 0; i < frames && !done(); i++) Step(1);
            return done();
        }
        void Shot(string name)
        {
            var file = Path.Combine(dir, name + ".png");
            Assert.True(platform.SaveScreenshot(file), name);
            // A file that was written can still hold an almost uniform frame, so the probe must
            // also count at least 25 distinct values.
            var (w, h, distinct) = PngProbe.Read(file);
            Assert.True(w > 0 && h > 0 && distinct > 24, $"{name} looks blank");
        }
        try
        {
            // The controller is read with a null check because this condition is already polled
            // while the main scene may still be loading; 600 frames are ten seconds of game time.
            Assert.True(StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main && PageController.Instance?.CurIndex == 2, 600));
            var user = UserData.Instance;
            user.SavePassGuide();
            user.SetPassFightItemGuide();
            user.SetGameLevel(47);
            CountDownTimerManager.Instance.AddCountDownTimer("FightSpeed", 1800);
            CountDownTimerManager.Instance.AddCountDownTimer("FightDoubleGold", 3600);
            // The level was changed after the hub had loaded, so when no scene change follows,
            // team two and the soldiers are refreshed directly.
            if (!SceneController.Instance!.CheckUpdateScene())
            {
                GameScene.Instance!.InitTeam2(null);
                MainScene.Instance!.ReflashSoldiers();
            }
            Step(30);
            MainPageController.Instance!.OnClickPlayGame();
            var hud = GameSceneUI.Instance!;
            var window = hud.FightChooseWindow!;
            Assert.True(StepUntil(() => window.GameObject.ActiveSelf, 600));
            Step(20);
            Shot("hud_choice");

            FightItemSelect? circle = null;
            // The items on offer may lack one with a circular range, so the offer is refreshed up
            // to 30 times until one turns up; if none does, circle stays null and the test fails
            // below.
            for (int i = 0; i < 30 && circle == null; i++)
            {
                circle = window._SelectItems.FirstOrDefault(e => e._Data is { RangeType: FightItemRangeType.Circle });
                if (circle == null) window.RefreshItemClick();
            }
            window.SelectedItem(circle!, circle!._Data!);
            window.OkBtnClick();
            var btn = hud.FightItemBtns[0];
            Assert.True(StepUntil(() => SceneStateController.Instance!._CurSceneSate?.SceneSate == SceneStateType.AttackBoCi_One, 60 * 40));
            Step(90);
            var enemy = GameScene.Instance!.soldierObjs2[0];
            // The projected point has its vertical axis flipped before it is passed to DragCall:
            // at a screen height of 960, a Y of 300 becomes 660.
            var screen = ScreenProjection.WorldToScreenPoint(GameScene.Instance.MainCamera, enemy.Transform.Position);
            var size = ScreenProjection.ScreenSize();
            btn.ItemIcon!.Transform.LocalPosition = new Vector3(40, 320, 0);
            btn.ItemIcon.Transform.LocalScale = Vector3.Zero;
            hud.DragCall(btn._ItemData!, new Vector3(screen.X, size.Y - screen.Y, 0), true);
            Hud_Bubble(hud);
            Step(2);
            Shot("hud_wave_marker");

            var upgrade = (Game.Screens.Hub.Rewards.UpGradeFightItemWindow)Engine.Framework.UIManager.OpenUIWindow("UpGradeFightItemWindow")!;
            upgrade.SetInfo(FightItemData.GetAll().First(d => d.ItemType == Game.Config.FightItemType.KuangRe), _ => { });
            Step(40);
            Shot("hud_upgrade_item");
        }
        finally
        {
            // The app stops before its data folder is deleted, and the scope, being a using
            // declaration, is disposed only after this block.
            app.Shutdown();
            Directory.Delete(data, true);
            if (keep == null) Directory.Delete(dir, true);
        }
    }

    static void Hud_Bubble(GameSceneUI hud) => hud.FightItemBtns[0].ShowDesc(true);
}
