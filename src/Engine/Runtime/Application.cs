namespace Engine.Runtime;

/// <summary>Process-wide facts: where content and player data live, quality level, quitting.</summary>
public static class Application
{
    public const string GameFolderName = "Legions";

    /// <summary>Folder holding the shipped assets (tables, fonts, formations).</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Folder holding the player's records.</summary>
    public static string PersistentDataPath { get; set; } = DefaultPersistentDataPath();

    public static string Version { get; set; } = "1.0.0";
    public static int QualityLevel { get; set; } = 2;
    public static bool IsQuitting { get; internal set; }
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;
    internal static void ResetQuit() { QuitRequested = false; IsQuitting = false; }

    static readonly List<string> openedUrls = new();

    /// <summary>Hands an address to the system browser; set by a backend that has one.</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Every address asked for since start-up, in order; a backend without a browser only records them.</summary>
    public static IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Opens the address in the system browser, where the backend has one.</summary>
    public static void OpenURL(string url)
    {
        openedUrls.Add(url);
        UrlOpener?.Invoke(url);
    }

    internal static void ForgetOpenedUrls() => openedUrls.Clear();

    /// <summary>
    /// $LEGIONS_DATA_DIR, else $XDG_DATA_HOME/Legions, else ~/.local/share/Legions. XDG_DATA_HOME and HOME count
    /// only when absolute (a relative one would put the data under wherever the game was started); the home is
    /// then the account's. The answer is not absolute only when no absolute folder was found.
    /// </summary>
    public static string DefaultPersistentDataPath()
    {
        var over = Environment.GetEnvironmentVariable("LEGIONS_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return over;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathFullyQualified(xdg)) xdg = Path.Combine(UserHome(), ".local", "share");
        return Path.Combine(xdg, GameFolderName);
    }

    static string UserHome()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) ? home : UserAccount.Home() ?? "";
    }
}
