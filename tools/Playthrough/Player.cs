using System.Diagnostics;
using Engine.Framework;
using Engine.Runtime;
using Game;
using Game.Battle;
using Game.Data.Profile;
using TeamBench;

namespace Playthrough;

/// <summary>
/// A careful player in the booted game: each look at the screen it follows the tutorial's finger first, then
/// answers the window on top, then plays the fight under way, or else does its chores in the hub and fights.
/// It acts only through the mouse; it reads the game's state only to decide what to do.
/// </summary>
public sealed class Player
{
    const float Step = 1f / 60f;
    /// <summary>Frames between two looks, so windows and tweens settle as they would for a person.</summary>
    const int Look = 12;

    readonly GameApp app;
    readonly ScriptedMouse mouse;
    readonly Pointer hand;
    readonly GameTime time;
    readonly Func<string, bool>? onScreen;
    readonly Fights fights = new();
    readonly HubPlayer hub;
    readonly BattlePilot pilot;
    int wait, looks;
    double lastProgress;
    string progressKey = "";
    string lastAction = "";

    public Player(GameApp app, ScriptedMouse mouse, GameTime time, Func<string, bool>? onScreen)
    {
        this.app = app;
        this.mouse = mouse;
        this.time = time;
        this.onScreen = onScreen;
        hand = new Pointer(mouse);
        hub = new HubPlayer(hand, mouse);
        pilot = new BattlePilot(hand, mouse);
    }

    public Fights Fights => fights;
    public string LastAction => lastAction;

    /// <summary>Plays until the level is reached (true) or nothing has moved on for <paramref name="stuckSeconds"/> of game time.</summary>
    public bool PlayTo(int level, double stuckSeconds, Action<int> levelReached)
    {
        var user = UserData.Instance;
        int reported = user.GetGameLevel();
        while (true)
        {
            int now = user.GetGameLevel();
            // a level is reported back in the hub, once the fight that reached it is counted
            if (!fights.InFight) while (reported < now) levelReached(++reported);
            if (now >= level && !fights.InFight) return true;
            Frame();
            // units falling in a fight are progress too
            var scene = GameScene.Instance;
            string key = $"{now}/{user.GetCurGuideStep()}/{fights.Won + fights.Lost}/{hub.Chores}/{scene?.soldierObjs1.Count}/{scene?.soldierObjs2.Count}";
            if (key != progressKey) { progressKey = key; lastProgress = time.Seconds; }
            if (time.Seconds - lastProgress > stuckSeconds) return false;
        }
    }

    void Frame()
    {
        hand.Feed();
        long t0 = Stopwatch.GetTimestamp();
        app.Step(Step);
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        time.Advance(Step);
        fights.Frame(ms);
        if (hand.Busy || --wait > 0) return;
        wait = Look;
        // a screen first seen is held still a moment for its screenshot
        if (onScreen?.Invoke(Screen()) == true) return;
        string what = Decide();
        if (++looks % 200 == 0 && Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE") != null) Console.WriteLine($"[{time.Seconds,8:F1}] still: '{what}' on {Screen()}");
        if (what.Length > 0 && what != lastAction)
        {
            lastAction = what;
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE") != null) Console.WriteLine($"[{time.Seconds,8:F1}] {what}");
        }
    }

    string Decide()
    {
        if (GuideFollower.Act(hand, mouse, out var guided)) return guided;
        foreach (var layer in new[] { UIType.PopUp, UIType.TopBar, UIType.Normal })
            if (UIManager.GetLastWindow(layer) is { IsOpen: true } window && window.GameObject.ActiveInHierarchy)
            {
                var done = Windows.Act(window, hand, fights);
                if (done.Length > 0) return done;
            }
        if (fights.InFight) return pilot.Act();
        return hub.Act(fights);
    }

    /// <summary>The name of what is on screen: the top window, else the fight or the hub page.</summary>
    public static string Screen()
    {
        foreach (var layer in new[] { UIType.PopUp, UIType.TopBar, UIType.Normal })
            if (UIManager.GetLastWindow(layer) is { IsOpen: true } w && w.GameObject.ActiveInHierarchy) return w.UIName;
        if (Game.Shell.GameEntry.Instance is { InFight: true })
        {
            if (GameScene.Instance?.Root is { ChildCount: > 0 }) return "Fight-Result";
            if (SceneSearch.Find<Game.Battle.Hud.ChooseFightItemWindow>() != null) return "Fight-ChooseFightItem";
            return "Fight";
        }
        string page = "Hub-" + HubPlayer.PageName();
        if (Game.Screens.Hub.MainPageController.Instance is { } main)
        {
            if (main.SectionPage.ActiveInHierarchy) return page + "-Road";
            if (main.TaskPage.ActiveInHierarchy) return page + "-Tasks";
        }
        if (Game.Screens.Collection.Soldiers.CardsPageController.Instance?.DetailWindow.GameObject.ActiveInHierarchy == true) return page + "-CardDetail";
        return page;
    }
}
