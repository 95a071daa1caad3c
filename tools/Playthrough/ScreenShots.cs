using TeamBench;

namespace Playthrough;

/// <summary>One screenshot of each screen the player visits, once it has stood for a few looks, named by order and screen.</summary>
public sealed class ScreenShots(string folder, ScriptedMouse mouse)
{
    readonly HashSet<string> taken = new();
    string current = "";
    int looks;

    public int Count => taken.Count;

    public void Seen(string screen)
    {
        if (screen != current) { current = screen; looks = 0; return; }
        if (++looks != 3 || !taken.Add(screen)) return;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{taken.Count:D2}-{screen}.png");
        if (!mouse.SaveScreenshot(path)) Console.WriteLine($"could not write {path}");
    }
}
