using TeamBench;

namespace Playthrough;

/// <summary>One screenshot of each screen the player visits, once it has stood for a few looks, named by order and screen.</summary>
public sealed class ScreenShots(string folder, ScriptedMouse mouse)
{
    readonly HashSet<string> taken = new();
    string current = "";
    int looks;

    public int Count => taken.Count;

    /// <summary>True while a screen not yet taken is held still for its shot (the player waits for it).</summary>
    public bool Seen(string screen)
    {
        if (taken.Contains(screen)) { current = screen; return false; }
        if (screen != current) { current = screen; looks = 0; return true; }
        if (++looks < 12) return true;
        taken.Add(screen);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{taken.Count:D2}-{screen}.png");
        if (!mouse.SaveScreenshot(path)) Console.WriteLine($"could not write {path}");
        return false;
    }
}
