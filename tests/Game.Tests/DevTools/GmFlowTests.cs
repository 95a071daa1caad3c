/*
 * Drives the developer tools through a headless host: the GM button, the window it opens, what
 * confirming stores, and the absence of it all without the switch. Hub boots a host and gets the
 * guides out of the way, OpenByButton clicks the real button, and a test then fills the window's
 * fields and calls OnQueDing. Results are read back from the data singletons or the record files,
 * in some tests after a scene reload or a restart. A restart yields a new host, so the old
 * variable must be replaced.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.Scenes;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.DevTools;
using Game.Screens.Hub;
using Game.Tests.Host;

namespace Game.Tests.DevTools;

/// <summary>The GM button and window through the headless hub, and their absence without --dev.</summary>
public sealed class GmFlowTests
{
    /// <summary>
    /// Confirming reloads the scene, so this is needed after it as well as after a boot. Scene
    /// name, page controller and battle scene must all be there before any step relies on them; the
    /// popups are closed because they would take the clicks meant for the hub.
    /// </summary>
    static void WaitForHub(GameHost host)
    {
        bool ready = host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main && MainPageController.Instance != null
            && Game.Battle.SceneController.Instance?._SceneContenter != null, 240);
        Assert.True(ready, $"scene {SceneManager.ActiveScene.Name}, page {PageController.Instance?.CurIndex}, hub {MainPageController.Instance != null}");
        host.Step(30);
        foreach (var window in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(window, isPlayAnim: false);
        host.Step(2);
    }

    /// <summary>
    /// The guide progress is saved first and the game restarted after, so that the hub comes up
    /// with the guides already passed. The returned host is the restarted one, and the caller has
    /// to dispose of it.
    /// </summary>
    static GameHost Hub(params string[] args)
    {
        var host = GameHost.BootWith(args);
        WaitForHub(host);
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SavePassHeroGuide();
        user.SaveGuideStep((int)GuideSet.End);
        // the level the test sets opens the missions, whose guide would cover the hub
        user.SetMissionGuide();
        host = host.Restart();
        WaitForHub(host);
        return host;
    }

    /// <summary>
    /// Goes through a real click, so a covered or inactive button fails here. Single also fails if
    /// there were two buttons or two windows.
    /// </summary>
    static GMWindow OpenByButton(GameHost host)
    {
        var button = host.Find("MainCanvas")!.GetComponentsInChildren<GMButton>(true).Single();
        host.Click(button.GameObject);
        host.Step(15);
        return UIManager.GetWindows(UIType.PopUp).OfType<GMWindow>().Single();
    }

    [Fact]
    public void Confirm_stores_the_fields_reloads_the_hub_and_keeps_the_values_but_not_the_flags_across_a_restart()
    {
        // Not a using variable, since the restart below assigns a new host; the finally block
        // disposes of whichever is current.
        var host = Hub("--dev");
        try
        {
            var w = OpenByButton(host);
            var unlocked = SoldierDataManager.Instance.GetUnLockSoldierDatas()[0].ID;
            // Makes sure the hero starts locked, or the unlock checked later would prove nothing.
            Assert.False(HeroDataManager.Instance.GetHeroDataInId((HeroType)2).IsUnLock);
            Assert.Equal(UserData.Instance.GetGold().ToString(System.Globalization.CultureInfo.InvariantCulture), w.GoldText.Content);
            // The fields are filled when the window opens, so it is closed and opened again to
            // show the balances set next. 2668.352 then appears as 2668.
            UIManager.CloseUIWindow(w, false);
            UserData.Instance.SetGold(2668.352, true);
            UserData.Instance.SetDiamond(100007.1233);
            w = OpenByButton(host);
            Assert.Equal(("2668", "100007"), (w.GoldText.Content, w.DiamonText.Content));
            w.GoldText.Content = "12345.5";
            w.DiamonText.Content = "678";
            w.GuanQiaText.Content = "12";
            w.SoldierDropDown.Value = unlocked;
            w.SoldierNumInput.Content = "7";
            w.HeroDropDown.Value = 2;
            w.HeroNumInput.Content = "4";
            w.WudiToggle.IsOn = true;
            // The toggle takes effect at once, before the confirm; the text fields wait for
            // OnQueDing.
            Assert.True(UserData.Instance.Wudi);
            w.OnQueDing();
            Assert.False(w.IsOpen);
            Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main && MainPageController.Instance != null, 240));
            WaitForHub(host);

            // Fetches the singletons anew on each call, so the same checks serve after the reload
            // and after the restart.
            void Check()
            {
                var user = UserData.Instance;
                Assert.Equal((12345.5, 678.0, 12), (user.GetGold(), user.GetDiamond(), user.GetGameLevel()));
                Assert.Equal(7, SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)unlocked).Num);
                // a locked card is unlocked, with the copies a newly unlocked card gets
                Assert.True(HeroDataManager.Instance.GetHeroDataInId((HeroType)2).IsUnLock);
            }
            Check();
            Assert.True(UserData.Instance.Wudi);

            host = host.Restart();
            WaitForHub(host);
            Check();
            // The flag outlived the scene reload but not the restart, unlike the values in Check.
            Assert.False(UserData.Instance.Wudi);
            Assert.NotNull(OpenByButton(host));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_soldier_list_scrolls_to_the_last_type_and_the_shown_levels_take_no_typing()
    {
        using var host = Hub("--dev");
        var w = OpenByButton(host);
        host.Click(w.SoldierDropDown.GameObject);
        var list = (Engine.UI.RectTransform)w.SoldierDropDown.Transform.Find("Dropdown List")!;
        var view = Engine.UI.UiGeometry.ScreenRect(list);
        int last = SoldierDataManager.Instance.MaxSolider;
        var lastItem = (Engine.UI.RectTransform)list.Find("Content/Item " + last)!;
        // The last item must start outside the visible list, or the scrolling would not be tested.
        Assert.False(view.Contains(Engine.UI.UiGeometry.ScreenCenter(lastItem)));
        // Drags across 80% of the list's height until the item's centre is visible. Six tries
        // bound the loop; if they are not enough, the click below misses and the value check
        // fails.
        for (int i = 0; i < 6 && !view.Contains(Engine.UI.UiGeometry.ScreenCenter(lastItem)); i++)
            host.Drag(view.Center + new System.Numerics.Vector2(0, view.Height * 0.4f), view.Center - new System.Numerics.Vector2(0, view.Height * 0.4f));
        host.Step(30);
        host.Click(lastItem.GameObject);
        Assert.Equal(last, w.SoldierDropDown.Value);
        Assert.Equal(SoldierProManager.Instance.GetName((SoldierType)last), w.SoldierDropDown.CaptionText!.Content);

        // A field that only displays: a click gives it no focus, and its background is fully
        // transparent.
        host.Click(w.BuBingText.GameObject);
        Assert.False(w.BuBingText.IsFocused);
        Assert.Equal(0f, w.BuBingText.TargetGraphic!.Color.A);
    }

    /// <summary>
    /// Covers empty text, non-numbers, NaN and infinity, a number beyond the range of double
    /// (1e400), negatives, a decimal comma, and a fraction where a whole level is wanted.
    /// </summary>
    [Theory]
    [InlineData("GoldText", "")]
    [InlineData("GoldText", "abc")]
    [InlineData("GoldText", "NaN")]
    [InlineData("GoldText", "Infinity")]
    [InlineData("DiamonText", "1e400")]
    [InlineData("DiamonText", "-5")]
    [InlineData("GoldText", "1,5")]
    [InlineData("GuanQiaText", "1.5")]
    [InlineData("SoldierNumInput", "-1")]
    public void A_bad_field_stores_nothing_turns_red_and_keeps_the_window(string field, string text)
    {
        using var host = Hub("--dev");
        var w = OpenByButton(host);
        var records = Path.Combine(host.DataDir, "Record");
        // A byte copy of the record files, to be compared after the confirm.
        var before = Directory.GetFiles(records).ToDictionary(f => f, File.ReadAllBytes);
        // These two entries are valid, so they show that one bad field holds back the good ones
        // too.
        w.SoldierDropDown.Value = 3;
        w.SoldierNumInput.Content = "5";
        ((Engine.UI.InputField)typeof(GMWindow).GetField(field)!.GetValue(w)!).Content = text;
        w.OnQueDing();
        host.Step(5);
        Assert.True(w.IsOpen);
        Assert.Equal(GMWindow.BadFieldColor, ((Engine.UI.InputField)typeof(GMWindow).GetField(field)!.GetValue(w)!).TargetGraphic!.Color);
        // Sorted because the order of GetFiles is not guaranteed; this catches added or removed
        // files, the line below changed contents.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(records).Order());
        Assert.All(before, kv => Assert.Equal(kv.Value, File.ReadAllBytes(kv.Key)));
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-3", 1)]
    [InlineData("40", 40)]
    public void A_level_below_one_stores_one_and_cards_at_none_and_balances_left_as_shown_are_left_alone(string level, int stored)
    {
        using var host = Hub("--dev");
        // The field will show 2668. Left untouched, it must not be stored as typed, or the .352
        // would be lost.
        UserData.Instance.SetGold(2668.352, true);
        var w = OpenByButton(host);
        // Copied into a list of plain values now; a lazy query would run only after the confirm
        // and compare the new state with itself.
        var soldiers = SoldierDataManager.Instance.GetSoldierDatas()!.Select(s => (s.ID, s.Num, s.IsUnLock)).ToList();
        // Starts a running speed-up of 600 s, so that the CleanSpeed toggle has something to end.
        CountDownTimerManager.Instance.AddCountDownTimer(GMWindow.FightSpeedName, 600);
        w.GuanQiaText.Content = level;
        w.CleanSpeed.IsOn = true;
        w.OnQueDing();
        Assert.Equal(stored, UserData.Instance.GetGameLevel());
        Assert.Equal(2668.352, UserData.Instance.GetGold());
        Assert.False(UserData.Instance.IsInFightSpeed());
        Assert.Equal(soldiers, SoldierDataManager.Instance.GetSoldierDatas()!.Select(s => (s.ID, s.Num, s.IsUnLock)).ToList());
    }

    [Fact]
    public void Without_dev_there_is_no_button_no_window_and_no_editor_scene()
    {
        // Proves first that the button can be found with the switch on, so the empty result below
        // is not just a failed search. This host is disposed before the next one boots.
        using (var dev = Hub("--dev")) Assert.NotNull(OpenByButton(dev));
        using var host = Hub();
        Assert.Empty(host.Find("MainCanvas")!.GetComponentsInChildren<GMButton>(true));
        Assert.Null(UIManager.OpenUIWindow(nameof(GMWindow)));
        Assert.Null(UIManager.OpenUIWindow(nameof(FightGmWindow)));
        Assert.False(SceneManager.LoadScene(EnemyEditor.SceneName));
    }

    /// <summary>
    /// The window is opened by name in the hub, where no fight is running: EndGame must close it
    /// without marking the battle scene as ended.
    /// </summary>
    [Fact]
    public void Ending_a_fight_with_none_running_only_closes()
    {
        using var host = Hub("--dev");
        var w = (FightGmWindow)UIManager.OpenUIWindow(nameof(FightGmWindow))!;
        w.EndGame(true);
        host.Step(30);
        Assert.False(w.IsOpen);
        Assert.False(Game.Battle.GameScene.Instance!.IsEnd);
    }

    [Fact]
    public void The_battle_huds_gm_button_stands_clear_of_the_race_buff_icons_and_opens_the_fight_window()
    {
        using var host = Hub("--dev");
        var hud = host.Find("GameUIRoot")!;
        var button = hud.GetComponentsInChildren<Game.Core.UI.ButtonAnimation>(true).Single(b => b.GameObject.Name == "GMButton");
        // every race of the player's column lit, as a deck of all five races shows it
        var column = hud.GetComponentsInChildren<Engine.UI.RectTransform>(true).Single(t => t.GameObject.Name == "RaceBuffColumn1");
        for (int i = 0; i < column.ChildCount; i++) column.GetChild(i).GameObject.SetActive(true);
        // Lets the layout place the newly shown icons before their rectangles are read.
        host.Step(2);
        var gm = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)button.Transform);
        for (int i = 0; i < column.ChildCount; i++)
        {
            var icon = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)column.GetChild(i));
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so edges that merely touch count as clear: a button ending at 10 beside an icon
            // starting at 10 passes.
            Assert.False(gm.X < icon.XMax && icon.X < gm.XMax && gm.Y < icon.YMax && icon.Y < gm.YMax, $"GM {gm} over race icon {i} {icon}");
        }
        button.m_OnClick.Invoke();
        Assert.Single(UIManager.GetWindows(UIType.PopUp).OfType<FightGmWindow>());
    }
}
