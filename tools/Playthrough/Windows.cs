using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace Playthrough;

/// <summary>
/// What the player does in a window: the first button it means, by name, that is shown, reachable and asks for no
/// video. A careful player takes what is free and goes on; a window with nothing else to tap is closed.
/// </summary>
public static class Windows
{
    /// <summary>Buttons the player means in a window, best first; windows not listed use <see cref="Plain"/>.</summary>
    static readonly Dictionary<string, string[]> Meant = new()
    {
        ["NewUnLockWindow"] = new[] { "NextBtn" },
        ["SignOnReWardWindow"] = new[] { "NormalBtn", "RewardBtn", "GetRewardBtn", "CloseBtn" },
    };

    static readonly string[] Plain =
    {
        "NormalBtn", "RewardBtn", "GetRewardBtn", "NextBtn", "ContinueBtn", "OkBtn", "ConfirmBtn", "SureBtn", "CloseBtn", "CancelBtn", "ReturnBtn", "BackBtn",
    };

    static string lastKey = "";
    static int repeats;

    public static string Act(UIWindowBase window, Pointer hand, Fights fights)
    {
        _ = fights;
        var names = Meant.TryGetValue(window.UIName, out var m) ? m : Plain;
        var buttons = Ui.Buttons(window.Transform).Where(b => !AsksForVideo(b.Control)).ToList();
        foreach (var name in names)
            foreach (var (b, at) in buttons)
                if (b.GameObject.Name == name)
                {
                    // a button tapped again and again while its window stays (a claim not yet due) is let be
                    string key = window.UIName + "/" + name;
                    repeats = key == lastKey ? repeats + 1 : 0;
                    lastKey = key;
                    if (repeats >= 3 && !name.Contains("Close", StringComparison.Ordinal)) continue;
                    hand.Tap(at);
                    return $"{window.UIName}: {name} {Label(b)}";
                }
        // nothing meant: a way out the window offers, else its first free button
        foreach (var (b, at) in buttons)
            if (b.GameObject.Name.Contains("Close", StringComparison.Ordinal) || b.GameObject.Name.Contains("Back", StringComparison.Ordinal))
            {
                hand.Tap(at);
                return $"{window.UIName}: {b.GameObject.Name} (a way out)";
            }
        if (buttons.Count > 0)
        {
            hand.Tap(buttons[0].At);
            return $"{window.UIName}: {buttons[0].Control.GameObject.Name} {Label(buttons[0].Control)} (the only way on)";
        }
        return "";
    }

    /// <summary>A button whose own label speaks of a video, or whose name says it is one.</summary>
    public static bool AsksForVideo(Transform button)
    {
        string name = button.GameObject.Name;
        // "Ad..." is a video offer, "Advanced..." is not
        bool ad = name.StartsWith("Ad", StringComparison.Ordinal) && !name.StartsWith("Adv", StringComparison.Ordinal);
        if (ad || name.Contains("Video", StringComparison.Ordinal)) return true;
        return Label(button).Contains("视频", StringComparison.Ordinal);
    }

    public static string Label(Transform button) =>
        string.Concat(button.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Content));

    public static Vector2 Centre(RectTransform rt) => UiGeometry.ScreenCenter(rt);
}
