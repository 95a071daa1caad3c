using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Guide;
using Game.Screens.Hub;
using Game.Tests.Host;
using Game.Tests.Window;

namespace Game.Tests.Guide;

/// <summary>
/// Guide steps over the shop, the box slot, the hero page and the mission panel drawn in a real 540 x 960 window.
/// The pictures go to $LEGIONS_SHOTS when set (to be looked at), else to a folder removed afterwards.
/// </summary>
[Collection(RealWindowCollection.Name)]   // opens a real window
public sealed class GuideWindowTests
{
    [WindowFact]
    public void Steps_on_the_later_screens_draw_their_hole_finger_and_tip_in_a_window()
    {
        var keep = Environment.GetEnvironmentVariable("LEGIONS_SHOTS");
        var dir = keep ?? Directory.CreateTempSubdirectory("legions-shots").FullName;
        Directory.CreateDirectory(dir);
        var data = Directory.CreateTempSubdirectory("legions-shots-data").FullName;
        // a player past the first-time tutorial, before the hero and box guides, with a hero and a soldier box
        using (var setup = GameHost.BootIn(data))
        {
            setup.Step();
            var u = UserData.Instance;
            u.SetGameLevel(26);
            u.SavePassGuide();
            u.SaveGuideStep((int)GuideSet.End);
            u.SetShopGuide();
            HeroDataManager.Instance.AddNum((HeroType)7, 1);
            HeroDataManager.Instance.SetCurSelectHero((HeroType)7);
            BoxManager.Instance.AddBox(BoxShopType.Soldier);
        }
        using var scope = new HostBuilder().BeginScope();
        var platform = TestWindow.Open(540, 960);
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "5" });
        var app = GameApp.Boot(platform, options!, new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc));
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++) app.Step(1f / 60f);
        }
        try
        {
            for (int i = 0; i < 600 && !(SceneManager.ActiveScene.Name == GameScenes.Main && PageController.Instance?.CurIndex == 2); i++) Step(1);
            Step(60);
            var guide = GameGuide.Instance!;
            // the hero drag follows the step that selected the fight page
            foreach (var (step, name, page) in new[] { (7501, "guide_shop", -1), (8004, "guide_hero", -1), (8007, "guide_hero_drag", 2), (8010, "guide_box", -1), (32, "guide_mission", -1) })
            {
                if (page >= 0) PageController.Instance!.SelectPage(page, false, null);
                guide.GameObject.SetActive(true);
                guide.SetCurGuide((GuideSet)step, true);
                Step(240);
                Assert.True(guide._OutMask!.HasHole, $"{name}: a hole");
                var file = Path.Combine(dir, name + ".png");
                Assert.True(platform.SaveScreenshot(file), name);
                var (w, h, distinct) = PngProbe.Read(file);
                Assert.True(w > 0 && h > 0 && distinct > 24, $"{name} looks blank");
            }
        }
        finally
        {
            app.Shutdown();
            Directory.Delete(data, true);
            if (keep == null) Directory.Delete(dir, true);
        }
    }
}
