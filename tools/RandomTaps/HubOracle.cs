using System.Text;
using Engine.Framework;
using Engine.Runtime;
using Game.Data.Profile;
using Game.Guide;
using Game.Screens.Hub;
using Game.Shell;

namespace RandomTaps;

/// <summary>
/// Whether the player stands in the hub's main page with no window over it, and a way back there from any screen
/// by the controls a player would use to get out: close, back, return, continue, confirm and the like, the page
/// bar's main tab, the tutorial's pointed control, and patience while a fight plays itself out.
/// </summary>
public static class HubOracle
{
    const int MainPage = 2;
    static readonly UIType[] modalLayers = { UIType.Normal, UIType.TopBar, UIType.PopUp };

    // way-out words in control names (CamelCase words) and labels, in the order a player would reach for them
    static readonly string[][] nameWords =
    {
        new[] { "close", "back", "return", "exit", "cancel", "quit" },
        new[] { "continue", "ok", "confirm", "sure", "skip", "next" },
    };
    static readonly string[][] labelWords =
    {
        new[] { "关闭", "返回", "取消", "退出" },
        new[] { "继续", "确定", "确认", "跳过", "下一步", "知道", "领取", "收下", "点击" },
    };

    public static bool AtHub()
    {
        if (GameEntry.Instance is not { IsAlive: true } entry || entry.InFight) return false;
        if (MainScene.Instance is not { IsAlive: true } hub || !hub.GameObject.ActiveInHierarchy) return false;
        if (PageController.Instance is not { } pages || pages.CurIndex != MainPage) return false;
        return OpenWindows().Count == 0;
    }

    /// <summary>Open windows that show (a toast that faded stays open but hidden).</summary>
    public static List<UIWindowBase> OpenWindows()
    {
        var open = new List<UIWindowBase>();
        foreach (var layer in modalLayers)
            foreach (var w in UIManager.GetWindows(layer))
                if (w.IsAlive && w.GameObject.ActiveInHierarchy) open.Add(w);
        return open;
    }

    public static string Describe()
    {
        var sb = new StringBuilder();
        sb.Append(GameEntry.Instance is { InFight: true } ? "in a fight" : "out of fights");
        sb.Append($", scene {SceneManager.ActiveSceneOrNull?.Name ?? "none"}");
        if (PageController.Instance is { } pages) sb.Append($", page {pages.CurIndex}");
        var open = OpenWindows();
        sb.Append(open.Count == 0 ? ", no window" : ", windows " + string.Join(" > ", open.Select(w => $"{w.UIName}({w.m_UIType})")));
        sb.Append($", guide step {UserData.Instance.GetCurGuideStep()}, level {UserData.Instance.GetGameLevel()}");
        return sb.ToString();
    }

    /// <summary>The controls a tap reaches now, with their labels, for a report of where the way back stopped.</summary>
    public static string Reachable()
    {
        var reach = LiveControls.Find(TapDriver.Width, TapDriver.Height).Where(LiveControls.Reachable)
            .Select(c => $"{LiveControls.PathOf(c.Target)}{(LiveControls.Label(c.Target) is { Length: > 0 } l ? $" \"{l}\"" : "")}").ToList();
        return reach.Count == 0 ? "nothing takes a tap" : string.Join("; ", reach.Take(12)) + (reach.Count > 12 ? $"; and {reach.Count - 12} more" : "");
    }

    /// <summary>
    /// Taps its way back to the hub within a budget of taps and game time; false when it cannot, the screen it
    /// stopped on then being <see cref="Describe"/>.
    /// </summary>
    public static bool ReturnToHub(TapDriver game, Action<string>? trace = null, int maxTaps = 120, int maxFrames = 60 * 60 * 15)
    {
        var tapped = new Dictionary<GameObject, int>();
        int taps = 0;
        long until = game.Frames + maxFrames;
        while (game.Escaped == null && game.Frames < until)
        {
            if (AtHub())
            {
                // a hub that a popup reaches a moment later is not back yet
                game.Step(30);
                if (AtHub()) return true;
                continue;
            }
            var controls = LiveControls.Find(TapDriver.Width, TapDriver.Height);
            var way = WayOut(controls, tapped);
            if (way == null && GameEntry.Instance is { InFight: true })
            {
                game.Step(30);
                continue;
            }
            if (taps++ >= maxTaps) return false;
            if (way is { } c)
            {
                tapped[c.Target] = tapped.GetValueOrDefault(c.Target) + 1;
                trace?.Invoke($"    way back: tap {LiveControls.PathOf(c.Target)}");
                game.Tap(c.Point);
            }
            else if (controls.Where(LiveControls.Reachable).ToList() is { Count: > 0 and <= 3 } few)
            {
                // an overlay that lets one thing through (the tutorial's finger): that thing
                var only = few[taps % few.Count];
                trace?.Invoke($"    way back: tap {LiveControls.PathOf(only.Target)}, one of the few a tap reaches");
                game.Tap(only.Point);
            }
            else
            {
                trace?.Invoke("    way back: Escape");
                game.Key(Key.Escape);
            }
            game.Step(20);
        }
        return false;
    }

    /// <summary>The least tried way-out control, the plainest first; the main tab of the page bar when no window shows.</summary>
    static LiveControls.Control? WayOut(List<LiveControls.Control> controls, Dictionary<GameObject, int> tapped)
    {
        LiveControls.Control? best = null;
        int bestTries = int.MaxValue, bestRank = int.MaxValue;
        foreach (var c in controls)
        {
            if (c.Drags) continue;
            int rank = Rank(c.Target);
            if (rank < 0 || !LiveControls.Reachable(c)) continue;
            int tries = tapped.GetValueOrDefault(c.Target);
            if (tries < bestTries || (tries == bestTries && rank < bestRank))
            {
                best = c;
                bestTries = tries;
                bestRank = rank;
            }
        }
        return best;
    }

    static int Rank(GameObject go)
    {
        if (go.Name == MainPage.ToString() && go.Transform.Parent?.Parent?.GameObject.Name == "PageBar" && OpenWindows().Count == 0) return 0;
        var words = Words(go.Name);
        for (int r = 0; r < nameWords.Length; r++)
            if (nameWords[r].Any(words.Contains)) return r + 1;
        var label = LiveControls.Label(go);
        if (label.Length > 0 && label.Length <= 8)
            for (int r = 0; r < labelWords.Length; r++)
                if (labelWords[r].Any(label.Contains)) return r + 1 + nameWords.Length;
        return -1;
    }

    /// <summary>The lower-cased CamelCase words of a name ("BackBtnRect" gives back, btn, rect).</summary>
    static HashSet<string> Words(string name)
    {
        var words = new HashSet<string>();
        int start = 0;
        for (int i = 1; i <= name.Length; i++)
            if (i == name.Length || char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]) || !char.IsLetter(name[i]))
            {
                if (i > start) words.Add(name[start..i].ToLowerInvariant().Trim('_', ' '));
                start = i;
            }
        return words;
    }
}
